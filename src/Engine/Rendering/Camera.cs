using BusRoute.Engine.Core;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's pose, looking along the object's forward (+Z) with
/// its up (+Y) up. The host draws live cameras in <see cref="Depth"/> order, each into its
/// <see cref="Viewport"/>.
/// </summary>
public sealed class Camera : Component
{
    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Drawing order: lower depths first, so higher ones draw on top.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (IsActiveAndEnabled) RenderModel.Of(Engine).CameraOrderChanged();
        }
    }

    /// <summary>Part of the window drawn into, in 0..1 of its size with the origin at the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>What the viewport is filled with first.</summary>
    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>Background colour for <see cref="CameraClear.SolidColor"/> (and sky without a sky material).</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// The renderer layers this camera draws, one bit per <see cref="MeshRenderer.Layer"/>:
    /// by default layer 0 alone, so a renderer put on another layer shows only in the cameras
    /// that ask for it (the minimap's markers, for instance).
    /// </summary>
    public uint CullingMask { get; set; } = 1u;

    /// <summary>True when this camera draws renderers on <paramref name="layer"/> (0 to 31).</summary>
    public bool DrawsLayer(int layer) => (CullingMask & MeshRenderer.LayerBit(layer)) != 0;

    /// <summary>Distance of the near clipping plane.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>
    /// The viewport in window pixels (origin top left, y down) for a window of
    /// <paramref name="width"/> x <paramref name="height"/>; the viewport is clipped to the window.
    /// </summary>
    public Rect PixelRect(int width, int height)
    {
        float x0 = Math.Clamp(Viewport.X, 0f, 1f), x1 = Math.Clamp(Viewport.Right, 0f, 1f);
        float y0 = Math.Clamp(Viewport.Y, 0f, 1f), y1 = Math.Clamp(Viewport.Bottom, 0f, 1f);
        return new Rect(x0 * width, (1f - y1) * height, Math.Max(0f, x1 - x0) * width, Math.Max(0f, y1 - y0) * height);
    }

    /// <summary>Comes into the render model.</summary>
    protected internal override void OnEnabled() => RenderModel.Of(Engine).Add(this);

    /// <summary>Leaves the render model.</summary>
    protected internal override void OnDisabled() => RenderModel.Of(Engine).Remove(this);
}
