/*
 * Connects each ad event to its handler. OnEnabled calls Subscribe with the events of the engine's
 * ad service, and from then on the service drives the handlers, which log, complete pending
 * requests or load the next interstitial. Because the subscriptions stay, the handlers can run
 * after this component's object is gone, which is why they use the stored engine.
 */
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Advertising;

public partial class Ads_Manager
{
    // One full set per enabling, in this order; nothing ever removes them.
    private void Subscribe(AdEvents e)
    {
        e.RewardedVideoOpened.Add(RewardedVideoAdOpenedEvent);
        e.RewardedVideoClosed.Add(RewardedVideoAdClosedEvent);
        e.RewardedVideoAvailabilityChanged.Add(RewardedVideoAvailabilityChangedEvent);
        e.RewardedVideoStarted.Add(RewardedVideoAdStartedEvent);
        e.RewardedVideoEnded.Add(RewardedVideoAdEndedEvent);
        // The only rewarded-video subscription that leads to CompleteRewarded; without it, restart
        // and coin requests would stay at 1.
        e.RewardedVideoRewarded.Add(RewardedVideoAdRewardedEvent);
        e.RewardedVideoShowFailed.Add(RewardedVideoAdShowFailedEvent);
        e.RewardedVideoClicked.Add(RewardedVideoAdClickedEvent);
        // The demand-only events pass an instance id, so their handlers take a string first and
        // log through WriteFor.
        e.DemandOnlyRewardedVideoOpened.Add(RewardedVideoAdOpenedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoClosed.Add(RewardedVideoAdClosedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoLoaded.Add(RewardedVideoAdLoadedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoRewarded.Add(RewardedVideoAdRewardedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoShowFailed.Add(RewardedVideoAdShowFailedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoClicked.Add(RewardedVideoAdClickedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoLoadFailed.Add(RewardedVideoAdLoadFailedDemandOnlyEvent);
        e.InterstitialReady.Add(InterstitialAdReadyEvent);
        e.InterstitialLoadFailed.Add(InterstitialAdLoadFailedEvent);
        // The only path to CompleteInterstitial, and so to the waiting store and level selection
        // requests.
        e.InterstitialShowSucceeded.Add(InterstitialAdShowSucceededEvent);
        e.InterstitialShowFailed.Add(InterstitialAdShowFailedEvent);
        e.InterstitialClicked.Add(InterstitialAdClickedEvent);
        e.InterstitialOpened.Add(InterstitialAdOpenedEvent);
        // Keeps the loading cycle going: OnStart requests the first interstitial, and each close
        // requests the next one.
        e.InterstitialClosed.Add(InterstitialAdClosedEvent);
        e.DemandOnlyInterstitialReady.Add(InterstitialAdReadyDemandOnlyEvent);
        e.DemandOnlyInterstitialLoadFailed.Add(InterstitialAdLoadFailedDemandOnlyEvent);
        e.DemandOnlyInterstitialShowFailed.Add(InterstitialAdShowFailedDemandOnlyEvent);
        e.DemandOnlyInterstitialClicked.Add(InterstitialAdClickedDemandOnlyEvent);
        e.DemandOnlyInterstitialOpened.Add(InterstitialAdOpenedDemandOnlyEvent);
        e.DemandOnlyInterstitialClosed.Add(InterstitialAdClosedDemandOnlyEvent);
        // The banner handlers only log; the banner itself is requested once, in OnStart.
        e.BannerLoaded.Add(BannerAdLoadedEvent);
        e.BannerLoadFailed.Add(BannerAdLoadFailedEvent);
        e.BannerClicked.Add(BannerAdClickedEvent);
        e.BannerScreenPresented.Add(BannerAdScreenPresentedEvent);
        e.BannerScreenDismissed.Add(BannerAdScreenDismissedEvent);
        e.BannerLeftApplication.Add(BannerAdLeftApplicationEvent);
    }
}
