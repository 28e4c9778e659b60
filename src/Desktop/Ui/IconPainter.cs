using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Ui;

/// <summary>
/// Paints the icons a sprite can name (<see cref="Engine.Rendering.Sprite.Icon"/>) from simple
/// shapes, in one colour, into the largest square centred in a rectangle. Shapes are laid
/// out on a unit square, (0, 0) top left. An unknown name paints nothing and is reported once.
/// </summary>
public sealed partial class IconPainter
{
    private readonly Font _font;
    private readonly Action<string> _log;
    private readonly HashSet<string> _reported = new();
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
            if (_reported.Add(name)) _log($"No icon named \"{name}\"; it draws nothing.");
            return false;
        }
        _size = MathF.Min(rect.Width, rect.Height);
        if (_size < 1f || color.A == 0) return true;
        _origin = new Vector2(rect.X + (rect.Width - _size) / 2f, rect.Y + (rect.Height - _size) / 2f);
        _color = color;
        paint(this);
        return true;
    }

    private Vector2 P(float u, float v) => _origin + new Vector2(u, v) * _size;

    private void Line(float u0, float v0, float u1, float v1, float thickness = 0.09f) =>
        Raylib.DrawLineEx(P(u0, v0), P(u1, v1), thickness * _size, _color);

    private void Disc(float u, float v, float radius) => Raylib.DrawCircleV(P(u, v), radius * _size, _color);

    private void Ring(float u, float v, float inner, float outer, float startDegrees = 0f, float endDegrees = 360f) =>
        Raylib.DrawRing(P(u, v), inner * _size, outer * _size, startDegrees, endDegrees, 36, _color);

    private void Box(float u, float v, float w, float h) =>
        Raylib.DrawRectangleRec(new Rectangle(P(u, v), w * _size, h * _size), _color);

    private void RoundBox(float u, float v, float w, float h, float roundness = 0.3f) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(u, v), w * _size, h * _size), roundness, 8, _color);

    private void Triangle(float u0, float v0, float u1, float v1, float u2, float v2)
    {
        Vector2 a = P(u0, v0), b = P(u1, v1), c = P(u2, v2);
        // Raylib fills a triangle only when its corners run counter-clockwise on the screen.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, _color);
    }

    private void Letter(string text)
    {
        float size = 0.85f * _size;
        var measured = Raylib.MeasureTextEx(_font, text, size, 0f);
        var at = _origin + new Vector2((_size - measured.X) / 2f, (_size - measured.Y) / 2f);
        Raylib.DrawTextEx(_font, text, at, size, 0f, _color);
    }
}
