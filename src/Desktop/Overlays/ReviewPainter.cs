/*
 * Paints the rating dialog from the dialog's current star count and CanSend flag, using rectangles
 * from ReviewLayout that the press handling also tests. It only reads the dialog, so a press shows
 * up at the next draw. Order matters: the dimmed window comes first, then the card, then the text,
 * stars and buttons on top.
 */
using BusRoute.Desktop.Ui;
using BusRoute.Engine.UI;
using BusRoute.Platform.Review;
using Raylib_cs;

namespace BusRoute.Desktop.Overlays;

/// <summary>Draws the local review service's rating dialog: a title, five stars and its two buttons.</summary>
public sealed class ReviewPainter
{
    private static readonly Color Ink = new(35, 35, 45, 255);
    private static readonly Color Gold = new(250, 190, 30, 255);
    private readonly TextPainter _text;
    private readonly IconPainter _icons;

    /// <summary>Creates a painter writing with <paramref name="text"/> and drawing stars with <paramref name="icons"/>.</summary>
    public ReviewPainter(TextPainter text, IconPainter icons)
    {
        _text = text;
        _icons = icons;
    }

    /// <summary>Draws <paramref name="dialog"/> over everything.</summary>
    public void Draw(ReviewDialog dialog, in ReviewLayout layout)
    {
        float u = layout.Unit;
        Raylib.DrawRectangleRec(layout.Window, new Color(0, 0, 0, 150));
        Raylib.DrawRectangleRounded(layout.Card, 0.08f, 8, new Color(250, 250, 252, 255));
        // At unit 1 the title starts 30 below the card's top and the hint 84, both above the stars
        // at 120.
        var title = layout.Card with { Y = layout.Card.Y + 30f * u, Height = 60f * u };
        _text.Draw("review-title", "Enjoying BusRoute?", title, 44f * u, Ink, TextAlignment.TopCenter, bold: true);
        var hint = layout.Card with { Y = layout.Card.Y + 84f * u, Height = 30f * u };
        _text.Draw("review-hint", "Tap a star to rate the game", hint, 24f * u, new Color(100, 100, 110, 255), TextAlignment.TopCenter);

        // With 3 stars set, indices 0 to 2 are gold and 3 and 4 grey; with none set, all are grey.
        for (int i = 0; i < ReviewLayout.StarCount; i++)
            _icons.Draw("star", layout.Star(i), i < dialog.Stars ? Gold : new Color(205, 205, 212, 255));

        DrawButton("review-not-now", "Not now", layout.NotNow, new Color(225, 225, 230, 255), u);
        // The same blue at a lower alpha makes the button look faded while the dialog cannot be
        // sent.
        var send = dialog.CanSend ? new Color(60, 140, 230, 255) : new Color(60, 140, 230, 110);
        DrawButton("review-send", "Send", layout.Send, send, u, light: true);
    }

    private void DrawButton(string key, string label, Rectangle rect, Color face, float u, bool light = false)
    {
        Raylib.DrawRectangleRounded(rect, 0.3f, 8, face);
        _text.Draw(key, label, rect, 30f * u, light ? Color.White : Ink, TextAlignment.MiddleCenter, bold: true);
    }
}
