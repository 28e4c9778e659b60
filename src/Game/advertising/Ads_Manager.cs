using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Advertising;

/// <summary>
/// Connects the game to the ad service: starts it, keeps an interstitial and the banner
/// loaded, and listens to all of its events. Two handlers complete the game's pending ad
/// requests; the rest write a log line.
/// </summary>
public class Ads_Manager : Component
{
    /// <summary>Kept for scenes that wire one up; nothing sets or calls it.</summary>
    public delegate void RewardedDelegate();

    public RewardedDelegate? rewardedDelegate;

    /// <summary>The ad service's application key (scene data).</summary>
    public string appKey = "";

    /// <summary>The ad manager that took the slot when it woke.</summary>
    public static Ads_Manager? instance;

    private const string Prefix = "tarvo-script: I got ";

    // Subscriptions outlive this component's object and scene, so the handlers hold the
    // engine themselves instead of reaching it through the object.
    private GameEngine? _engine;

    /// <summary>Empties the class-wide slot (a fresh process state for tests).</summary>
    public static void ResetInstance() => instance = null;

    protected override void OnWake()
    {
        if (instance == null || instance.IsDestroyed || instance.Object.IsDestroyed) instance = this;
    }

    protected override void OnEnabled()
    {
        _engine = Engine;
        Subscribe(AdServices.Of(_engine).Events);
    }

    protected override void OnStart()
    {
        var ads = AdServices.Of(Engine);
        ads.CheckIntegration();
        ads.Initialize(appKey ?? "");
        ads.LoadInterstitial();
        ads.LoadBanner(BannerSize.Banner, BannerPosition.Bottom); // position value 1
    }

    protected override void OnApplicationPaused(bool paused) => AdServices.Of(Engine).SetApplicationPaused(paused);

    private GameEngine Host => _engine ?? Engine;

    private void Write(string line) => Host.Log.Info(Prefix + line);

