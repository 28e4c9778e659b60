using System.Numerics;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// A UI object's own rectangle in its local canvas units (y up) and the map from those units
/// to window pixels (per-axis scale and offset; y flips on the way).
/// </summary>
internal readonly record struct LayoutFrame(Vector2 Origin, Vector2 Scale, Vector2 Min, Vector2 Size)
{
    /// <summary>The frame of a canvas filling a window.</summary>
    public static LayoutFrame ForCanvas(Canvas canvas, int width, int height)
    {
        float s = canvas.ScaleFactor(width, height);
        return new LayoutFrame(new Vector2(0f, height), new Vector2(s, -s), Vector2.Zero, new Vector2(width / s, height / s));
    }

    /// <summary>The rectangle in window pixels.</summary>
    public Rect Screen => Rect.FromCorners(Origin + Scale * Min, Origin + Scale * (Min + Size));

    /// <summary>Window pixels per local unit on each axis.</summary>
    public Vector2 PixelScale => Vector2.Abs(Scale);

    /// <summary>The frame of a child placed by <paramref name="rect"/> and scaled by <paramref name="scale"/> about its pivot.</summary>
    public LayoutFrame Place(UiRect rect, Vector2 scale)
    {
        Vector2 aMin = rect.AnchorMin, aMax = rect.AnchorMax, pivot = rect.Pivot;
        var anchor = Min + Vector2.Lerp(aMin, aMax, pivot) * Size;
        var pivotAt = anchor + rect.Position;
        var size = (aMax - aMin) * Size + rect.Size;
        var min = pivotAt - pivot * size;
        // Scaling about the pivot: p -> pivotAt + (p - pivotAt) * scale, then this frame's map.
        return new LayoutFrame(Origin + Scale * pivotAt * (Vector2.One - scale), Scale * scale, min, size);
    }
}
