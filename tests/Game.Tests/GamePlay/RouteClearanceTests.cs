using System.Numerics;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Gameplay.Route;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>
/// The bus's body, driven along each route's driving line with its real size and heading, keeps
/// clear of every obstacle by a metre and of the kerbs, corners included.
/// </summary>
public class RouteClearanceTests(BuiltScene scene) : IClassFixture<BuiltScene>
{
    private const float ObstacleMargin = 1.0f;
    private const float KerbMargin = 0.3f;

    public static IEnumerable<object[]> EveryLevel() => Levels.All.Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void BusBody_AlongTheDrivingLine_KeepsAMetreFromObstacles_AndClearOfTheKerbs(int level)
    {
        var obstacles = Footprints(scene.Engine.FindAllWithTag(Tags.GameOver));
        var kerbs = Footprints(scene.Engine.FindAll<BoxCollider>().Select(c => c.Object).Where(o => o.Name == "Kerb").Distinct());
        Assert.NotEmpty(obstacles);
        Assert.NotEmpty(kerbs);

        float nearestObstacle = float.MaxValue, nearestKerb = float.MaxValue;
        string obstacleAt = "", kerbAt = "";
        foreach (var (at, body) in BusAlong(RoutePath.ForRoute(RouteTable.For(level)!)))
        {
            foreach (var (name, box) in obstacles)
            {
                float d = SceneGeometry.Distance(body, box);
                if (d < nearestObstacle) (nearestObstacle, obstacleAt) = (d, $"{name} at {at}");
            }
            foreach (var (_, box) in kerbs)
            {
                if (Vector2.DistanceSquared(box[0], at) > 150f * 150f) continue;
                float d = SceneGeometry.Distance(body, box);
                if (d < nearestKerb) (nearestKerb, kerbAt) = (d, $"{at}");
            }
        }
        Assert.True(nearestObstacle >= ObstacleMargin, $"level {level}: the bus passes {nearestObstacle:0.00} m from {obstacleAt}");
        Assert.True(nearestKerb >= KerbMargin, $"level {level}: the bus passes {nearestKerb:0.00} m from the kerb at {kerbAt}");
    }

    // The measure itself: apart, touching at a corner, overlapping, and turned.
    [Theory]
    [InlineData(10f, 0f, 0f, 7.75f)]
    [InlineData(10f, 15f, 0f, 11.503f)]
    [InlineData(2f, 3f, 0f, 0f)]
    [InlineData(0f, 8f, 45f, 1.086f)]
    public void FootprintDistance_MeasuresTheGapBetweenBoxes(float x, float z, float turn, float expected)
    {
        // A 2.5 m by 11 m bus heading north at the origin against a 2 m square at (x, z), turned.
        var bus = SceneGeometry.Footprint(Vector2.Zero, Vector2.UnitY, new Vector2(2.5f, 11f));
        float rad = turn * MathF.PI / 180f;
        var square = SceneGeometry.Footprint(new Vector2(x, z), new Vector2(MathF.Sin(rad), MathF.Cos(rad)), new Vector2(2f, 2f));
        Assert.Equal(expected, SceneGeometry.Distance(bus, square), 3);
    }

    /// <summary>The bus's body every half metre along the line: centred on it and facing along it.</summary>
    private IEnumerable<(Vector2 At, Vector2[] Body)> BusAlong(DrivingLine line)
    {
        var hull = scene.Engine.FindWithTag(Tags.Player)!.GetComponent<BoxCollider>()!;
        var size = new Vector2(hull.Size.X, hull.Size.Z);
        for (float s = 0f; s <= line.Length; s += 0.5f)
        {
            var at = line.PointAt(s);
            var heading = line.PointAt(s + 0.5f) - line.PointAt(s - 0.5f);
            yield return (at, SceneGeometry.Footprint(at + Vector2.Normalize(heading) * hull.Center.Z, heading, size));
        }
    }

    private static List<(string Name, Vector2[] Box)> Footprints(IEnumerable<Engine.Core.SceneObject> objects) =>
        objects.SelectMany(o => o.GetComponents<BoxCollider>().Where(c => !c.IsTrigger).Select(c => (o.Name, SceneGeometry.Footprint(c)))).ToList();
}
