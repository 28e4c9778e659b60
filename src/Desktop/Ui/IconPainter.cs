/*
 * Turns an icon name into a few Raylib shape calls. Draw looks the name up in the static Painters
 * table, stores the square's origin, side and colour in fields, then runs the recipe found there.
 * A recipe calls the shape helpers directly or through a method such as Cog or Bus, and the
 * helpers read those fields to turn unit coordinates into pixels. The helpers therefore mean
 * something only during Draw, and one painter cannot serve two Draw calls at once. Raylib must be
 * in a state to draw when Draw is called.
 */
using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Ui;

/// <summary>
/// Paints the icons a sprite can name (<see cref="Engine.Rendering.Sprite.Icon"/>) from simple
/// shapes, in one colour, into the largest square centred in a rectangle. Shapes are laid
/// out on a unit square, (0, 0) top left. An unknown name paints nothing and is reported once.
/// </summary>
public sealed class IconPainter
{
    /// <summary>
    /// Used by Letter alone. The painter does not unload it, so whoever loaded it must keep it
    /// loaded while letters are drawn.
    /// </summary>
    private readonly Font _font;
    private readonly Action<string> _log;
    /// <summary>
    /// Unknown names already logged by this painter; a second painter would log them again.
    /// </summary>
    private readonly HashSet<string> _reported = new();
    /// <summary>
    /// Top left of the current icon's square, in pixels. Draw sets this, _size and _color anew
    /// before each recipe, so nothing carries over between icons.
    /// </summary>
    private Vector2 _origin;
    private float _size;
    private Color _color;

    /// <summary>Creates a painter drawing letters in <paramref name="font"/> and reporting unknown names to <paramref name="log"/>.</summary>
    public IconPainter(Font font, Action<string> log)
    {
        _font = font;
        _log = log;
    }

    /// <summary>Every icon name this painter knows.</summary>
    public static IReadOnlyCollection<string> Names => Painters.Keys;

    /// <summary>Paints <paramref name="name"/> in <paramref name="color"/> over <paramref name="rect"/>; false for an unknown name.</summary>
    public bool Draw(string name, Rectangle rect, Color color)
    {
        if (!Painters.TryGetValue(name, out var paint))
        {
            // Add returns true only the first time a name goes in, so a sprite drawn every frame
            // logs one line, not one per frame.
            if (_reported.Add(name)) _log($"No icon named \"{name}\"; it draws nothing.");
            return false;
        }
        _size = MathF.Min(rect.Width, rect.Height);
        // The name is known, so the answer is still true although a square under one pixel or a
        // fully transparent colour leaves nothing to paint.
        if (_size < 1f || color.A == 0) return true;
        // Half of the spare length goes on each side: a 100 x 40 rectangle at (0, 0) gives a side
        // of 40 and an origin of (30, 0).
        _origin = new Vector2(rect.X + (rect.Width - _size) / 2f, rect.Y + (rect.Height - _size) / 2f);
        _color = color;
        paint(this);
        return true;
    }

    /// <summary>
    /// Unit point to pixels: with origin (30, 0) and side 40, (0.5, 0.5) becomes (50, 20).
    /// </summary>
    private Vector2 P(float u, float v) => _origin + new Vector2(u, v) * _size;

    /// <summary>
    /// Thickness is a fraction of the side too, so strokes keep their proportion: 0.09 at side 40
    /// is 3.6 pixels.
    /// </summary>
    private void Line(float u0, float v0, float u1, float v1, float thickness = 0.09f) =>
        Raylib.DrawLineEx(P(u0, v0), P(u1, v1), thickness * _size, _color);

    private void Disc(float u, float v, float radius) => Raylib.DrawCircleV(P(u, v), radius * _size, _color);

    /// <summary>
    /// Angles start at the right and grow clockwise on the screen, as y points down: 180 to 360 is
    /// the upper half. An end above 360 lets an arc run through the right-hand side.
    /// </summary>
    private void Ring(float u, float v, float inner, float outer, float startDegrees = 0f, float endDegrees = 360f) =>
        Raylib.DrawRing(P(u, v), inner * _size, outer * _size, startDegrees, endDegrees, 36, _color);

    private void Box(float u, float v, float w, float h) =>
        Raylib.DrawRectangleRec(new Rectangle(P(u, v), w * _size, h * _size), _color);

