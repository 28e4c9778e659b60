using System.Numerics;
using RayColor = Raylib_cs.Color;
using RayMaterial = Raylib_cs.Material;

namespace BusRoute.Desktop.Rendering;

/// <summary>One renderer as the cameras need it: what to draw, where, in which colour, the sphere that holds it, and its layer's culling-mask bit.</summary>
internal readonly record struct InstanceRecord(
    MeshSet Meshes,
    RayMaterial Material,
    Matrix4x4 World,
    RayColor Tint,
    float Radius,
    uint LayerBit,
    bool Unlit = false)
{
    /// <summary>The centre of the sphere that holds it: the object's world position.</summary>
    public Vector3 Centre => World.Translation;

    /// <summary>True for a see-through colour, drawn after the solid shapes.</summary>
    public bool SeeThrough => Tint.A < 255;
}
