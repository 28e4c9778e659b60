using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Ads;

/// <summary>
/// What a scene gets when the host installed no ad service: nothing loads, nothing shows, no
/// event is ever raised. The one error line about the missing service says the rest.
/// </summary>
internal sealed class InertAdService : IAdService
{
    public InertAdService(Log log) => Events = new AdEvents(new AdEventQueue(log, static () => 0));

    public AdEvents Events { get; }

    public bool IsCapturingPointer => false;

    public void CheckIntegration() { }

    public void Initialize(string appKey) { }

    public void LoadInterstitial() { }

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial() { }

    public bool IsRewardedVideoAvailable() => false;

    public void ShowRewardedVideo() { }

    public void LoadBanner(BannerSize size, BannerPosition position) { }

    public void DisplayBanner() { }

    public void HideBanner() { }

    public void SetApplicationPaused(bool paused) { }
}
