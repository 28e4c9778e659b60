namespace BusRoute.Desktop.Backend;

/// <summary>
/// The built-in shapes. All are centred on the origin with Y up; the sizes below are the
/// ones <see cref="MeshLibrary"/> builds, so a renderer's scale maps straight onto them.
/// </summary>
public enum PrimitiveKind
{
    /// <summary>1 x 1 x 1 cube.</summary>
    Box,

    /// <summary>Cylinder of diameter 1 and height 2 along Y, with caps.</summary>
    Cylinder,

    /// <summary>Sphere of diameter 1.</summary>
    Sphere,

    /// <summary>Capsule of diameter 1 and total height 2 along Y.</summary>
    Capsule,

    /// <summary>10 x 10 plane in XZ facing +Y.</summary>
    Plane,

    /// <summary>Cone of base diameter 1 and height 1, apex up, with a base cap.</summary>
    Cone,
}
