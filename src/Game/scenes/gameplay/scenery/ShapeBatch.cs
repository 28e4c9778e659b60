using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// Many small static shapes of one material gathered into one generated mesh, so a look's
/// hundreds of verges or snow caps cost the renderer one object instead of hundreds.
/// </summary>
internal sealed class ShapeBatch
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();

    /// <summary>A box standing on <paramref name="baseY"/> at <paramref name="centre"/>, <paramref name="size"/> its full extent.</summary>
    public void Box(Vector2 centre, float baseY, Vector3 size, float yaw = 0f) =>
        Add(UnitBox.Value, new Vector3(centre.X, baseY + size.Y / 2f, centre.Y), size, yaw);

    /// <summary>A copy of generated <paramref name="mesh"/> scaled by <paramref name="size"/>, turned <paramref name="yaw"/> degrees.</summary>
    public void Add(Mesh mesh, Vector3 at, Vector3 size, float yaw = 0f)
    {
        var turn = EulerMath.FromEuler(0f, yaw, 0f);
        int start = _positions.Count;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (int i = 0; i < positions.Length; i++)
        {
            _positions.Add(at + Vector3.Transform(positions[i] * size, turn));
            // A normal scales inversely with its surface.
            _normals.Add(Vector3.Normalize(Vector3.Transform(normals[i] / size, turn)));
        }
        foreach (int i in mesh.Indices) _indices.Add(start + i);
    }

    /// <summary>The gathered shapes as one static object under <paramref name="parent"/>, or nothing when there are none.</summary>
    public SceneObject? Build(SceneObject parent, string name, Material material)
    {
        if (_positions.Count == 0) return null;
        var mesh = Mesh.Generate(name, _positions.ToArray(), _normals.ToArray(), new Vector2[_positions.Count], _indices.ToArray());
        var obj = parent.Engine.CreateObject(name, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.IsStatic = true;
        return obj;
    }

    // A unit box round its origin, each face wound the way the renderer's world faces the viewer.
    private static readonly Lazy<Mesh> UnitBox = new(() =>
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = new Vector3(n.Y, n.Z, n.X);
            var v = Vector3.Cross(n, u);
            int start = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            // Those four run anticlockwise about n; the world wants them clockwise.
            indices.AddRange(new[] { start, start + 2, start + 1, start, start + 3, start + 2 });
        }
        return Mesh.Generate("Unit box", positions.ToArray(), normals.ToArray(), new Vector2[positions.Count], indices.ToArray());
    });
}
