/*
 * Paints the pictures that bring their own colours instead of relying on a tint. Each method opens
 * an IconBuilder, lays shapes from back to front and ends in ToSprite, so moving a call changes
 * what covers what. The stats and previews take their content from a livery or a level number, the
 * rest from fixed coordinates.
 */
using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;

namespace BusRoute.Game.Scenes.Kit;

// The coloured pictures: the bus, the music switch, the buy button's faces, stats and previews.
internal sealed partial class MenuArtBuilder
{
    private static Sprite PaintBus()
    {
        var body = Color.FromHex("#F2B705");
        var glass = Color.FromHex("#2B4C6F");
        var dark = Color.FromHex("#22262B");
        // The darker shape goes first and reaches 3 units lower than the body, which leaves a
        // shaded lip along the bottom.
        var p = new IconBuilder(96f, 56f, 2f)
            .RoundRect(3f, 6f, 93f, 44f, 7f, Color.FromHex("#B98500"))
            .RoundRect(3f, 4f, 93f, 41f, 7f, body)
            .RoundRect(3f, 30f, 93f, 34f, 0f, Color.FromHex("#1E2A38"));
        for (int i = 0; i < 5; i++) p.RoundRect(9f + i * 14f, 10f, 20f + i * 14f, 24f, 2.5f, glass);
        p.RoundRect(80f, 10f, 90f, 36f, 2.5f, glass);
        foreach (float x in new[] { 22f, 74f }) p.Circle(x, 44f, 8.5f, dark).Circle(x, 44f, 3.5f, new(0.75f, 0.75f, 0.75f));
        return p.ToSprite("bus");
    }

    private static Sprite MusicPicture(bool on)
    {
        var fill = on ? UiBuilder.Green : Color.FromHex("#8A8F98");
        // Darkened copy of the fill, set lower so that it shows as a rim beneath the main disc.
        var p = new IconBuilder(64f, 64f, 2f)
            .Circle(32f, 33.5f, 30f, fill * new Color(0.7f, 0.7f, 0.7f))
            .Circle(32f, 30.5f, 29f, fill)
            .Circle(25f, 41f, 7f, Glyph).Line(31f, 41f, 31f, 15f, 4.5f, Glyph).Line(31f, 15f, 44f, 21f, 4.5f, Glyph).Line(31f, 23f, 44f, 29f, 4.5f, Glyph);
        // The strike comes last so that it crosses the finished note.
        if (!on) p.Line(15f, 15f, 49f, 47f, 6f, UiBuilder.Red);
        return p.ToSprite(on ? "music on" : "music off");
    }

    // A full button face in its own colour with a glyph drawn right of centre.
    private static Sprite PillWith(string name, Color fill, Action<IconBuilder> glyph)
    {
        var p = new IconBuilder(240f, 64f, 2f)
            .RoundRect(0f, 2f, 240f, 64f, 24f, fill * new Color(0.7f, 0.7f, 0.7f))
            .RoundRect(0f, 0f, 240f, 59f, 24f, fill)
            .RoundRect(6f, 4f, 234f, 27f, 16f, new(1f, 1f, 1f, 0.18f));
        // The glyph is painted over the highlight, in the pill's own 240 by 64 units.
        glyph(p);
        return p.ToSprite(name);
    }

    // Three rows of five segments, 55 units apart: speed, brakes, seats.
    private static Sprite StatsPicture(Livery livery)
    {
        var colors = new[] { Color.FromHex("#FF8A3D"), Color.FromHex("#4FC3F7"), Color.FromHex("#9CCC65") };
        int[] values = { livery.Speed, livery.Brakes, livery.Seats };
        var p = new IconBuilder(160f, 130f, 2f);
        for (int row = 0; row < 3; row++)
        {
            float y = row * 55f;
            for (int seg = 0; seg < 5; seg++)
            {
                float x = seg * 32f;
                // A value of 3 lights segments 0 to 2; 0 lights none, and 5 or more fills the row.
                var c = seg < values[row] ? colors[row] : new Color(1f, 1f, 1f, 0.22f);
                p.RoundRect(x + 2f, y, x + 29f, y + 20f, 5f, c);
            }
        }
        return p.ToSprite($"stats {livery.Name}");
    }

    private static Sprite LevelPreview(int level)
    {
        // The cast avoids integer division. The first level gives 0 and the last stays just short
        // of 1.
        float hue = (level - Levels.First) / (float)Levels.Count;
        var sky = Color.Lerp(Color.FromHex("#7EC8F2"), Color.FromHex("#F2A65A"), hue);
        var p = new IconBuilder(160f, 90f, 1f)
            .RoundRect(0f, 0f, 160f, 90f, 10f, sky)
            .RoundRect(0f, 52f, 160f, 90f, 10f, Color.FromHex("#5C8F3A"))
            .Triangle(new(60f, 90f), new(100f, 90f), new(82f, 52f), Color.FromHex("#4A4F57"))
            .Triangle(new(60f, 90f), new(82f, 52f), new(78f, 52f), Color.FromHex("#4A4F57"));
        // One block per level, capped at the level count; tops cycle through 30, 22 and 14, and
        // bottoms rest on the ground line at 52.
        for (int i = 0; i < level && i < Levels.Count; i++) p.RoundRect(8f + i * 14f, 30f - (i % 3) * 8f, 18f + i * 14f, 52f, 1f, Color.FromHex("#9AA3AD"));
        return p.ToSprite($"level {level} preview");
    }
}
