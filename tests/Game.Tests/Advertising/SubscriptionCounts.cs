/*
 * Reads the handler counts of the ad events into one array, so that a test can compare all
 * subscriptions in a single assertion, for example before and after a scene load.
 */
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Tests.Advertising;

/// <summary>The handler count of each of the ad service's 34 events.</summary>
internal static class SubscriptionCounts
{
    /// <summary>
    /// Each call builds a new array, a snapshot that later subscriptions do not change. The
    /// position is the only link between a number and its event: rewarded video comes first, then
    /// interstitial, then banner, with the demand-only events after their plain ones. An expected
    /// array must follow this order, and a new event needs an entry here to be counted.
    /// </summary>
    public static int[] Of(AdEvents e) => new[]
    {
        e.RewardedVideoOpened.HandlerCount, e.RewardedVideoClosed.HandlerCount,
        e.RewardedVideoAvailabilityChanged.HandlerCount, e.RewardedVideoStarted.HandlerCount,
        e.RewardedVideoEnded.HandlerCount, e.RewardedVideoRewarded.HandlerCount,
        e.RewardedVideoShowFailed.HandlerCount, e.RewardedVideoClicked.HandlerCount,
        e.DemandOnlyRewardedVideoOpened.HandlerCount, e.DemandOnlyRewardedVideoClosed.HandlerCount,
        e.DemandOnlyRewardedVideoLoaded.HandlerCount, e.DemandOnlyRewardedVideoRewarded.HandlerCount,
        e.DemandOnlyRewardedVideoShowFailed.HandlerCount, e.DemandOnlyRewardedVideoClicked.HandlerCount,
        e.DemandOnlyRewardedVideoLoadFailed.HandlerCount, e.InterstitialReady.HandlerCount,
        e.InterstitialLoadFailed.HandlerCount, e.InterstitialShowSucceeded.HandlerCount,
        e.InterstitialShowFailed.HandlerCount, e.InterstitialClicked.HandlerCount,
        e.InterstitialOpened.HandlerCount, e.InterstitialClosed.HandlerCount,
        e.DemandOnlyInterstitialReady.HandlerCount, e.DemandOnlyInterstitialLoadFailed.HandlerCount,
        e.DemandOnlyInterstitialShowFailed.HandlerCount, e.DemandOnlyInterstitialClicked.HandlerCount,
        e.DemandOnlyInterstitialOpened.HandlerCount, e.DemandOnlyInterstitialClosed.HandlerCount,
        e.BannerLoaded.HandlerCount, e.BannerLoadFailed.HandlerCount, e.BannerClicked.HandlerCount,
        e.BannerScreenPresented.HandlerCount, e.BannerScreenDismissed.HandlerCount,
        e.BannerLeftApplication.HandlerCount,
    };
}
