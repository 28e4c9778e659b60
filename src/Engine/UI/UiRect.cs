using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle, in canvas units with y up and (0, 0) at
/// the parent's bottom-left corner. The anchors mark a point or an area of the parent
/// (0..1 of its size); <see cref="Position"/> moves the pivot from the anchor point;
/// <see cref="Size"/> is the size added to the anchored area (the whole size when the anchors
/// meet). The object's <see cref="Transform.LocalScale"/> (x, y) scales it and everything below
/// it about its pivot; its rotation is not drawn.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor, 0..1 of the parent's size.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, 0..1 of the parent's size.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the rectangle is placed and scaled by, 0..1 of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in canvas units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size beyond the anchored area, in canvas units.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Sets both anchors to one point of the parent (0..1), e.g. (0, 1) for its top-left corner.</summary>
    public UiRect AnchorAt(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        return this;
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public UiRect Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Position = Vector2.Zero;
        Size = Vector2.Zero;
        return this;
    }

    /// <summary>The rectangle in window pixels for the engine's current window size; null when not under a canvas.</summary>
    public Rect? ScreenRect => UiSystem.Of(Engine).ScreenRectOf(this, Engine.Screen.Width, Engine.Screen.Height);
}
