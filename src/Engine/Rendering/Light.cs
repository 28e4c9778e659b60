using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward (+Z). The host lights the scene
/// with the first live light (<see cref="RenderModel.MainLight"/>).
/// </summary>
public sealed class Light : Component
{
    /// <summary>Colour of the light.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness; 0 is dark, 1 normal, above 1 brighter.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Comes into the render model.</summary>
    protected internal override void OnEnabled() => RenderModel.Of(Engine).Add(this);

    /// <summary>Leaves the render model.</summary>
    protected internal override void OnDisabled() => RenderModel.Of(Engine).Remove(this);
}
