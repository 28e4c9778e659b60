using System.Numerics;
using BusRoute.Desktop.Ui;
using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Desktop.Overlays;

/// <summary>
/// What the host draws over the game: the house-ad banner, a full-screen house ad, and the
/// review dialog, topmost last. Presses on them work their buttons (close, the ad itself,
/// the banner, the dialog's choices) and never reach the game's UI.
/// </summary>
public sealed partial class OverlayLayer
{
    private readonly AdPainter _ads;

    /// <summary>Creates the layer writing with <paramref name="text"/> and drawing icons with <paramref name="icons"/>.</summary>
    public OverlayLayer(TextPainter text, IconPainter icons)
    {
        _ads = new AdPainter(text);
        _review = new ReviewPainter(text, icons);
    }

    /// <summary>True while a full-screen overlay covers the game and takes every press.</summary>
    public static bool IsCapturingPointer(GameEngine engine) =>
        (House(engine)?.IsCapturingPointer ?? false) || ReviewDialogShowing(engine);

    /// <summary>Draws the overlays for a target of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Draw(GameEngine engine, int width, int height)
    {
        var layout = AdLayout.For(width, height);
        if (House(engine) is { } house)
        {
            if (house.Banner.IsVisible) _ads.DrawBanner(layout.Banner(house.Banner), layout.Unit);
            if (house.Overlay is { IsShowing: true } overlay) _ads.DrawOverlay(overlay, layout);
        }
        DrawReview(engine, width, height);
    }

    /// <summary>
    /// Offers a press at <paramref name="pointer"/> (window pixels) to the overlays, topmost
    /// first; true when one of them took it.
    /// </summary>
    public static bool HandlePress(GameEngine engine, Vector2 pointer, int width, int height)
    {
        if (HandleReviewPress(engine, pointer, width, height)) return true;
        if (House(engine) is not { } house) return false;
        var layout = AdLayout.For(width, height);
        if (house.Overlay is { IsShowing: true } overlay)
        {
            if (overlay.CanClose && AdLayout.Hit(layout.CloseButton, pointer)) overlay.Close();
            else if (AdLayout.Hit(layout.Card, pointer)) overlay.ClickAd();
            return true;
        }
        if (house.Banner.IsVisible && AdLayout.Hit(layout.Banner(house.Banner), pointer))
        {
            house.Banner.Click();
            return true;
        }
        return false;
    }

    private static HouseAdService? House(GameEngine engine) => AdServices.Of(engine) as HouseAdService;
}