    /// <summary>
    /// Roundness is Raylib's own 0 to 1 ratio, so it is not multiplied by the side.
    /// </summary>
    private void RoundBox(float u, float v, float w, float h, float roundness = 0.3f) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(u, v), w * _size, h * _size), roundness, 8, _color);

    private void Triangle(float u0, float v0, float u1, float v1, float u2, float v2)
    {
        Vector2 a = P(u0, v0), b = P(u1, v1), c = P(u2, v2);
        // Raylib fills a triangle only when its corners run counter-clockwise on the screen.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // With y pointing down, a positive cross product means clockwise, and swapping two corners
        // reverses it. "play" gives 0 * 0.32 - 0.64 * 0.54, which is negative, and stays; "horn"
        // comes out positive and is swapped. Recipes may thus list corners in either order.
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, _color);
    }

    private void Letter(string text)
    {
        float size = 0.85f * _size;
        // Measured with the same size and zero spacing as the drawing below; if they differed, the
        // letter would sit off centre.
        var measured = Raylib.MeasureTextEx(_font, text, size, 0f);
        var at = _origin + new Vector2((_size - measured.X) / 2f, (_size - measured.Y) / 2f);
        Raylib.DrawTextEx(_font, text, at, size, 0f, _color);
    }

    /// <summary>
    /// Shared by all painters: each recipe receives the painter to draw with and captures nothing.
    /// Lookup is case-sensitive. Shapes are painted in the order written, so Slash lands on top.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPainter>> Painters = new(StringComparer.Ordinal)
    {
        ["music-on"] = p => p.Note(),
        ["music-off"] = p => { p.Note(); p.Slash(); },
        ["sound-on"] = p => { p.Speaker(); p.Ring(0.5f, 0.5f, 0.16f, 0.23f, -50f, 50f); p.Ring(0.5f, 0.5f, 0.3f, 0.37f, -50f, 50f); },
        ["sound-off"] = p => { p.Speaker(); p.Line(0.62f, 0.36f, 0.9f, 0.64f); p.Line(0.62f, 0.64f, 0.9f, 0.36f); },
        ["play"] = p => p.Triangle(0.28f, 0.18f, 0.28f, 0.82f, 0.82f, 0.5f),
        ["pause"] = p => { p.Box(0.25f, 0.2f, 0.17f, 0.6f); p.Box(0.58f, 0.2f, 0.17f, 0.6f); },
        ["stop"] = p => p.Box(0.22f, 0.22f, 0.56f, 0.56f),
        ["home"] = p => { p.Triangle(0.1f, 0.5f, 0.9f, 0.5f, 0.5f, 0.12f); p.Box(0.22f, 0.48f, 0.56f, 0.38f); },
        ["restart"] = p => { p.Ring(0.5f, 0.52f, 0.24f, 0.33f, 200f, 500f); p.Triangle(0.5f, 0.06f, 0.5f, 0.32f, 0.7f, 0.19f); },
        ["settings"] = p => p.Cog(),
        ["back"] = p => p.Arrow(-1f, 0f),
        ["arrow-left"] = p => p.Arrow(-1f, 0f),
        ["arrow-right"] = p => p.Arrow(1f, 0f),
        ["arrow-up"] = p => p.Arrow(0f, -1f),
        ["arrow-down"] = p => p.Arrow(0f, 1f),
        ["close"] = p => { p.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.13f); p.Line(0.2f, 0.8f, 0.8f, 0.2f, 0.13f); },
        ["check"] = p => { p.Line(0.15f, 0.52f, 0.4f, 0.77f, 0.13f); p.Line(0.4f, 0.77f, 0.86f, 0.25f, 0.13f); },
        ["plus"] = p => { p.Box(0.42f, 0.15f, 0.16f, 0.7f); p.Box(0.15f, 0.42f, 0.7f, 0.16f); },
        ["minus"] = p => p.Box(0.15f, 0.42f, 0.7f, 0.16f),
        ["star"] = p => p.Star(),
        ["lock"] = p => { p.Ring(0.5f, 0.42f, 0.14f, 0.22f, 180f, 360f); p.Box(0.28f, 0.4f, 0.08f, 0.06f); p.Box(0.64f, 0.4f, 0.08f, 0.06f); p.RoundBox(0.2f, 0.44f, 0.6f, 0.44f, 0.2f); },
        ["unlock"] = p => { p.Ring(0.5f, 0.3f, 0.14f, 0.22f, 180f, 360f); p.Box(0.64f, 0.28f, 0.08f, 0.16f); p.RoundBox(0.2f, 0.44f, 0.6f, 0.44f, 0.2f); },
        ["coin"] = p => { p.Ring(0.5f, 0.5f, 0.3f, 0.42f); p.Box(0.44f, 0.3f, 0.12f, 0.4f); },
        ["horn"] = p => { p.Box(0.12f, 0.42f, 0.3f, 0.16f); p.Triangle(0.4f, 0.5f, 0.88f, 0.16f, 0.88f, 0.84f); },
        ["steering-wheel"] = p => p.Wheel(),
        ["brake"] = p => p.Pedal(wide: true),
        ["accelerator"] = p => p.Pedal(wide: false),
        ["engine-on"] = p => p.Power(),
        ["engine-off"] = p => { p.Power(); p.Slash(); },
        ["gear-forward"] = p => p.Letter("D"),
        ["gear-reverse"] = p => p.Letter("R"),
        ["indicator-left"] = p => { p.Triangle(0.1f, 0.5f, 0.5f, 0.15f, 0.5f, 0.85f); p.Box(0.48f, 0.36f, 0.4f, 0.28f); },
        ["indicator-right"] = p => { p.Triangle(0.9f, 0.5f, 0.5f, 0.15f, 0.5f, 0.85f); p.Box(0.12f, 0.36f, 0.4f, 0.28f); },
        ["hazard"] = p => p.Hazard(),
        ["lights"] = p => p.Headlight(),
        ["camera"] = p => { p.RoundBox(0.1f, 0.3f, 0.8f, 0.52f, 0.25f); p.Box(0.34f, 0.2f, 0.32f, 0.14f); p.Ring(0.5f, 0.56f, 0.11f, 0.17f); },
        ["shop"] = p => p.Cart(),
        ["info"] = p => { p.Ring(0.5f, 0.5f, 0.36f, 0.44f); p.Disc(0.5f, 0.3f, 0.06f); p.Box(0.45f, 0.42f, 0.1f, 0.32f); },
        ["menu"] = p => { p.Box(0.15f, 0.2f, 0.7f, 0.12f); p.Box(0.15f, 0.44f, 0.7f, 0.12f); p.Box(0.15f, 0.68f, 0.7f, 0.12f); },
        ["bus"] = p => p.Bus(),
        ["passenger"] = p => { p.Disc(0.5f, 0.24f, 0.13f); p.RoundBox(0.3f, 0.42f, 0.4f, 0.48f, 0.5f); },
    };

    private void Slash() => Line(0.12f, 0.12f, 0.88f, 0.88f, 0.1f);

    private void Note()
    {
        Disc(0.3f, 0.75f, 0.13f);
        Disc(0.72f, 0.65f, 0.13f);
        // Each stem stands just inside its disc's right rim: 0.39 plus half of 0.07 is 0.425,
        // against 0.43.
        Line(0.39f, 0.75f, 0.39f, 0.2f, 0.07f);
        Line(0.81f, 0.65f, 0.81f, 0.12f, 0.07f);
        Line(0.39f, 0.22f, 0.81f, 0.13f, 0.12f);
    }

    private void Speaker()
    {
        Box(0.1f, 0.38f, 0.16f, 0.24f);
        // The cone's tip at 0.2 lies inside the box, which ends at 0.26, so the two join; the
        // right half stays free for waves or a cross.
        Triangle(0.2f, 0.5f, 0.5f, 0.16f, 0.5f, 0.84f);
    }

    /// <summary>
    /// Expects one argument to be 1 or -1 and the other 0; a non-zero dy wins.
    /// </summary>
    private void Arrow(float dx, float dy)
    {
        // Drawn pointing right, then turned by swapping and mirroring the axes.
        (float, float) T(float u, float v)
        {
            float x = u - 0.5f, y = v - 0.5f;
            // For up (dy = -1) the tip (0.9, 0.5) is (0.4, 0) from the centre, turns into (0,
            // -0.4) and ends at (0.5, 0.1).
            if (dy != 0f) (x, y) = (-y * dy, x * dy);
            else { x *= dx; }
            return (x + 0.5f, y + 0.5f);
        }
        var (a0, a1) = T(0.12f, 0.42f); var (b0, b1) = T(0.55f, 0.42f);
        var (c0, c1) = T(0.55f, 0.58f); var (d0, d1) = T(0.12f, 0.58f);
        // The shaft is a rectangle cut along its diagonal from a to c. It runs to 0.55, past the
        // head's base at 0.5, so no seam shows.
        Triangle(a0, a1, b0, b1, c0, c1);
        Triangle(a0, a1, c0, c1, d0, d1);
        var (e0, e1) = T(0.5f, 0.18f); var (f0, f1) = T(0.9f, 0.5f); var (g0, g1) = T(0.5f, 0.82f);
        Triangle(e0, e1, f0, f1, g0, g1);
    }

    private void Cog()
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Line(0.5f + 0.22f * MathF.Cos(a), 0.5f + 0.22f * MathF.Sin(a), 0.5f + 0.42f * MathF.Cos(a), 0.5f + 0.42f * MathF.Sin(a), 0.14f);
        }
        // Covers the inner ends of the teeth, which start at 0.22, outside the hole's radius of
        // 0.13, and so leave the hole open.
        Ring(0.5f, 0.5f, 0.13f, 0.33f);
    }

    private void Star()
    {
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, straight up, and steps by 72; the base corners lie 36 degrees
            // to either side of the tip.
            float a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            float left = a - MathF.Tau / 10f, right = a + MathF.Tau / 10f;
            Triangle(0.5f + 0.46f * MathF.Cos(a), 0.54f + 0.46f * MathF.Sin(a),
                0.5f + 0.19f * MathF.Cos(left), 0.54f + 0.19f * MathF.Sin(left),
                0.5f + 0.19f * MathF.Cos(right), 0.54f + 0.19f * MathF.Sin(right));
        }
        // Fills the pentagon the five triangles leave open; their bases pass about 0.15 from the
        // centre, within the disc's 0.2.
        Disc(0.5f, 0.54f, 0.2f);
    }

    private void Wheel()
    {
        Ring(0.5f, 0.5f, 0.34f, 0.44f);
        Disc(0.5f, 0.5f, 0.1f);
        Line(0.1f, 0.48f, 0.9f, 0.48f, 0.1f);
        Line(0.5f, 0.5f, 0.5f, 0.9f, 0.1f);
    }

    private void Pedal(bool wide)
    {
        float w = wide ? 0.6f : 0.36f;
        float u = 0.5f - w / 2f;
        RoundBox(u, 0.12f, w, 0.76f, 0.25f);
        var saved = _color;
        // Box paints in _color, so the grooves borrow it: black at 35% of the icon's alpha, 255
        // giving 89. It must be put back for any shape that follows.
        _color = new Raylib_cs.Color(0, 0, 0, (int)(saved.A * 0.35f));
        for (int i = 0; i < 4; i++) Box(u + 0.06f, 0.24f + i * 0.15f, w - 0.12f, 0.05f);
        _color = saved;
    }

    private void Power()
    {
        // Runs from 320 through 360 to 220 degrees, leaving a gap of 100 centred on straight up,
        // where the bar stands.
        Ring(0.5f, 0.55f, 0.28f, 0.37f, 320f, 580f);
        Box(0.45f, 0.1f, 0.1f, 0.42f);
    }

    private void Hazard()
    {
        Line(0.5f, 0.12f, 0.1f, 0.84f, 0.1f);
        Line(0.1f, 0.84f, 0.9f, 0.84f, 0.1f);
        Line(0.9f, 0.84f, 0.5f, 0.12f, 0.1f);
        Line(0.5f, 0.38f, 0.33f, 0.69f, 0.07f);
        Line(0.33f, 0.69f, 0.67f, 0.69f, 0.07f);
        Line(0.67f, 0.69f, 0.5f, 0.38f, 0.07f);
    }

    private void Headlight()
    {
        Ring(0.4f, 0.5f, 0.2f, 0.3f, 90f, 270f);
        // Closes the flat side of the half ring; its height of 0.6 matches the outer radius of 0.3
        // above and below the centre.
        Box(0.37f, 0.2f, 0.07f, 0.6f);
        for (int i = 0; i < 4; i++) Line(0.54f, 0.26f + i * 0.16f, 0.9f, 0.26f + i * 0.16f, 0.07f);
    }

    private void Cart()
    {
        Line(0.06f, 0.2f, 0.22f, 0.2f, 0.07f);
        Line(0.22f, 0.2f, 0.32f, 0.66f, 0.07f);
        // The basket is a four-cornered shape, split into two triangles along the diagonal from
        // (0.26, 0.3) to (0.84, 0.58).
        Triangle(0.26f, 0.3f, 0.92f, 0.3f, 0.84f, 0.58f);
        Triangle(0.26f, 0.3f, 0.84f, 0.58f, 0.32f, 0.58f);
        Line(0.32f, 0.66f, 0.82f, 0.66f, 0.07f);
        Disc(0.38f, 0.8f, 0.07f);
        Disc(0.76f, 0.8f, 0.07f);
    }

    private void Bus()
    {
        RoundBox(0.06f, 0.22f, 0.88f, 0.5f, 0.2f);
        var saved = _color;
        _color = new Raylib_cs.Color(255, 255, 255, (int)(saved.A * 0.8f));
        for (int i = 0; i < 4; i++) Box(0.12f + i * 0.2f, 0.3f, 0.15f, 0.16f);
        // Restored before the wheels, which would otherwise come out in the windows' translucent
        // white.
        _color = saved;
        Disc(0.26f, 0.76f, 0.1f);
        Disc(0.74f, 0.76f, 0.1f);
    }
}
