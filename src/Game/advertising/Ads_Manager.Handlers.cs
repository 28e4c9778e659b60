/*
 * Answers the ad service's events, which Subscribe connects to these methods. Most handlers only
 * build a log line and pass it to Write, or to WriteFor when the event carries an instance id.
 * Three do more: the rewarded handler runs CompleteRewarded before it logs, the show-succeeded
 * handler runs CompleteInterstitial, and the interstitial-closed handler requests the next load.
 * The engine is reached through Host, so a handler still works when its event arrives after the
 * component's scene is gone.
 */
using System.Globalization;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Advertising;

public partial class Ads_Manager
{
    // Rewarded video.
    private void RewardedVideoAdOpenedEvent() => Write(nameof(RewardedVideoAdOpenedEvent));
    private void RewardedVideoAdClosedEvent() => Write(nameof(RewardedVideoAdClosedEvent));
    private void RewardedVideoAvailabilityChangedEvent(bool available) =>
        Write(nameof(RewardedVideoAvailabilityChangedEvent) + ", value = " + (available ? "True" : "False"));
    private void RewardedVideoAdStartedEvent() => Write(nameof(RewardedVideoAdStartedEvent));
    private void RewardedVideoAdEndedEvent() => Write(nameof(RewardedVideoAdEndedEvent));

    /// <summary>
    /// The amount and name of the placement only go into the log line. What the player gets is
    /// decided by the preference flags that CompleteRewarded checks, so one video can complete both
    /// a restart and a coin reward when both flags are 1.
    /// </summary>
    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        // Runs before the log line, so a "keeps waiting" or error line from the completion comes
        // first in the log. Complete catches what the called component throws, so such a failure
        // does not stop the line below.
        CompleteRewarded();
        Write(nameof(RewardedVideoAdRewardedEvent) + ", amount = " + Number(placement.RewardAmount) + " name = " + placement.RewardName);
    }

    /// <summary>
    /// Leaves the pending flags alone: a request still at 1 can be completed by a later rewarded
    /// video.
    /// </summary>
    private void RewardedVideoAdShowFailedEvent(AdError error) =>
        Write(nameof(RewardedVideoAdShowFailedEvent) + ", code :  " + Number(error.Code) + ", description : " + error.Description);
    private void RewardedVideoAdClickedEvent(AdPlacement placement) =>
        Write(nameof(RewardedVideoAdClickedEvent) + ", name = " + placement.RewardName);

    // Demand-only rewarded video: the game never asks for these, it only logs what comes.
    private void RewardedVideoAdOpenedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdOpenedDemandOnlyEvent), id);
    private void RewardedVideoAdClosedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdClosedDemandOnlyEvent), id);
    private void RewardedVideoAdLoadedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdLoadedDemandOnlyEvent), id);
    /// <summary>
    /// Does not run CompleteRewarded, so a reward from this event completes no pending request.
    /// </summary>
    private void RewardedVideoAdRewardedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdRewardedDemandOnlyEvent), id);
    /// <summary>
    /// The tail brings its own leading comma because WriteFor adds it directly after the id. Id
    /// "a7" with code -3 gives "for instance: a7, code :  -3, description : " and then the
    /// description.
    /// </summary>
    private void RewardedVideoAdShowFailedDemandOnlyEvent(string? id, AdError error) =>
        WriteFor(nameof(RewardedVideoAdShowFailedDemandOnlyEvent), id, ", code :  " + Number(error.Code) + ", description : " + error.Description);
    private void RewardedVideoAdClickedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdClickedDemandOnlyEvent), id);
    private void RewardedVideoAdLoadFailedDemandOnlyEvent(string? id, AdError error) =>
        WriteFor(nameof(RewardedVideoAdLoadFailedDemandOnlyEvent), id, ", code :  " + Number(error.Code) + ", description : " + error.Description);

    // Interstitial.
    private void InterstitialAdReadyEvent() => Write(nameof(InterstitialAdReadyEvent));
    private void InterstitialAdLoadFailedEvent(AdError error) =>
        Write(nameof(InterstitialAdLoadFailedEvent) + ", code: " + Number(error.Code) + ", description : " + error.Description);
    /// <summary>
    /// Writes no line of its own. The log shows something from here only when a waiting component
    /// is not loaded or its call throws.
    /// </summary>
    private void InterstitialAdShowSucceededEvent() => CompleteInterstitial();
    /// <summary>
    /// A failed show neither completes a request nor loads another ad; flags at 1 stay for the next
    /// interstitial that is shown.
    /// </summary>
    private void InterstitialAdShowFailedEvent(AdError error) =>
        Write(nameof(InterstitialAdShowFailedEvent) + ", code :  " + Number(error.Code) + ", description : " + error.Description);
    private void InterstitialAdClickedEvent() => Write(nameof(InterstitialAdClickedEvent));
    private void InterstitialAdOpenedEvent() => Write(nameof(InterstitialAdOpenedEvent));

    // The next interstitial is loaded only when one closes; a failed load is not retried.
    private void InterstitialAdClosedEvent() => AdServices.Of(Host).LoadInterstitial();

    // Demand-only interstitial.
    private void InterstitialAdReadyDemandOnlyEvent(string? id) => WriteFor(nameof(InterstitialAdReadyDemandOnlyEvent), id);
    private void InterstitialAdLoadFailedDemandOnlyEvent(string? id, AdError error) =>
        WriteFor(nameof(InterstitialAdLoadFailedDemandOnlyEvent), id, ", error code: " + Number(error.Code) + ",error description : " + error.Description);
    private void InterstitialAdShowFailedDemandOnlyEvent(string? id, AdError error) =>
        WriteFor(nameof(InterstitialAdShowFailedDemandOnlyEvent), id, ", error code :  " + Number(error.Code) + ",error description : " + error.Description);
    private void InterstitialAdClickedDemandOnlyEvent(string? id) => WriteFor(nameof(InterstitialAdClickedDemandOnlyEvent), id);
    private void InterstitialAdOpenedDemandOnlyEvent(string? id) => WriteFor(nameof(InterstitialAdOpenedDemandOnlyEvent), id);
    private void InterstitialAdClosedDemandOnlyEvent(string? id) => WriteFor(nameof(InterstitialAdClosedDemandOnlyEvent), id);

    // Banner.
    private void BannerAdLoadedEvent() => Write(nameof(BannerAdLoadedEvent));
    /// <summary>
    /// Only logs; no new banner load is requested from here.
    /// </summary>
    private void BannerAdLoadFailedEvent(AdError error) =>
        Write(nameof(BannerAdLoadFailedEvent) + ", code: " + Number(error.Code) + ", description : " + error.Description);
    private void BannerAdClickedEvent() => Write(nameof(BannerAdClickedEvent));
    private void BannerAdScreenPresentedEvent() => Write(nameof(BannerAdScreenPresentedEvent));
    private void BannerAdScreenDismissedEvent() => Write(nameof(BannerAdScreenDismissedEvent));
    private void BannerAdLeftApplicationEvent() => Write(nameof(BannerAdLeftApplicationEvent));

    /// <summary>
    /// A null id is joined as empty text, so the line then reads "for instance: " followed directly
    /// by the tail. The handler names come from nameof, so renaming a handler also changes its log
    /// text.
    /// </summary>
    private void WriteFor(string handler, string? id, string tail = "") => Write(handler + " for instance: " + id + tail);

    // Plain decimal digits with "-" for negatives, whatever the locale.
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
