using BusRoute.Platform.Ads;
using Raylib_cs;

namespace BusRoute.Desktop.Overlays;

/// <summary>
/// Where the house ads sit in a window of a given size: the full-screen ad's card and close
/// button, and the banner strip. Sizes are designed for 1280 x 720 and scaled to fit.
/// </summary>
public readonly record struct AdLayout(float Unit, Rectangle Window, Rectangle Card, Rectangle CloseButton, Rectangle Progress)
{
    /// <summary>The layout for a window of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static AdLayout For(int width, int height)
    {
        float unit = MathF.Max(0.1f, MathF.Min(width / 1280f, height / 720f));
        float cardW = 760f * unit, cardH = 440f * unit;
        var card = new Rectangle((width - cardW) / 2f, (height - cardH) / 2f, cardW, cardH);
        float close = 64f * unit;
        var closeButton = new Rectangle(width - close - 24f * unit, 24f * unit, close, close);
        var progress = new Rectangle(card.X + 40f * unit, card.Y + card.Height - 64f * unit, card.Width - 80f * unit, 18f * unit);
        return new AdLayout(unit, new Rectangle(0, 0, width, height), card, closeButton, progress);
    }

    /// <summary>The banner strip: centred on its edge, its reference size scaled like the rest.</summary>
    public Rectangle Banner(HouseBanner banner)
    {
        float w = MathF.Min(banner.Width * Unit, Window.Width), h = MathF.Min(banner.Height * Unit, Window.Height);
        float x = (Window.Width - w) / 2f;
        float y = banner.Position == BannerPosition.Top ? 0f : Window.Height - h;
        return new Rectangle(x, y, w, h);
    }

    /// <summary>True when <paramref name="point"/> lies in <paramref name="rect"/>.</summary>
    public static bool Hit(Rectangle rect, System.Numerics.Vector2 point) =>
        point.X >= rect.X && point.X < rect.X + rect.Width && point.Y >= rect.Y && point.Y < rect.Y + rect.Height;
}
