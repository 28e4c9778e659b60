/*
 * Lays out each menu panel at several window sizes and measures the result in pixels. A case
 * starts a menu, sets the window size, opens the panel through MenuManagerTests.Open and steps
 * once before asking for the layout. Controls must be inside the window, apart from each other,
 * clear of the banner strip and at least 40 pixels each way; texts must be inside, clear of the
 * banner and at least 14 pixels high.
 */
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;

namespace BusRoute.Game.Tests.FrontEnd;

/// <summary>Every panel of the menu stays usable and readable at common window sizes.</summary>
public class MenuLayoutTests
{
    public static TheoryData<string, int, int> Cases()
    {
        // Six panels at six sizes give 36 cases, from 4:3 and 5:4 windows to a very wide one.
        var data = new TheoryData<string, int, int>();
        foreach (var panel in new[] { "menu", "settings", "levels", "store", "quit", "loading" })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768), (800, 600), (2560, 1080), (1280, 1024) })
                data.Add(panel, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Panel_ControlsInsideTheWindow_ApartFromEachOther_TextsReadable(string panel, int width, int height)
    {
        using var rig = MenuRig.Start(seed: p => p.SetInt("levels", 9));
        rig.Engine.Screen.Width = width;
        rig.Engine.Screen.Height = height;
        MenuManagerTests.Open(rig, panel);
        rig.Step();

        var items = UiSystem.Of(rig.Engine).Layout(width, height).ToList();
        var window = new Rect(0f, 0f, width, height);
        // The menu's banner: a 320 x 50 strip centred on the bottom edge, scaled like the canvas.
        float unit = Math.Min(width / 1280f, height / 720f);
        var banner = new Rect((width - 320f * unit) / 2f, height - 50f * unit, 320f * unit, 50f * unit);
        var controls = items.Where(i => i.Control is { IsInteractable: true }).ToList();
        // The loading panel may have nothing to press; on the others an empty list would let the
        // loop below pass without checking anything.
        if (panel != "loading") Assert.NotEmpty(controls);
        foreach (var c in controls)
        {
            Assert.True(Inside(c.Screen, window), $"{c.Object.Name} at {c.Screen} leaves the {width}x{height} window");
            foreach (var other in controls)
                if (other.Object != c.Object)
                    Assert.False(Overlap(c.Screen, other.Screen), $"{c.Object.Name} overlaps {other.Object.Name}");
            Assert.False(Overlap(c.Screen, banner), $"{c.Object.Name} lies under the banner");
            Assert.True(c.Screen.Width >= 40f && c.Screen.Height >= 40f, $"{c.Object.Name} is only {c.Screen.Size} pixels");
        }
        foreach (var t in items.Where(i => i.Text is { Value.Length: > 0 }))
        {
            Assert.True(t.FontPixels >= 14f, $"\"{t.Text!.Value}\" is {t.FontPixels} pixels high");
            Assert.True(Inside(t.Screen, window), $"\"{t.Text.Value}\" leaves the window");
            Assert.False(Overlap(t.Screen, banner), $"\"{t.Text.Value}\" lies under the banner");
        }
    }

    /// <summary>
    /// Half a pixel of slack absorbs float rounding at the edges.
    /// </summary>
    private static bool Inside(Rect r, Rect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f;

    /// <summary>
    /// Rectangles that touch or share less than half a pixel do not count: with a.Right at 100, b.X
    /// at 99.6 is still apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
