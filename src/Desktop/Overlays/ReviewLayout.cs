using Raylib_cs;

namespace BusRoute.Desktop.Overlays;

/// <summary>Where the rating dialog's parts sit in a window of a given size (designed for 1280 x 720, scaled to fit).</summary>
public readonly record struct ReviewLayout(float Unit, Rectangle Window, Rectangle Card, Rectangle NotNow, Rectangle Send)
{
    /// <summary>Number of stars in the dialog.</summary>
    public const int StarCount = 5;

    /// <summary>The layout for a window of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static ReviewLayout For(int width, int height)
    {
        float unit = MathF.Max(0.1f, MathF.Min(width / 1280f, height / 720f));
        float w = 600f * unit, h = 360f * unit;
        var card = new Rectangle((width - w) / 2f, (height - h) / 2f, w, h);
        float bw = 220f * unit, bh = 64f * unit, by = card.Y + h - bh - 30f * unit;
        var notNow = new Rectangle(card.X + 40f * unit, by, bw, bh);
        var send = new Rectangle(card.X + w - bw - 40f * unit, by, bw, bh);
        return new ReviewLayout(unit, new Rectangle(0, 0, width, height), card, notNow, send);
    }

    /// <summary>The square of star <paramref name="index"/> (0 to 4), left to right.</summary>
    public Rectangle Star(int index)
    {
        float size = 72f * Unit, gap = 16f * Unit;
        float row = StarCount * size + (StarCount - 1) * gap;
        float x = Card.X + (Card.Width - row) / 2f + index * (size + gap);
        return new Rectangle(x, Card.Y + 120f * Unit, size, size);
    }
}
