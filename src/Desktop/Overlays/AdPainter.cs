/*
 * Paints house ads with Raylib shapes and the shared text painter, holding no ad state of its own.
 * OverlayLayer calls it on each draw, passing rectangles from AdLayout; the overlay object
 * supplies the kind, progress and countdown. Positions and sizes inside those rectangles are
 * multiplied by the layout's unit, so the picture scales with the window. The banner is drawn
 * before the full-screen ad, which therefore covers it.
 */
using System.Globalization;
using System.Numerics;
using BusRoute.Desktop.Ui;
using BusRoute.Engine.UI;
using BusRoute.Platform.Ads;
using Raylib_cs;

namespace BusRoute.Desktop.Overlays;

/// <summary>Draws the house-ad network's full-screen ads and banner strip.</summary>
public sealed class AdPainter
{
    private static readonly Color Backdrop = new(8, 12, 22, 235);
    private static readonly Color CardTop = new(255, 196, 40, 255);
    private static readonly Color CardBottom = new(236, 120, 30, 255);
    private static readonly Color Ink = new(30, 30, 40, 255);
    private readonly TextPainter _text;

    /// <summary>Creates a painter writing with <paramref name="text"/>.</summary>
    public AdPainter(TextPainter text) => _text = text;

    /// <summary>Draws the full-screen ad over everything.</summary>
    public void DrawOverlay(HouseAdOverlay overlay, in AdLayout layout)
    {
        float u = layout.Unit;
        Raylib.DrawRectangleRec(layout.Window, Backdrop);
        var card = layout.Card;
        // The gradient call takes whole pixels, so fractions are cut off here, while the outline
        // keeps the exact card.
        Raylib.DrawRectangleGradientV((int)card.X, (int)card.Y, (int)card.Width, (int)card.Height, CardTop, CardBottom);
        Raylib.DrawRectangleLinesEx(card, 3f * u, Color.White);

        bool rewarded = overlay.Kind == HouseAdKind.RewardedVideo;
        var title = card with { Y = card.Y + 36f * u, Height = 70f * u };
        _text.Draw("ad-title", rewarded ? "Rewarded video" : "House ad", title, 56f * u, Ink, TextAlignment.TopCenter, bold: true);
        var body = card with { X = card.X + 40f * u, Y = card.Y + 140f * u, Width = card.Width - 80f * u, Height = 120f * u };
        _text.Draw("ad-body", "BusRoute: drive the city, pick up every passenger, keep to the timetable.", body, 32f * u, Ink, TextAlignment.TopCenter);

        // At unit 1 this line spans 322 to 366 below the card's top, just clear of the progress
        // bar at 376.
        var status = card with { Y = card.Y + card.Height - 118f * u, Height = 44f * u };
        if (rewarded)
        {
            var bar = layout.Progress;
            Raylib.DrawRectangleRec(bar, new Color(0, 0, 0, 90));
            // Progress scales the track's width directly: 0.25 fills a quarter. Nothing clamps it
            // here, so a value above 1 would run past the track.
            Raylib.DrawRectangleRec(bar with { Width = bar.Width * overlay.Progress }, Color.White);
            string line = overlay.HasPlayedToEnd ? "Reward earned" : $"Reward in {Seconds(overlay.SecondsLeft)} s";
            _text.Draw("ad-status", line, status, 30f * u, Ink, TextAlignment.MiddleCenter);
        }
        else if (!overlay.CanClose)
        {
            _text.Draw("ad-status", $"Close in {Seconds(overlay.SecondsLeft)}", status, 30f * u, Ink, TextAlignment.MiddleCenter);
        }

        // HandlePress tests the same CanClose before closing, so the button appears exactly when
        // it works.
        if (overlay.CanClose) DrawCloseButton(layout.CloseButton);
    }

    /// <summary>Draws the banner strip.</summary>
    public void DrawBanner(Rectangle strip, float unit)
    {
        Raylib.DrawRectangleRec(strip, new Color(250, 250, 250, 255));
        Raylib.DrawRectangleLinesEx(strip, MathF.Max(1f, 2f * unit), CardBottom);
        // The badge is tag wide and 0.6 of that high, centred vertically. At unit 1, a 50 pixel
        // strip gives a 40 x 24 badge 13 pixels down.
        float tag = MathF.Min(strip.Height, 40f * unit);
        var badge = new Rectangle(strip.X + 6f * unit, strip.Y + (strip.Height - tag * 0.6f) / 2f, tag, tag * 0.6f);
        Raylib.DrawRectangleRec(badge, CardTop);
        _text.Draw("banner-badge", "Ad", badge, badge.Height * 0.8f, Ink, TextAlignment.MiddleCenter, bold: true);
        // The 20 units taken off are the 6 before the badge, the 8 after it and 6 left free at the
        // right end.
        var label = strip with { X = badge.X + badge.Width + 8f * unit, Width = strip.Width - badge.Width - 20f * unit };
        _text.Draw("banner-label", "Play BusRoute: new routes", label, MathF.Min(strip.Height * 0.4f, 20f * unit), Ink, TextAlignment.MiddleCenter);
    }

    private static void DrawCloseButton(Rectangle r)
    {
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        Raylib.DrawCircleV(centre, r.Width / 2f, new Color(255, 255, 255, 230));
        // The cross reaches 0.22 of the width from the centre, inside the disc's 0.5 radius;
        // strokes stay at least 2 pixels thick in small windows.
        float d = r.Width * 0.22f, t = MathF.Max(2f, r.Width * 0.09f);
        Raylib.DrawLineEx(centre - new Vector2(d, d), centre + new Vector2(d, d), t, Ink);
        Raylib.DrawLineEx(centre + new Vector2(-d, d), centre + new Vector2(d, -d), t, Ink);
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds left still reads 1 and 0 appears only once no time remains.
    /// </summary>
    private static string Seconds(float seconds) => ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
}
