using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// Flat shapes made in code for marks laid over the road and the minimap: the route's arrows
/// (about 6 m long, pointing +z) and a ribbon along a line. They face up and lie at y = 0 of
/// their object, so they show from above only.
/// </summary>
public static class RoadArrowMeshes
{
    /// <summary>Half the length an arrow covers along the street, from its origin.</summary>
    public const float HalfLength = 3.2f;

    private static readonly Lazy<Mesh> StraightMesh = new(() => Build("Route arrow ahead", s =>
    {
        s.Quad(-0.35f, -3f, 0.35f, 0.6f);
        s.Triangle(new(-1.1f, 0.6f), new(1.1f, 0.6f), new(0f, 3.2f));
    }));

    private static readonly Lazy<Mesh> RightMesh = new(() => Turning("Route arrow right", 1f));
    private static readonly Lazy<Mesh> LeftMesh = new(() => Turning("Route arrow left", -1f));

    /// <summary>The arrow for <paramref name="turn"/>: -1 left, 0 ahead, 1 right.</summary>
    public static Mesh For(int turn) => turn switch
    {
        < 0 => LeftMesh.Value,
        > 0 => RightMesh.Value,
        _ => StraightMesh.Value,
    };

    /// <summary>A flat band <paramref name="width"/> wide along <paramref name="points"/> (ground-plane x, z).</summary>
    public static Mesh Ribbon(string name, IReadOnlyList<Vector2> points, float width)
    {
        if (points.Count < 2) throw new ArgumentException($"{name}: a ribbon needs two points", nameof(points));
        return Build(name, s =>
        {
            Vector2 SideAt(int i)
            {
                var along = points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)];
                return CityLayout.RightOf(Vector2.Normalize(along)) * (width / 2f);
            }
            var side = SideAt(0);
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var next = SideAt(i + 1);
                s.Triangle(points[i] - side, points[i] + side, points[i + 1] + next);
                s.Triangle(points[i] - side, points[i + 1] + next, points[i + 1] - next);
                side = next;
            }
        });
    }

    // Up the lane, then a bar towards the side and the head pointing along it; left mirrors right.
    private static Mesh Turning(string name, float side) => Build(name, s =>
    {
        float Mx(float x) => side * (x - 0.8f);
        s.Quad(Mx(-0.35f), -3f, Mx(0.35f), 0.9f);
        s.Quad(Mx(0.35f), 0.2f, Mx(0.9f), 0.9f);
        s.Triangle(new(Mx(0.9f), -0.5f), new(Mx(0.9f), 1.6f), new(Mx(2.4f), 0.55f));
    });

    private static Mesh Build(string name, Action<Shape> draw)
    {
        var shape = new Shape();
        draw(shape);
        var normals = Enumerable.Repeat(Vector3.UnitY, shape.Positions.Count).ToArray();
        var uvs = new Vector2[shape.Positions.Count];
        return Mesh.Generate(name, shape.Positions.ToArray(), normals, uvs, shape.Indices.ToArray());
    }

    private sealed class Shape
    {
        public List<Vector3> Positions { get; } = new();
        public List<int> Indices { get; } = new();

        public void Quad(float x0, float z0, float x1, float z1)
        {
            Triangle(new(x0, z0), new(x1, z0), new(x1, z1));
            Triangle(new(x0, z0), new(x1, z1), new(x0, z1));
        }

        // Wound counter-clockwise as seen from above (x right, z up the screen), so the face points up.
        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (turn < 0f) (b, c) = (c, b);
            foreach (var p in new[] { a, b, c })
            {
                Indices.Add(Positions.Count);
                Positions.Add(new Vector3(p.X, 0f, p.Y));
            }
        }
    }
}
