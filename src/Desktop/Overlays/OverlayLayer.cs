using System.Numerics;
using BusRoute.Desktop.Ui;
using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Review;

namespace BusRoute.Desktop.Overlays;

/// <summary>
/// What the host draws over the game: the house-ad banner, a full-screen house ad, and the
/// review dialog, topmost last. Presses on them work their buttons (close, the ad itself,
/// the banner, the dialog's choices) and never reach the game's UI.
/// </summary>
public sealed class OverlayLayer
{
    private readonly AdPainter _ads;
    private readonly ReviewPainter _review;

    /// <summary>Creates the layer writing with <paramref name="text"/> and drawing icons with <paramref name="icons"/>.</summary>
    public OverlayLayer(TextPainter text, IconPainter icons)
    {
        _ads = new AdPainter(text);
        _review = new ReviewPainter(text, icons);
    }

    /// <summary>True while a full-screen overlay covers the game and takes every press.</summary>
    public static bool IsCapturingPointer(GameEngine engine) =>
        AdServices.ScreenOf(engine)?.Overlay != null || Dialog(engine) != null;

    /// <summary>Draws the overlays for a target of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Draw(GameEngine engine, int width, int height)
    {
        var layout = AdLayout.For(width, height);
        if (AdServices.ScreenOf(engine) is { } screen)
        {
            if (screen.Banner.IsVisible) _ads.DrawBanner(layout.Banner(screen.Banner), layout.Unit);
            if (screen.Overlay is { IsShowing: true } overlay) _ads.DrawOverlay(overlay, layout);
        }
        if (Dialog(engine) is { } dialog) _review.Draw(dialog, ReviewLayout.For(width, height));
    }

    /// <summary>
    /// Offers a press at <paramref name="pointer"/> (window pixels) to the overlays, topmost
    /// first; true when one of them took it.
    /// </summary>
    public static bool HandlePress(GameEngine engine, Vector2 pointer, int width, int height)
    {
        if (HandleReviewPress(engine, pointer, width, height)) return true;
        if (AdServices.ScreenOf(engine) is not { } screen) return false;
        var layout = AdLayout.For(width, height);
        if (screen.Overlay is { IsShowing: true } overlay)
        {
            if (overlay.CanClose && AdLayout.Hit(layout.CloseButton, pointer)) overlay.Close();
            else if (AdLayout.Hit(layout.Card, pointer)) overlay.ClickAd();
            return true;
        }
        if (screen.Banner.IsVisible && AdLayout.Hit(layout.Banner(screen.Banner), pointer))
        {
            screen.Banner.Click();
            return true;
        }
        return false;
    }

    private static ReviewDialog? Dialog(GameEngine engine) =>
        ReviewServices.ScreenOf(engine)?.Dialog is { IsShowing: true } dialog ? dialog : null;

    // The dialog is modal: every press goes to it, whether or not it lands on one of its parts.
    private static bool HandleReviewPress(GameEngine engine, Vector2 pointer, int width, int height)
    {
        if (Dialog(engine) is not { } dialog) return false;
        var layout = ReviewLayout.For(width, height);
        for (int i = 0; i < ReviewLayout.StarCount; i++)
        {
            if (AdLayout.Hit(layout.Star(i), pointer))
            {
                dialog.SetStars(i + 1);
                return true;
            }
        }
        if (AdLayout.Hit(layout.Send, pointer)) dialog.Send();
        else if (AdLayout.Hit(layout.NotNow, pointer)) dialog.NotNow();
        return true;
    }
}
