namespace BusRoute.Engine.Rendering;

/// <summary>The shapes a <see cref="Mesh"/> can be. Primitives are centred on the origin with Y up.</summary>
public enum MeshKind
{
    /// <summary>1 x 1 x 1 cube.</summary>
    Box,

    /// <summary>Cylinder of diameter 1 and height 2 along Y.</summary>
    Cylinder,

    /// <summary>Sphere of diameter 1.</summary>
    Sphere,

    /// <summary>Capsule of diameter 1 and total height 2 along Y.</summary>
    Capsule,

    /// <summary>10 x 10 plane in XZ facing +Y.</summary>
    Plane,

    /// <summary>Cone of base diameter 1 and height 1, apex up.</summary>
    Cone,

    /// <summary>Vertices and triangles given in code.</summary>
    Generated,
}