    // One full set per enabling, in this order; nothing ever removes them.
    private void Subscribe(AdEvents e)
    {
        e.RewardedVideoOpened.Add(RewardedVideoAdOpenedEvent);
        e.RewardedVideoClosed.Add(RewardedVideoAdClosedEvent);
        e.RewardedVideoAvailabilityChanged.Add(RewardedVideoAvailabilityChangedEvent);
        e.RewardedVideoStarted.Add(RewardedVideoAdStartedEvent);
        e.RewardedVideoEnded.Add(RewardedVideoAdEndedEvent);
        e.RewardedVideoRewarded.Add(RewardedVideoAdRewardedEvent);
        e.RewardedVideoShowFailed.Add(RewardedVideoAdShowFailedEvent);
        e.RewardedVideoClicked.Add(RewardedVideoAdClickedEvent);
        e.DemandOnlyRewardedVideoOpened.Add(RewardedVideoAdOpenedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoClosed.Add(RewardedVideoAdClosedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoLoaded.Add(RewardedVideoAdLoadedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoRewarded.Add(RewardedVideoAdRewardedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoShowFailed.Add(RewardedVideoAdShowFailedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoClicked.Add(RewardedVideoAdClickedDemandOnlyEvent);
        e.DemandOnlyRewardedVideoLoadFailed.Add(RewardedVideoAdLoadFailedDemandOnlyEvent);
        e.InterstitialReady.Add(InterstitialAdReadyEvent);
        e.InterstitialLoadFailed.Add(InterstitialAdLoadFailedEvent);
        e.InterstitialShowSucceeded.Add(InterstitialAdShowSucceededEvent);
        e.InterstitialShowFailed.Add(InterstitialAdShowFailedEvent);
        e.InterstitialClicked.Add(InterstitialAdClickedEvent);
        e.InterstitialOpened.Add(InterstitialAdOpenedEvent);
        e.InterstitialClosed.Add(InterstitialAdClosedEvent);
        e.DemandOnlyInterstitialReady.Add(InterstitialAdReadyDemandOnlyEvent);
        e.DemandOnlyInterstitialLoadFailed.Add(InterstitialAdLoadFailedDemandOnlyEvent);
        e.DemandOnlyInterstitialShowFailed.Add(InterstitialAdShowFailedDemandOnlyEvent);
        e.DemandOnlyInterstitialClicked.Add(InterstitialAdClickedDemandOnlyEvent);
        e.DemandOnlyInterstitialOpened.Add(InterstitialAdOpenedDemandOnlyEvent);
        e.DemandOnlyInterstitialClosed.Add(InterstitialAdClosedDemandOnlyEvent);
        e.BannerLoaded.Add(BannerAdLoadedEvent);
        e.BannerLoadFailed.Add(BannerAdLoadFailedEvent);
        e.BannerClicked.Add(BannerAdClickedEvent);
        e.BannerScreenPresented.Add(BannerAdScreenPresentedEvent);
        e.BannerScreenDismissed.Add(BannerAdScreenDismissedEvent);
        e.BannerLeftApplication.Add(BannerAdLeftApplicationEvent);
    }

    // Rewarded video.
    private void RewardedVideoAdOpenedEvent() => Write(nameof(RewardedVideoAdOpenedEvent));
    private void RewardedVideoAdClosedEvent() => Write(nameof(RewardedVideoAdClosedEvent));
    private void RewardedVideoAvailabilityChangedEvent(bool available) =>
        Write(nameof(RewardedVideoAvailabilityChangedEvent) + ", value = " + (available ? "True" : "False"));
    private void RewardedVideoAdStartedEvent() => Write(nameof(RewardedVideoAdStartedEvent));
    private void RewardedVideoAdEndedEvent() => Write(nameof(RewardedVideoAdEndedEvent));

    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        CompleteRewarded();
        Write(nameof(RewardedVideoAdRewardedEvent) + ", amount = " + Number(placement.RewardAmount) + " name = " + placement.RewardName);
    }

    private void RewardedVideoAdShowFailedEvent(AdError error) =>
        Write(nameof(RewardedVideoAdShowFailedEvent) + ", code :  " + Number(error.Code) + ", description : " + error.Description);
    private void RewardedVideoAdClickedEvent(AdPlacement placement) =>
        Write(nameof(RewardedVideoAdClickedEvent) + ", name = " + placement.RewardName);

    // Demand-only rewarded video: the game never asks for these, it only logs what comes.
    private void RewardedVideoAdOpenedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdOpenedDemandOnlyEvent), id);
    private void RewardedVideoAdClosedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdClosedDemandOnlyEvent), id);
    private void RewardedVideoAdLoadedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdLoadedDemandOnlyEvent), id);
    private void RewardedVideoAdRewardedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdRewardedDemandOnlyEvent), id);
    private void RewardedVideoAdShowFailedDemandOnlyEvent(string? id, AdError error) =>
        WriteFor(nameof(RewardedVideoAdShowFailedDemandOnlyEvent), id, ", code :  " + Number(error.Code) + ", description : " + error.Description);
    private void RewardedVideoAdClickedDemandOnlyEvent(string? id) => WriteFor(nameof(RewardedVideoAdClickedDemandOnlyEvent), id);
    private void RewardedVideoAdLoadFailedDemandOnlyEvent(string? id, AdError error) =>
        WriteFor(nameof(RewardedVideoAdLoadFailedDemandOnlyEvent), id, ", code :  " + Number(error.Code) + ", description : " + error.Description);

    // Interstitial.
    private void InterstitialAdReadyEvent() => Write(nameof(InterstitialAdReadyEvent));
    private void InterstitialAdLoadFailedEvent(AdError error) =>
        Write(nameof(InterstitialAdLoadFailedEvent) + ", code: " + Number(error.Code) + ", description : " + error.Description);
    private void InterstitialAdShowSucceededEvent() => CompleteInterstitial();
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
    private void BannerAdLoadFailedEvent(AdError error) =>
        Write(nameof(BannerAdLoadFailedEvent) + ", code: " + Number(error.Code) + ", description : " + error.Description);
    private void BannerAdClickedEvent() => Write(nameof(BannerAdClickedEvent));
    private void BannerAdScreenPresentedEvent() => Write(nameof(BannerAdScreenPresentedEvent));
    private void BannerAdScreenDismissedEvent() => Write(nameof(BannerAdScreenDismissedEvent));
    private void BannerAdLeftApplicationEvent() => Write(nameof(BannerAdLeftApplicationEvent));

    private void WriteFor(string handler, string? id, string tail = "") => Write(handler + " for instance: " + id + tail);

    // Plain decimal digits with "-" for negatives, whatever the locale.
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The hand-over of the game's pending ad requests: a flag left at 1 in the preferences is
    // completed by looking up the waiting component by its type and calling it.
    private MenuManager? menuManager;
    private GameManagerU? gameManager;
    private StoreManager? storeManager;

    // After a rewarded video paid out: the restart first, then the coins.
    private void CompleteRewarded()
    {
        const string handler = nameof(RewardedVideoAdRewardedEvent);
        if (IsWaiting(PrefKeys.OnClickRestart))
        {
            gameManager = Host.FindFirst<GameManagerU>();
            Complete(handler, PrefKeys.OnClickRestart, gameManager, g => g.OnClickRestart2());
        }
        if (IsWaiting(PrefKeys.Reward))
        {
            storeManager = Host.FindFirst<StoreManager>();
            Complete(handler, PrefKeys.Reward, storeManager, s => s.Reward2());
        }
    }

    // After an interstitial was shown (it is still on the screen): the store first, then the level selection.
    private void CompleteInterstitial()
    {
        const string handler = nameof(InterstitialAdShowSucceededEvent);
        if (IsWaiting(PrefKeys.OnclickStore))
        {
            menuManager = Host.FindFirst<MenuManager>();
            Complete(handler, PrefKeys.OnclickStore, menuManager, m => m.OnclickStore2());
        }
        if (IsWaiting(PrefKeys.ShowLevelSelection))
        {
            menuManager = Host.FindFirst<MenuManager>();
            Complete(handler, PrefKeys.ShowLevelSelection, menuManager, m => m.ShowLevelSelection2());
        }
    }

    // Only exactly 1 waits; any other value is left as it is.
    private bool IsWaiting(string key) => Host.Preferences.GetInt(key) == 1;

    // The flag is cleared only once the waiting component was found and its call returned.
    // Without the component (its scene is not loaded) the request keeps waiting for the next
    // event of its kind that finds one, and the rest of the handler goes on.
    private void Complete<T>(string handler, string key, T? waiting, Action<T> call) where T : Component
    {
        if (waiting == null)
        {
            Write($"{handler}, no {typeof(T).Name} is loaded: {key} keeps waiting");
            return;
        }
        try
        {
            call(waiting);
        }
        catch (Exception e)
        {
            Host.Log.Error($"{Prefix}{handler}, {typeof(T).Name} failed to complete {key}: {e.GetType().Name}: {e.Message}");
            return;
        }
        Host.Preferences.SetInt(key, 0);
    }
}
