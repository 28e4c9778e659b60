using System.Numerics;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle. In window pixels (GUI boxes, UI layout results, camera pixel
/// rectangles) <see cref="X"/>, <see cref="Y"/> is the top-left corner and y grows downwards.
/// </summary>
/// <param name="X">Left edge.</param>
/// <param name="Y">Top edge in window pixels (bottom edge in 0..1 viewports, whose y goes up).</param>
/// <param name="Width">Width.</param>
/// <param name="Height">Height.</param>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>X of the far edge.</summary>
    public float Right => X + Width;

    /// <summary>Y of the far edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>True when <paramref name="point"/> lies inside (near edges included, far edges not).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The rectangle spanned by two corners given in any order.</summary>
    public static Rect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
