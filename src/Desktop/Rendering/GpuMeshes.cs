using System.Numerics;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineMesh = BusRoute.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// The GPU mesh of each engine mesh, texture repeat and level of detail, uploaded on first use.
/// Renderers that share all three share one GPU mesh, which is what lets the batcher draw
/// them in one call. The primitives are built for a right-handed world; they are mirrored in
/// Z here (they are symmetric, so only their winding changes) to be counter-clockwise in the
/// engine's left-handed one, as generated meshes already are. Only the round primitives have
/// coarser levels; boxes, planes and generated meshes are the same at every level. What was
/// uploaded for an engine mesh is unloaded by <see cref="Sweep"/> once the mesh is gone with its scene.
/// </summary>
public sealed class GpuMeshes : IDisposable
{
    private readonly WeakGpuCache<EngineMesh, Uploads> _uploads = new(uploads => uploads.Unload());
    private readonly Action<string> _log;

    /// <summary>Creates the cache; problems with a mesh go to <paramref name="log"/>.</summary>
    public GpuMeshes(Action<string> log) => _log = log;

    /// <summary>True when <paramref name="mesh"/> has coarser levels of detail.</summary>
    public static bool HasDetailLevels(EngineMesh mesh) => mesh.Kind is MeshKind.Sphere or MeshKind.Capsule or MeshKind.Cylinder or MeshKind.Cone;

    /// <summary>The GPU mesh of <paramref name="mesh"/> with its texture coordinates times <paramref name="tiling"/>; null when it cannot be drawn.</summary>
    public RayMesh? Get(EngineMesh mesh, Vector2 tiling, MeshDetail detail = MeshDetail.High)
    {
        if (!HasDetailLevels(mesh)) detail = MeshDetail.High;
        var meshes = UploadsOf(mesh).Meshes;
        var key = (tiling, detail);
        if (meshes.TryGetValue(key, out var found)) return found;
        RayMesh? made = null;
        try
        {
            made = mesh.Kind == MeshKind.Generated ? Generated(mesh, tiling) : Primitive(mesh.Kind, tiling, detail);
        }
        catch (InvalidOperationException e)
        {
            _log($"Mesh {mesh.Name} cannot be drawn: {e.Message}");
        }
        meshes.Add(key, made);
        return made;
    }

    /// <summary>Every level of <paramref name="mesh"/> with <paramref name="tiling"/>, built on first use; null when it cannot be drawn.</summary>
    internal MeshSet? GetSet(EngineMesh mesh, Vector2 tiling)
    {
        var sets = UploadsOf(mesh).Sets;
        if (sets.TryGetValue(tiling, out var set)) return set;
        set = null;
        if (Get(mesh, tiling, MeshDetail.High) is { } high)
        {
            bool levels = HasDetailLevels(mesh);
            set = levels
                ? new MeshSet(high, Get(mesh, tiling, MeshDetail.Medium) ?? high, Get(mesh, tiling, MeshDetail.Low) ?? high, true)
                : new MeshSet(high, high, high, false);
        }
        sets.Add(tiling, set);
        return set;
    }

    /// <summary>Radius of a sphere about the mesh's origin that holds all of it, in its own units.</summary>
    public float BoundingRadius(EngineMesh mesh)
    {
        var uploads = UploadsOf(mesh);
        if (uploads.Radius is { } known) return known;
        float radius = mesh.Kind switch
        {
            MeshKind.Box => 0.8661f,
            MeshKind.Sphere => 0.5f,
            MeshKind.Cylinder or MeshKind.Capsule => 1.1181f,
            MeshKind.Plane => 7.0711f,
            MeshKind.Cone => 0.7072f,
            _ => Farthest(mesh.Positions),
        };
        uploads.Radius = radius;
        return radius;
    }

    /// <summary>Engine meshes with uploads held.</summary>
    public int Count => _uploads.Count;

    /// <summary>Unloads what was uploaded for engine meshes that have been collected; returns how many meshes.</summary>
    public int Sweep() => _uploads.Sweep();

    /// <summary>Unloads every mesh uploaded.</summary>
    public void Dispose() => _uploads.Clear();

    private Uploads UploadsOf(EngineMesh mesh)
    {
        if (!_uploads.TryGet(mesh, out var uploads))
        {
            uploads = new Uploads();
            _uploads.Add(mesh, uploads);
        }
        return uploads;
    }

    private static float Farthest(ReadOnlySpan<Vector3> positions)
    {
        float max = 0f;
        foreach (var p in positions) max = MathF.Max(max, p.LengthSquared());
        return MathF.Sqrt(max);
    }

    private static unsafe RayMesh Primitive(MeshKind kind, Vector2 tiling, MeshDetail detail)
    {
        var mesh = Build(kind, detail);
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

    // The sizes are the ones MeshKind documents, whatever the detail.
    private static RayMesh Build(MeshKind kind, MeshDetail detail)
    {
        if (detail == MeshDetail.High || kind is MeshKind.Box or MeshKind.Plane) return MeshLibrary.Build(kind);
        bool low = detail == MeshDetail.Low;
        int slices = low ? 8 : 14;
        return kind switch
        {
            MeshKind.Sphere => Raylib.GenMeshSphere(0.5f, low ? 6 : 10, slices),
            MeshKind.Capsule => PrimitiveMeshes.Capsule(0.5f, 2f, slices, low ? 2 : 4).Build(),
            MeshKind.Cylinder => PrimitiveMeshes.Cylinder(0.5f, 2f, slices).Build(),
            _ => PrimitiveMeshes.Cone(0.5f, 1f, slices).Build(),
        };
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

    // Everything made for one engine mesh: each repeat and level, their sets, and its bounds.
    private sealed class Uploads
    {
        public Dictionary<(Vector2 Tiling, MeshDetail Detail), RayMesh?> Meshes { get; } = new();

        public Dictionary<Vector2, MeshSet?> Sets { get; } = new();

        public float? Radius { get; set; }

        // The sets hold the same meshes, so only these are unloaded.
        public void Unload()
        {
            foreach (var mesh in Meshes.Values)
                if (mesh is { } m) Raylib.UnloadMesh(m);
            Meshes.Clear();
            Sets.Clear();
        }
    }
}
