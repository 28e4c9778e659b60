/*
 * Holds one painted set of front-end pictures, reached through Shared. The first access runs the
 * private constructor, which paints the whole set through IconBuilder; after that the sprites are
 * only read. Small helpers supply the common frames: Icon for square glyphs, Face for tintable
 * buttons and PillWith for faces with fixed colours. Card works apart from the set, painting
 * panels on demand and keeping them in a static cache keyed by size and radius.
 */
using System.Collections.Concurrent;
using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>
/// The pictures of the front-end scenes, painted from shapes. Glyphs are white so an image's
/// colour tints them; button faces are light two-tone shapes tinted per button. Pictures are
/// immutable, so one set serves every load of the scenes.
/// </summary>
internal sealed class MenuArtBuilder
{
    /// <summary>
    /// Lazy puts off the constructor until Shared is read, by which time the static colours
    /// declared below have been set; building the instance directly here would run before Glyph and
    /// the golds have values. Its default mode also lets only one thread build the set.
    /// </summary>
    private static readonly Lazy<MenuArtBuilder> SharedArt = new(() => new MenuArtBuilder());

    public static MenuArtBuilder Shared => SharedArt.Value;

    private static readonly Color Glyph = Color.White;
    private static readonly Color Gold = Color.FromHex("#F7C531");
    private static readonly Color GoldDark = Color.FromHex("#C98E12");

