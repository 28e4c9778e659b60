/*
 * Paints a picture by measuring how far each pixel lies from a shape's outline. A shape method
 * supplies a bounding box and a signed distance, negative inside the shape, and Fill turns that
 * distance into coverage and blends the colour into the shared pixel array through Over. Shape
 * methods return the same builder so calls chain, and later shapes cover earlier ones. ToTexture
 * or ToSprite therefore comes after the last shape.
 */
using System.Numerics;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>
/// Paints simple shapes into a picture with smooth edges, for the menu's icons and buttons.
/// Shapes are given in design units with y down; each unit is <c>resolution</c> pixels.
/// </summary>
internal sealed class IconBuilder
{
    private readonly Color[] _pixels;
    private readonly int _width;
    private readonly int _height;
    private readonly float _res;

    public IconBuilder(float width, float height, float resolution = 2f)
    {
        _res = resolution;
        // At least one pixel each way, so a zero size still gives a usable array; 96 units at
        // resolution 2 give 192 pixels.
        _width = Math.Max(1, (int)MathF.Round(width * resolution));
        _height = Math.Max(1, (int)MathF.Round(height * resolution));
        _pixels = new Color[_width * _height];
    }

    public IconBuilder Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, p => Vector2.Distance(p, new(cx, cy)) - r);

    /// <summary>
    /// The band is centred on r: r 14 with thickness 12 covers distances 8 to 20.
    /// </summary>
    public IconBuilder Ring(float cx, float cy, float r, float thickness, Color color) =>
        Fill(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness, color,
            p => MathF.Abs(Vector2.Distance(p, new(cx, cy)) - r) - thickness / 2f);

    public IconBuilder RoundRect(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        var c = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        var half = new Vector2((x1 - x0) / 2f, (y1 - y0) / 2f);
        // Corners cannot be rounder than half the shorter side, so a 10 by 4 box gets a radius of
        // at most 2.
        radius = Math.Min(radius, Math.Min(half.X, half.Y));
        return Fill(x0, y0, x1, y1, color, p =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
        });
    }

    public IconBuilder Line(float ax, float ay, float bx, float by, float thickness, Color color)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        // Keeps the division finite when both ends coincide; t is then 0 and the line becomes a
        // round dot.
        float len2 = Math.Max(ab.LengthSquared(), 1e-6f);
        float pad = thickness;
        return Fill(Math.Min(ax, bx) - pad, Math.Min(ay, by) - pad, Math.Max(ax, bx) + pad, Math.Max(ay, by) + pad, color, p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - thickness / 2f;
        });
    }

    public IconBuilder Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float x0 = Math.Min(a.X, Math.Min(b.X, c.X)), x1 = Math.Max(a.X, Math.Max(b.X, c.X));
        float y0 = Math.Min(a.Y, Math.Min(b.Y, c.Y)), y1 = Math.Max(a.Y, Math.Max(b.Y, c.Y));
        // Edge is negative on one side only, so w flips it for the opposite winding and callers
        // may give the corners in either order.
        float w = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) >= 0f ? 1f : -1f;
        return Fill(x0, y0, x1, y1, color, p => Math.Max(w * Edge(p, a, b), Math.Max(w * Edge(p, b, c), w * Edge(p, c, a))));
    }

    public Texture ToTexture(string name) => Texture.FromPixels(name, _width, _height, _pixels);

    public Sprite ToSprite(string name) => new(name, ToTexture(name));

    // Signed distance to the line through a and b; the sign tells the side.
    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        // Needs a and b to differ, since a zero-length edge has no direction.
        var d = Vector2.Normalize(b - a);
        return Vector2.Dot(p - a, new Vector2(d.Y, -d.X));
    }

    // Blends the colour over every pixel of the box by how much of it the shape covers.
    private IconBuilder Fill(float x0, float y0, float x1, float y1, Color color, Func<Vector2, float> distance)
    {
        // One extra pixel around the box leaves room for the soft edge; clamping to the picture
        // cuts off overhanging shapes.
        int px0 = Math.Max(0, (int)MathF.Floor(x0 * _res) - 1), px1 = Math.Min(_width - 1, (int)MathF.Ceiling(x1 * _res) + 1);
        int py0 = Math.Max(0, (int)MathF.Floor(y0 * _res) - 1), py1 = Math.Min(_height - 1, (int)MathF.Ceiling(y1 * _res) + 1);
        for (int y = py0; y <= py1; y++)
        {
            for (int x = px0; x <= px1; x++)
            {
                var p = new Vector2((x + 0.5f) / _res, (y + 0.5f) / _res);
                // Coverage falls from 1 to 0 across one pixel centred on the outline: at
                // resolution 2, a distance of 0.1 gives 0.3.
                float coverage = Math.Clamp(0.5f - distance(p) * _res, 0f, 1f);
                if (coverage <= 0f) continue;
                ref var dst = ref _pixels[y * _width + x];
                dst = Over(dst, color, coverage * color.A);
            }
        }
        return this;
    }

    private static Color Over(Color dst, Color src, float a)
    {
        float outA = a + dst.A * (1f - a);
        // Nothing visible remains, and dividing by outA would fail.
        if (outA <= 0f) return Color.Clear;
        float Mix(float s, float d) => (s * a + d * dst.A * (1f - a)) / outA;
        return new Color(Mix(src.R, dst.R), Mix(src.G, dst.G), Mix(src.B, dst.B), outA);
    }
}
