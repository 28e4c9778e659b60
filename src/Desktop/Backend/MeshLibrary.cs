using Raylib_cs;
using MeshKind = BusRoute.Engine.Rendering.MeshKind;

namespace BusRoute.Desktop.Backend;

/// <summary>
/// One GPU mesh per primitive <see cref="MeshKind"/>, built on first use and shared by every
/// renderer of that kind (which also lets the <see cref="InstanceBatcher"/> group them).
/// Cylinders and cones are closed with caps; generated meshes are not built here.
/// Needs an open window; dispose before closing it.
/// </summary>
public sealed class MeshLibrary : IDisposable
{
    private const int Slices = 24;
    private const int Rings = 16;
    private readonly Mesh?[] _meshes = new Mesh?[Enum.GetValues<MeshKind>().Length];

    /// <summary>The shared mesh of <paramref name="kind"/>, in the size <see cref="MeshKind"/> documents.</summary>
    public Mesh Get(MeshKind kind)
    {
        int slot = (int)kind;
        if (_meshes[slot] is not { } mesh)
        {
            mesh = Create(kind);
            _meshes[slot] = mesh;
        }
        return mesh;
    }

    /// <summary>Unloads every mesh built so far.</summary>
    public void Dispose()
    {
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (_meshes[i] is { } mesh)
                Raylib.UnloadMesh(mesh);
            _meshes[i] = null;
        }
    }

    /// <summary>
    /// A new, unshared mesh of <paramref name="kind"/> in the documented size, for callers that
    /// change its data (texture repeat, handedness); release it with <c>UnloadMesh</c>.
    /// </summary>
    public static Mesh Build(MeshKind kind) => Create(kind);

    private static Mesh Create(MeshKind kind) => kind switch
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
