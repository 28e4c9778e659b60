namespace BusRoute.Platform.Ads;

/// <summary>
/// The ad-mediation client the game talks to. Calls return at once; outcomes arrive later as
/// <see cref="Events"/>, delivered on the main thread by the service's per-frame step, so a
/// completion always runs in a later frame than its request.
/// </summary>
public interface IAdService
{
    /// <summary>The service's events; handlers are added and never removed.</summary>
    AdEvents Events { get; }

    /// <summary>True while a full-screen ad is on the screen and takes the pointer away from the game's UI.</summary>
    bool IsCapturingPointer { get; }

    /// <summary>Checks that the service is wired in; writes its finding to the log.</summary>
    void CheckIntegration();

    /// <summary>Starts the service with the application's key (empty text is passed on as it is).</summary>
    void Initialize(string appKey);

    /// <summary>Starts loading an interstitial; ends in <see cref="AdEvents.InterstitialReady"/> or <see cref="AdEvents.InterstitialLoadFailed"/>.</summary>
    void LoadInterstitial();

    /// <summary>True when an interstitial is loaded and can be shown now.</summary>
    bool IsInterstitialReady();

    /// <summary>Shows the loaded interstitial; without one, reports <see cref="AdEvents.InterstitialShowFailed"/>.</summary>
    void ShowInterstitial();

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video; without one, reports <see cref="AdEvents.RewardedVideoShowFailed"/>.</summary>
    void ShowRewardedVideo();

    /// <summary>Loads a banner of the given size at the given edge; ends in <see cref="AdEvents.BannerLoaded"/> or <see cref="AdEvents.BannerLoadFailed"/>.</summary>
    void LoadBanner(BannerSize size, BannerPosition position);

    /// <summary>Shows the banner (now, or once it has loaded).</summary>
    void DisplayBanner();

    /// <summary>Hides the banner; it stays loaded.</summary>
    void HideBanner();

    /// <summary>Takes note that the application was paused (true) or resumed (false).</summary>
    void SetApplicationPaused(bool paused);
}
