using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Review;

namespace BusRoute.Desktop.Demo;

/// <summary>The demo's buttons and keys: house ads, the rating dialog, the banner, a slider readout and a GUI box.</summary>
public sealed class DemoControls : Component
{
    private bool _bannerShown;

    /// <summary>The slider whose value the readout shows.</summary>
    public Slider? Volume { get; set; }

    /// <summary>The readout of <see cref="Volume"/>.</summary>
    public Text? ValueText { get; set; }

    /// <summary>Starts the ad network and loads an interstitial and a banner.</summary>
    protected override void OnStart()
    {
        var ads = AdServices.Of(Engine);
        ads.Initialize("");
        ads.LoadInterstitial();
        ads.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
        ads.HideBanner();
        ads.Events.InterstitialClosed.Add(() => ads.LoadInterstitial());
    }

    /// <summary>Keyboard shortcuts for the buttons, and the slider readout.</summary>
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.IsKeyDown(Key.I)) ShowInterstitial();
        if (input.IsKeyDown(Key.V)) ShowRewardedVideo();
        if (input.IsKeyDown(Key.R)) AskForReview();
        if (input.IsKeyDown(Key.B)) ToggleBanner();
        if (Volume != null && ValueText != null) ValueText.Value = $"Volume {NumberText.Format(Volume.Value)}";
    }

    /// <summary>An immediate-mode box with the frame count and the selected control.</summary>
    protected override void OnGui()
    {
        var selected = UiSystem.Of(Engine).Selected?.Name ?? "nothing";
        GuiLayer.Of(Engine).Box(new Rect(Engine.Screen.Width - 300, 12, 288, 48), $"GUI box - selected: {selected}");
    }

    /// <summary>Shows the loaded interstitial (or logs why not).</summary>
    public void ShowInterstitial() => AdServices.Of(Engine).ShowInterstitial();

    /// <summary>Shows a rewarded video (or logs why not).</summary>
    public void ShowRewardedVideo() => AdServices.Of(Engine).ShowRewardedVideo();

    /// <summary>Shows or hides the banner strip.</summary>
    public void ToggleBanner()
    {
        _bannerShown = !_bannerShown;
        if (_bannerShown) AdServices.Of(Engine).DisplayBanner();
        else AdServices.Of(Engine).HideBanner();
    }

    /// <summary>Runs the review flow: request, then launch, which shows the rating dialog.</summary>
    public void AskForReview() => StartRoutine(ReviewFlow());

    private IEnumerator ReviewFlow()
    {
        var client = ReviewServices.Of(Engine).CreateClient();
        var request = client.RequestReviewFlow();
        yield return request;
        var launch = client.LaunchReviewFlow(request.Result);
        yield return launch;
        Engine.Log.Info($"Review flow ended: {launch.Error}");
    }
}
