/*
 * Checks how presses are shared between the game and the overlays drawn over it: interstitial ads,
 * banners and the review dialog. Tests put an overlay up through its service, aim at rectangles
 * from the matching layout, and send presses through OverlayLayer.HandlePress, whose result says
 * whether the overlay took the press. Stepping the host moves loading and countdown times along.
 * The layouts and the presses must use the same window size, or the aimed points would miss.
 */
using System.Numerics;
using BusRoute.Desktop.Input;
using BusRoute.Desktop.Overlays;
using BusRoute.Engine.Input;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Review;
using BusRoute.Testing;
using Raylib_cs;

namespace BusRoute.Desktop.Tests.Overlays;

public class OverlayPressTests : IDisposable
{
    private const int W = 1280, H = 720;
    private readonly HeadlessHost _host = HeadlessHost.WithScene(_ => { });
    private readonly HouseAdService _ads;
    private readonly AdLayout _layout = AdLayout.For(W, H);

    public OverlayPressTests()
    {
        // Installed before the host starts, with short times so that the tests can step past
        // loading and the countdown.
        _ads = AdServices.InstallHouse(_host.Engine, new HouseAdSettings { LoadSeconds = 0.1f, InterstitialCountdownSeconds = 1f });
        _host.Start();
    }

    public void Dispose() => _host.Dispose();

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    private bool Press(Vector2 at) => OverlayLayer.HandlePress(_host.Engine, at, W, H);

    [Fact]
    public void Interstitial_TakesEveryPress_ClosesOnlyAfterItsCountdown()
    {
        int clicks = 0, closed = 0;
        _ads.Events.InterstitialClicked.Add(() => clicks++);
        _ads.Events.InterstitialClosed.Add(() => closed++);
        _ads.LoadInterstitial();
        // 0.2 s is past the 0.1 s loading time, so the ad is ready to show.
        _host.StepSeconds(0.2);
        _ads.ShowInterstitial();
        Assert.True(OverlayLayer.IsCapturingPointer(_host.Engine));

        // The countdown is still running: the press is taken, but the ad must stay open.
        Assert.True(Press(Centre(_layout.CloseButton)));
        Assert.True(Press(new Vector2(5f, H - 5f)));
        Assert.NotNull(_ads.Overlay);

        // A press on the card counts as the one click and does not close the ad.
        Assert.True(Press(Centre(_layout.Card)));
        // 1.1 s passes the 1 s countdown, after which the same close button works.
        _host.StepSeconds(1.1);
        Assert.True(Press(Centre(_layout.CloseButton)));
        _host.Step(2);
        Assert.Null(_ads.Overlay);
        Assert.Equal((1, 1), (clicks, closed));
        Assert.False(OverlayLayer.IsCapturingPointer(_host.Engine));
    }

    [Fact]
    public void WindowPress_WhileAnAdCapturesThePointer_ReachesItsCloseButton_PrimaryButtonOnly()
    {
        _ads.LoadInterstitial();
        _host.StepSeconds(0.2);
        _ads.ShowInterstitial();
        _host.StepSeconds(1.1);
        var close = Centre(_layout.CloseButton);
        // Passes a press through the window's claim check with the overlay's current capture
        // state, read anew on each call.
        bool Window(PointerButton button) =>
            WindowInput.ClaimsPress(button, OverlayLayer.IsCapturingPointer(_host.Engine), p => Press(p), close);

        // The ad claims a secondary press to keep it from the game, but does not act on it, so it
        // stays open.
        Assert.True(Window(PointerButton.Secondary));
        Assert.NotNull(_ads.Overlay);
        Assert.True(Window(PointerButton.Primary));
        Assert.Null(_ads.Overlay);
        // With the ad gone nothing captures the pointer, so the same press is left to the game.
        Assert.False(Window(PointerButton.Secondary));
    }

    [Fact]
    public void Banner_TakesPressesOnItsStripOnly()
    {
        int clicks = 0;
        _ads.Events.BannerClicked.Add(() => clicks++);
        _ads.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
        _host.StepSeconds(0.2);
        var strip = _layout.Banner(_ads.Banner);

        Assert.True(Press(Centre(strip)));
        // A point near the top lies outside the bottom strip, so the press is left for the game.
        Assert.False(Press(new Vector2(W / 2f, 20f)));
        _host.Step(2);
        Assert.Equal(1, clicks);
        Assert.Equal(H, strip.Y + strip.Height);
    }

    [Fact]
    public void ReviewDialog_StarsThenSend_SendsTheRating()
    {
        var review = ReviewServices.InstallLocal(_host.Engine);
        var client = review.CreateClient();
        var request = client.RequestReviewFlow();
        _host.Step(2);
        // The request's result is read only after two frames, which give the request time to
        // finish.
        client.LaunchReviewFlow(request.Result);
        _host.Step(2);
        Assert.NotNull(review.Dialog);
        var layout = ReviewLayout.For(W, H);

        // Sending without a star chosen is taken by the dialog but leaves it open.
        Assert.True(Press(Centre(layout.Send)));
        Assert.NotNull(review.Dialog);
        // Stars count from 0, so Star(3) is the fourth and gives a rating of 4.
        Assert.True(Press(Centre(layout.Star(3))));
        Assert.True(Press(Centre(layout.Send)));

        Assert.Null(review.Dialog);
        // The time is copied from the actual choice, so the comparison tests only the other two
        // values.
        Assert.Equal(new ReviewChoice(true, 4, review.LastChoice!.TimeUtc), review.LastChoice);
    }
}
