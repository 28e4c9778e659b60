using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.UI;

/// <summary>
/// The root of a UI: its object covers the whole window, and the objects below it with a
/// <see cref="UiRect"/> are laid out in canvas units, scaled to the window from
/// <see cref="ReferenceResolution"/>. A canvas below another canvas is laid out as part of it.
/// </summary>
public sealed class Canvas : Component
{
    internal long Sequence;

    /// <summary>The window size the layout is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>How the reference resolution scales to the window.</summary>
    public CanvasScaling Scaling { get; set; } = CanvasScaling.MatchSmaller;

    /// <summary>Drawing order among canvases: higher draws on top and takes the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit for a window of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public float ScaleFactor(int width, int height)
    {
        float rw = ReferenceResolution.X, rh = ReferenceResolution.Y;
        if (rh <= 0f || height <= 0) return 1f;
        float byHeight = height / rh;
        if (Scaling == CanvasScaling.MatchHeight || rw <= 0f || width <= 0) return byHeight;
        return Math.Min(width / rw, byHeight);
    }

    /// <summary>Comes into the UI system.</summary>
    protected internal override void OnEnabled() => UiSystem.Of(Engine).Add(this);

    /// <summary>Leaves the UI system.</summary>
    protected internal override void OnDisabled() => UiSystem.Of(Engine).Remove(this);
}
