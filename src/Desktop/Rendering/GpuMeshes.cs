using System.Numerics;
using BusRoute.Desktop.Backend;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineMesh = BusRoute.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// The GPU mesh of each engine mesh and texture repeat, uploaded on first use. Renderers that
/// share both share one GPU mesh, which is what lets the batcher draw them in one call.
/// The primitives are built for a right-handed world; they are mirrored in Z here (they are
/// symmetric, so only their winding changes) to be counter-clockwise in the engine's
/// left-handed one, as generated meshes already are.
/// </summary>
public sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<(EngineMesh Mesh, Vector2 Tiling), RayMesh?> _meshes = new();
    private readonly Action<string> _log;

    /// <summary>Creates the cache; problems with a mesh go to <paramref name="log"/>.</summary>
    public GpuMeshes(Action<string> log) => _log = log;

    /// <summary>The GPU mesh of <paramref name="mesh"/> with its texture coordinates times <paramref name="tiling"/>; null when it cannot be drawn.</summary>
    public RayMesh? Get(EngineMesh mesh, Vector2 tiling)
    {
        var key = (mesh, tiling);
        if (_meshes.TryGetValue(key, out var found)) return found;
        RayMesh? made = null;
        try
        {
            made = mesh.Kind == MeshKind.Generated ? Generated(mesh, tiling) : Primitive(mesh.Kind, tiling);
        }
        catch (InvalidOperationException e)
        {
            _log($"Mesh {mesh.Name} cannot be drawn: {e.Message}");
        }
        _meshes.Add(key, made);
        return made;
    }

    /// <summary>Unloads every mesh uploaded.</summary>
    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            if (mesh is { } m) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }

    private static unsafe RayMesh Primitive(MeshKind kind, Vector2 tiling)
    {
        var mesh = MeshLibrary.Build(ToPrimitive(kind));
        int n = mesh.VertexCount;
        for (int i = 0; i < n; i++)
        {
            mesh.Vertices[i * 3 + 2] = -mesh.Vertices[i * 3 + 2];
            if (mesh.Normals != null) mesh.Normals[i * 3 + 2] = -mesh.Normals[i * 3 + 2];
        }
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, n * 3 * sizeof(float), 0);
        if (mesh.Normals != null) Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, n * 3 * sizeof(float), 0);
        if (tiling != Vector2.One && mesh.TexCoords != null)
        {
            for (int i = 0; i < n; i++)
            {
                mesh.TexCoords[i * 2] *= tiling.X;
                mesh.TexCoords[i * 2 + 1] *= tiling.Y;
            }
            Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, n * 2 * sizeof(float), 0);
        }
        return mesh;
    }

    private static RayMesh Generated(EngineMesh mesh, Vector2 tiling)
    {
        var builder = new MeshBuilder();
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.TextureCoordinates;
        for (int i = 0; i < positions.Length; i++) builder.Vertex(positions[i], normals[i], uvs[i] * tiling);
        var indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3) builder.Triangle(indices[i], indices[i + 1], indices[i + 2]);
        if (builder.VertexCount == 0) throw new InvalidOperationException("it has no vertices");
        return builder.Build();
    }

    private static PrimitiveKind ToPrimitive(MeshKind kind) => kind switch
    {
        MeshKind.Box => PrimitiveKind.Box,
        MeshKind.Cylinder => PrimitiveKind.Cylinder,
        MeshKind.Sphere => PrimitiveKind.Sphere,
        MeshKind.Capsule => PrimitiveKind.Capsule,
        MeshKind.Plane => PrimitiveKind.Plane,
        _ => PrimitiveKind.Cone,
    };
}
