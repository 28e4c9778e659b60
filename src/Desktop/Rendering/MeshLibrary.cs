using Raylib_cs;
using MeshKind = BusRoute.Engine.Rendering.MeshKind;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// The full-detail GPU mesh of each primitive <see cref="MeshKind"/>. Cylinders and cones are
/// closed with caps; generated meshes are not built here. Needs an open window.
/// </summary>
public static class MeshLibrary
{
    private const int Slices = 24;
    private const int Rings = 16;

    /// <summary>
    /// A new, unshared mesh of <paramref name="kind"/> in the size <see cref="MeshKind"/> documents,
    /// for callers that change its data (texture repeat, handedness); release it with <c>UnloadMesh</c>.
    /// </summary>
    public static Mesh Build(MeshKind kind) => kind switch
    {
        MeshKind.Box => Raylib.GenMeshCube(1f, 1f, 1f),
        MeshKind.Sphere => Raylib.GenMeshSphere(0.5f, Rings, Slices),
        MeshKind.Plane => Raylib.GenMeshPlane(10f, 10f, 1, 1),
        MeshKind.Cylinder => PrimitiveMeshes.Cylinder(0.5f, 2f, Slices).Build(),
        MeshKind.Capsule => PrimitiveMeshes.Capsule(0.5f, 2f, Slices, Rings / 2).Build(),
        MeshKind.Cone => PrimitiveMeshes.Cone(0.5f, 1f, Slices).Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown primitive."),
    };
}