    /// <summary>
    /// Paints everything at once, so the first caller of Shared bears the whole cost.
    /// </summary>
    private MenuArtBuilder()
    {
        // Face stops the white part 5 units above the bottom of the grey one, and that strip is
        // the darker lip.
        WideButton = Face(240f, 64f, 20f);
        SquareButton = Face(96f, 96f, 22f);
        // The grey disc ends at y 63.5 and the white one at 59.5, leaving a lip of 4 units inside
        // the 64-unit picture.
        RoundButton = new IconBuilder(64f, 64f, 2f).Circle(32f, 33.5f, 30f, new(0.62f, 0.62f, 0.62f)).Circle(32f, 30.5f, 29f, Color.White).ToSprite("round button");

        Play = Icon("play", p => p.Triangle(new(22f, 13f), new(22f, 51f), new(53f, 32f), Glyph));
        // The basket is a four-sided shape, made of two triangles that share the edge from (17,
        // 18) to (51, 34).
        Cart = Icon("cart", p => p
            .Line(6f, 12f, 15f, 12f, 6f, Glyph).Line(15f, 12f, 21f, 40f, 6f, Glyph).Line(21f, 40f, 50f, 40f, 6f, Glyph)
            .Triangle(new(17f, 18f), new(58f, 18f), new(51f, 34f), Glyph).Triangle(new(17f, 18f), new(51f, 34f), new(21f, 34f), Glyph)
            .Circle(25f, 50f, 5.5f, Glyph).Circle(46f, 50f, 5.5f, Glyph));
        Gear = Icon("gear", p =>
        {
            // Eight teeth at 45 degree steps. They start at radius 16, inside the ring's band of 8
            // to 20, so their inner ends are hidden and the hole stays open.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                p.Line(32f + MathF.Cos(a) * 16f, 32f + MathF.Sin(a) * 16f, 32f + MathF.Cos(a) * 26f, 32f + MathF.Sin(a) * 26f, 9f, Glyph);
            }
            p.Ring(32f, 32f, 14f, 12f, Glyph);
        });
        // The three strokes meet at (14, 32), where their round ends merge into one tip.
        Back = Icon("back", p => p.Line(14f, 32f, 50f, 32f, 9f, Glyph).Line(14f, 32f, 30f, 16f, 9f, Glyph).Line(14f, 32f, 30f, 48f, 9f, Glyph));
        Close = Icon("close", p => p.Line(17f, 17f, 47f, 47f, 9f, Glyph).Line(47f, 17f, 17f, 47f, 9f, Glyph));
        Check = Icon("check", p => p.Line(13f, 34f, 26f, 47f, 9f, Glyph).Line(26f, 47f, 51f, 18f, 9f, Glyph));
        Star = Icon("star", p => PaintStar(p, new Vector2(32f, 34f), 29f, 12f));
        // The body starts at the ring's centre line and covers its lower half, so only the
        // shackle's arch shows.
        Lock = Icon("lock", p => p.Ring(32f, 27f, 11f, 6f, Glyph).RoundRect(14f, 27f, 50f, 55f, 6f, Glyph));
        ArrowLeft = Icon("previous", p => p.Line(40f, 12f, 20f, 32f, 11f, Glyph).Line(20f, 32f, 40f, 52f, 11f, Glyph));
        ArrowRight = Icon("next", p => p.Line(24f, 12f, 44f, 32f, 11f, Glyph).Line(44f, 32f, 24f, 52f, 11f, Glyph));
        Video = Icon("video", p => p.RoundRect(6f, 18f, 42f, 46f, 5f, Glyph).Triangle(new(40f, 32f), new(58f, 19f), new(58f, 45f), Glyph));
        // Both discs have their top at y 5, but the dark one reaches 59 and the gold one 55, which
        // gives a rim at the bottom only.
        Coin = Icon("coin", p => p.Circle(32f, 32f, 27f, GoldDark).Circle(32f, 30f, 25f, Gold).Ring(32f, 30f, 17f, 3.5f, GoldDark)
            .Line(32f, 21f, 32f, 39f, 5f, GoldDark));
        // The larger dark triangle lies beneath the yellow one and shows as its outline.
        Selector = Icon("selector", p => p.Triangle(new(6f, 32f), new(46f, 8f), new(46f, 56f), Color.FromHex("#7A4A00"))
            .Triangle(new(13f, 32f), new(42f, 15f), new(42f, 49f), UiBuilder.Yellow));
        Bus = PaintBus();
        MusicOn = MusicPicture(on: true);
        MusicOff = MusicPicture(on: false);
        BuyPicture = PillWith("buy", UiBuilder.Green, p => p
            .Line(92f, 14f, 99f, 14f, 4.5f, Glyph).Line(99f, 14f, 104f, 36f, 4.5f, Glyph).Line(104f, 36f, 127f, 36f, 4.5f, Glyph)
            .Triangle(new(101f, 19f), new(134f, 19f), new(128f, 31f), Glyph).Triangle(new(101f, 19f), new(128f, 31f), new(104f, 31f), Glyph)
            .Circle(108f, 44f, 4.5f, Glyph).Circle(124f, 44f, 4.5f, Glyph));
        SelectPicture = PillWith("select", UiBuilder.Orange, p => p
            .Line(96f, 32f, 107f, 43f, 7f, Glyph).Line(107f, 43f, 126f, 20f, 7f, Glyph));
        // The two shades swap the dark and clear ends, and the upward one is slightly stronger,
        // 0.7 against 0.6.
        ShadeDown = new Sprite("shade down", Texture.Gradient("shade down", 4, 64, new Color(0f, 0f, 0f, 0.6f), Color.Clear));
        ShadeUp = new Sprite("shade up", Texture.Gradient("shade up", 4, 64, Color.Clear, new Color(0f, 0f, 0f, 0.7f)));
        // ToArray paints each picture once now; a bare Select would paint again on every
        // enumeration. Positions follow the source list, so an index there also fits here.
        Stats = Liveries.All.Select(StatsPicture).ToArray();
        LevelPreviews = Levels.All.Select(LevelPreview).ToArray();
    }

    public Sprite WideButton { get; }
    public Sprite SquareButton { get; }
    public Sprite RoundButton { get; }
    public Sprite Play { get; }
    public Sprite Cart { get; }
    public Sprite Gear { get; }
    public Sprite Back { get; }
    public Sprite Close { get; }
    public Sprite Check { get; }
    public Sprite Star { get; }
    public Sprite Lock { get; }
    public Sprite ArrowLeft { get; }
    public Sprite ArrowRight { get; }
    public Sprite Video { get; }
    public Sprite Coin { get; }
    public Sprite Selector { get; }
    public Sprite Bus { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }
    public Sprite BuyPicture { get; }
    public Sprite SelectPicture { get; }

    /// <summary>Dark at the top, fading out downwards.</summary>
    public Sprite ShadeDown { get; }

    /// <summary>Dark at the bottom, fading out upwards.</summary>
    public Sprite ShadeUp { get; }

    /// <summary>The stats picture of each livery, in shop order.</summary>
    public Sprite[] Stats { get; }

    /// <summary>A preview picture per level, level 1 first.</summary>
    public Sprite[] LevelPreviews { get; }

    private static Sprite Icon(string name, Action<IconBuilder> paint)
    {
        // Glyph coordinates run from 0 to 64, and at 2 pixels per unit the sprite is 128 pixels
        // square.
        var p = new IconBuilder(64f, 64f, 2f);
        paint(p);
        return p.ToSprite(name);
    }

    // A five-pointed star, point up, as a fan of triangles around its centre.
    private static void PaintStar(IconBuilder p, Vector2 centre, float outer, float inner)
    {
        Vector2 Corner(int i)
        {
            // Corners are 36 degrees apart, starting at minus 90 degrees, which points up because
            // y runs down: with centre (32, 34) and outer radius 29, corner 0 is (32, 5).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            // Even corners are the points, odd ones the notches between them.
            float r = i % 2 == 0 ? outer : inner;
            return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // Corner 10 is a full turn from corner 0, so the last triangle closes the star.
        for (int i = 0; i < 10; i++) p.Triangle(centre, Corner(i), Corner(i + 1), Glyph);
    }

    // A light face with a darker lower lip, tinted by the image's colour.
    private static Sprite Face(float w, float h, float radius) =>
        new IconBuilder(w, h, 2f)
            .RoundRect(0f, 2f, w, h, radius, new(0.6f, 0.6f, 0.6f))
            .RoundRect(0f, 0f, w, h - 5f, radius, Color.White)
            .RoundRect(6f, 4f, w - 6f, h * 0.45f, radius * 0.7f, new(1f, 1f, 1f, 0.18f))
            .ToSprite($"face {w}x{h}");

    // Painting a large card takes milliseconds and many panels share a size, so each size is painted once.
    private static readonly ConcurrentDictionary<(float W, float H, float Radius), Sprite> Cards = new();

    /// <summary>A rounded card of the given size (canvas units), white, for panels tinted by their image.</summary>
    public static Sprite Card(float w, float h, float radius = 24f) =>
        Cards.GetOrAdd((w, h, radius), k => new IconBuilder(k.W, k.H, 1f).RoundRect(0f, 0f, k.W, k.H, k.Radius, Color.White).ToSprite($"card {k.W}x{k.H}"));

    // The coloured pictures: the bus, the music switch, the buy button's faces, stats and previews.
    private static Sprite PaintBus()
    {
        var body = Color.FromHex("#F2B705");
        var glass = Color.FromHex("#2B4C6F");
        var dark = Color.FromHex("#22262B");
        // Shadow, body, then stripe: the shadow ends at y 44 and the body at 41, so 3 units of
        // shade stay visible.
        var p = new IconBuilder(96f, 56f, 2f)
            .RoundRect(3f, 6f, 93f, 44f, 7f, Color.FromHex("#B98500"))
            .RoundRect(3f, 4f, 93f, 41f, 7f, body)
            .RoundRect(3f, 30f, 93f, 34f, 0f, Color.FromHex("#1E2A38"));
        // Windows are 11 units wide with gaps of 3; the last ends at 76, clear of the door pane
        // that starts at 80.
        for (int i = 0; i < 5; i++) p.RoundRect(9f + i * 14f, 10f, 20f + i * 14f, 24f, 2.5f, glass);
        p.RoundRect(80f, 10f, 90f, 36f, 2.5f, glass);
        // Wheels come after the body because they overlap its lower edge, reaching down to y 52.5
        // of 56.
        foreach (float x in new[] { 22f, 74f }) p.Circle(x, 44f, 8.5f, dark).Circle(x, 44f, 3.5f, new(0.75f, 0.75f, 0.75f));
        return p.ToSprite("bus");
    }

    private static Sprite MusicPicture(bool on)
    {
        var fill = on ? UiBuilder.Green : Color.FromHex("#8A8F98");
        var p = new IconBuilder(64f, 64f, 2f)
            .Circle(32f, 33.5f, 30f, fill * new Color(0.7f, 0.7f, 0.7f))
            .Circle(32f, 30.5f, 29f, fill)
            .Circle(25f, 41f, 7f, Glyph).Line(31f, 41f, 31f, 15f, 4.5f, Glyph).Line(31f, 15f, 44f, 21f, 4.5f, Glyph).Line(31f, 23f, 44f, 29f, 4.5f, Glyph);
        // Only the off picture gets the red bar, drawn after the note so that it lies on top.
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
        // Runs after the three face layers; earlier, the fill would cover the glyph.
        glyph(p);
        return p.ToSprite(name);
    }

    // Three rows of five segments, 55 units apart: speed, brakes, seats.
    private static Sprite StatsPicture(Livery livery)
    {
        var colors = new[] { Color.FromHex("#FF8A3D"), Color.FromHex("#4FC3F7"), Color.FromHex("#9CCC65") };
        // The order must match the colours above, as row indexes both arrays.
        int[] values = { livery.Speed, livery.Brakes, livery.Seats };
        var p = new IconBuilder(160f, 130f, 2f);
        for (int row = 0; row < 3; row++)
        {
            // Rows start at 0, 55 and 110; the last one, 20 units high, ends exactly at the
            // picture's height of 130.
            float y = row * 55f;
            for (int seg = 0; seg < 5; seg++)
            {
                float x = seg * 32f;
                // Unlit segments are still painted, in faint white, so the full scale of five
                // shows.
                var c = seg < values[row] ? colors[row] : new Color(1f, 1f, 1f, 0.22f);
                p.RoundRect(x + 2f, y, x + 29f, y + 20f, 5f, c);
            }
        }
        return p.ToSprite($"stats {livery.Name}");
    }

    private static Sprite LevelPreview(int level)
    {
        // Share of the way from blue to orange sky. With the float cast, the second level of a set
        // of ten would give 0.1 instead of 0.
        float hue = (level - Levels.First) / (float)Levels.Count;
        var sky = Color.Lerp(Color.FromHex("#7EC8F2"), Color.FromHex("#F2A65A"), hue);
        var p = new IconBuilder(160f, 90f, 1f)
            .RoundRect(0f, 0f, 160f, 90f, 10f, sky)
            .RoundRect(0f, 52f, 160f, 90f, 10f, Color.FromHex("#5C8F3A"))
            .Triangle(new(60f, 90f), new(100f, 90f), new(82f, 52f), Color.FromHex("#4A4F57"))
            .Triangle(new(60f, 90f), new(82f, 52f), new(78f, 52f), Color.FromHex("#4A4F57"));
        // Blocks are 10 units wide, 14 apart. The eleventh ends at 158, and a twelfth would start
        // at 162, beyond the 160-unit picture, where Fill paints nothing.
        for (int i = 0; i < level && i < Levels.Count; i++) p.RoundRect(8f + i * 14f, 30f - (i % 3) * 8f, 18f + i * 14f, 52f, 1f, Color.FromHex("#9AA3AD"));
        return p.ToSprite($"level {level} preview");
    }
}
