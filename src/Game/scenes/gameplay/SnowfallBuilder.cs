using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using static BusRoute.Game.Scenes.SceneryKit;

namespace BusRoute.Game.Scenes;

/// <summary>
/// The snowfall: a few dozen columns of flakes moved round the camera by <see cref="Snowflakes"/>.
/// A column is one shape of many small flakes whose pattern repeats every box height, so it can
/// fall without end and come back in at the top unseen, at the cost of one moving object.
/// </summary>
internal static class SnowfallBuilder
{
    public const int Columns = 48, FlakesPerColumn = 8;
    private const float FlakeSize = 0.14f, ColumnRadius = 2.5f;

    public static SceneObject Build(GameEngine e, DressingLook dressing)
    {
        var root = Group(e, SceneryThemeBuilder.SnowfallName);
        var flakes = root.AddComponent<Snowflakes>();
        var mesh = ColumnMesh(flakes.Area.Y);
        for (int k = 0; k < Columns; k++)
        {
            var at = new Vector3(CityTextures.Noise(k, 1, 91) - 0.5f, CityTextures.Noise(k, 2, 91) - 0.5f, CityTextures.Noise(k, 3, 91) - 0.5f) * flakes.Area;
            // Turned each its own way, so the columns do not look alike.
            flakes.Flakes.Add(Shape(root, "Flake column", mesh, dressing.Flake, at, Vector3.One, yaw: k * 47f, isStatic: false).Transform);
        }
        return root;
    }

    private static Mesh ColumnMesh(float period)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int f = 0; f < FlakesPerColumn; f++)
        {
            var p = new Vector3((CityTextures.Noise(f, 4, 93) - 0.5f) * 2f * ColumnRadius, (CityTextures.Noise(f, 5, 93) - 0.5f) * period, (CityTextures.Noise(f, 6, 93) - 0.5f) * 2f * ColumnRadius);
            // A copy a box height above and below: what leaves at the bottom is already there at the top.
            for (int copy = -1; copy <= 1; copy++) Cube(positions, normals, indices, p + new Vector3(0f, copy * period, 0f));
        }
        var uvs = new Vector2[positions.Count];
        return Mesh.Generate("Flake column", positions.ToArray(), normals.ToArray(), uvs, indices.ToArray());
    }

    private static void Cube(List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 centre)
    {
        float h = FlakeSize / 2f;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Two axes across the face, ordered so the face winds anticlockwise seen from outside.
            var u = new Vector3(n.Y, n.Z, n.X);
            var v = Vector3.Cross(n, u);
            int start = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add(centre + (n + u * a + v * b) * h);
                normals.Add(n);
            }
            indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
    }
}
