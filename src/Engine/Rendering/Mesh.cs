using System.Numerics;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// A shape to draw: one of the primitives (shared instances such as <see cref="Box"/>) or a
/// generated mesh of vertices and counter-clockwise triangles. Immutable, so the host uploads
/// each instance once and caches it by reference.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly int[] _indices;

    private Mesh(string name, MeshKind kind, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        Name = name;
        Kind = kind;
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
    }

    private static Mesh Primitive(MeshKind kind) => new(kind.ToString(), kind, [], [], [], []);

    /// <summary>The unit cube.</summary>
    public static Mesh Box { get; } = Primitive(MeshKind.Box);

    /// <summary>The primitive cylinder.</summary>
    public static Mesh Cylinder { get; } = Primitive(MeshKind.Cylinder);

    /// <summary>The primitive sphere.</summary>
    public static Mesh Sphere { get; } = Primitive(MeshKind.Sphere);

    /// <summary>The primitive capsule.</summary>
    public static Mesh Capsule { get; } = Primitive(MeshKind.Capsule);

    /// <summary>The primitive plane.</summary>
    public static Mesh Plane { get; } = Primitive(MeshKind.Plane);

    /// <summary>The primitive cone.</summary>
    public static Mesh Cone { get; } = Primitive(MeshKind.Cone);

    /// <summary>The shared primitive of <paramref name="kind"/> (not <see cref="MeshKind.Generated"/>).</summary>
    public static Mesh Of(MeshKind kind) => kind switch
    {
        MeshKind.Box => Box,
        MeshKind.Cylinder => Cylinder,
        MeshKind.Sphere => Sphere,
        MeshKind.Capsule => Capsule,
        MeshKind.Plane => Plane,
        MeshKind.Cone => Cone,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A generated mesh needs its vertices"),
    };

    /// <summary>
    /// A mesh of explicit vertices (copied). Every vertex has a position, normal and texture
    /// coordinate; <paramref name="indices"/> holds three entries per triangle.
    /// </summary>
    public static Mesh Generate(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh {name}: {positions.Length} positions but {normals.Length} normals and {uvs.Length} texture coordinates");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh {name}: {indices.Length} indices is not a whole number of triangles");
        foreach (int i in indices)
            if (i < 0 || i >= positions.Length)
                throw new ArgumentException($"Mesh {name}: index {i} is outside its {positions.Length} vertices");
        return new(name, MeshKind.Generated, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>Name, for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Which shape this is.</summary>
    public MeshKind Kind { get; }

    /// <summary>Vertex positions of a generated mesh; empty for primitives.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Vertex normals of a generated mesh.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Vertex texture coordinates of a generated mesh.</summary>
    public ReadOnlySpan<Vector2> TextureCoordinates => _uvs;

    /// <summary>Triangle indices of a generated mesh, three per triangle, counter-clockwise from the front.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <inheritdoc />
    public override string ToString() => Name;
}
