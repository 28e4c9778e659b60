using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Gathers vertices (position, normal, texture coordinate) and counter-clockwise triangles,
/// then copies them into a Raylib <see cref="Mesh"/> and uploads it to the GPU.
/// Indices are 16-bit, so one mesh holds at most 65,536 vertices.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    /// <summary>Number of vertices added so far; the index the next vertex gets.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Adds a vertex and returns its index. The normal is normalized here.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_positions.Count > ushort.MaxValue)
            throw new InvalidOperationException("A mesh holds at most 65,536 vertices.");
        _positions.Add(position);
        _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle; seen from its front, a, b, c run counter-clockwise.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds the quad a-b-c-d (counter-clockwise from its front) as two triangles.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Copies the data into Raylib-owned memory and uploads it; release the result with
    /// <c>UnloadMesh</c>. Needs an open window.
    /// </summary>
    public unsafe Mesh Build()
    {
        int count = _positions.Count;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = _indices.Count / 3,
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            TexCoords = Raylib.New<float>((uint)(count * 2)),
            Indices = Raylib.New<ushort>((uint)_indices.Count),
        };
        for (int i = 0; i < count; i++)
        {
            Write3(mesh.Vertices, i, _positions[i]);
            Write3(mesh.Normals, i, _normals[i]);
            mesh.TexCoords[i * 2] = _uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = _uvs[i].Y;
        }
        for (int i = 0; i < _indices.Count; i++)
            mesh.Indices[i] = _indices[i];

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe void Write3(float* target, int index, Vector3 value)
    {
        target[index * 3] = value.X;
        target[index * 3 + 1] = value.Y;
        target[index * 3 + 2] = value.Z;
    }
}
