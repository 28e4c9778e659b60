using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Tests.LevelPlay;

namespace BusRoute.Game.Tests.GamePlay;

public class LevelTablesTests
{
    // Every table that holds a row per level. A level added to the route table alone must name
    // each of these still at the old count.
    private static readonly (string Name, int Rows)[] PerLevelTables =
    [
        ("Levels.Count", Levels.Count),
        ("pickupPoints.Table", pickupPoints.Table.Count),
        ("pickupPoints1.Table", pickupPoints1.Table.Count),
        ("pickupPoints2.Table", pickupPoints2.Table.Count),
        ("pickupPoints3.Table", pickupPoints3.Table.Count),
        ("time_script.Limits", time_script.Limits.Count),
        .. BusStopTests.Table.Select((row, c) => ($"BusStopTests.Table[{c}]", row.Length)),
    ];

    [Fact]
    public void EveryPerLevelTable_HasARowPerRoute_AndTheRoutesAreLevelsFirstToLast()
    {
        var routes = RouteTable.Routes;
        var differing = PerLevelTables.Where(t => t.Rows != routes.Count).Select(t => $"{t.Name} ({t.Rows})").ToList();
        Assert.True(differing.Count == 0,
            $"the route table has {routes.Count} routes, but these per-level tables do not: {string.Join(", ", differing)}");
        Assert.Equal(Levels.All, routes.Select(r => r.Level));
    }
}
