using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Advertising;

/// <summary>
/// Connects the game to the ad service: starts it, keeps an interstitial and the banner
/// loaded, and listens to all of its events. Two handlers complete the game's pending ad
/// requests; the rest write a log line.
/// </summary>
public partial class Ads_Manager : Component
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
}
