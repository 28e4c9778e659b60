using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// The snowfall: a few dozen columns of flakes moved round the camera by <see cref="Snowflakes"/>.
/// A column is one shape of many small flakes whose pattern repeats every box height, so it can
/// fall without end and come back in at the top unseen, at the cost of one moving object.
/// </summary>
internal static class SnowfallBuilder
{
    public const int Columns = 24, FlakesPerColumn = 16;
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
            for (int copy = -1; copy <= 1; copy++) Flake(positions, normals, indices, p + new Vector3(0f, copy * period, 0f));
        }
        var uvs = new Vector2[positions.Count];
        return Mesh.Generate("Flake column", positions.ToArray(), normals.ToArray(), uvs, indices.ToArray());
    }

    // A small tetrahedron: the fewest corners that show a flake from every side.
    private static void Flake(List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 centre)
    {
        int start = positions.Count;
        float h = FlakeSize / 2f;
        foreach (var corner in new[] { new Vector3(1f, 1f, 1f), new Vector3(1f, -1f, -1f), new Vector3(-1f, 1f, -1f), new Vector3(-1f, -1f, 1f) })
        {
            positions.Add(centre + corner * h);
            normals.Add(Vector3.Normalize(corner));
        }
        indices.AddRange(new[] { start, start + 1, start + 2, start, start + 3, start + 1, start, start + 2, start + 3, start + 1, start + 3, start + 2 });
    }
}
