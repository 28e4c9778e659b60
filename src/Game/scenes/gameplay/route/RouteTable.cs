using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// The levels' routes, one per level. Every route ends at the Central Station's stand on the street from
/// (3,2) west to (2,2); later levels drive more streets and serve more stops. Each stop uses a
/// stop class that has a camera move for its level, and level 8 uses all four. The streets round
/// the blocks (0,3) and (4,3) are kept for traffic: no route drives them.
/// </summary>
public static class RouteTable
{
    /// <summary>Where the bus starts on a route's first street: metres past the first intersection's centre.</summary>
    public const float StartAlong = 20f;

    /// <summary>Where a stop's stop line is on its street: metres past the street's first intersection.</summary>
    public const float StopAlong = 55f;

    /// <summary>Length of a stop's marked bay, ending at the stop line.</summary>
    public const float BayLength = 15f;

    /// <summary>Where the final stand's stop line is on the last street.</summary>
    public const float StandAlong = 50f;

    /// <summary>The streets of the traffic blocks, which no route drives.</summary>
    public static IReadOnlyList<GridNode> TrafficBlocks { get; } = new[] { new GridNode(0, 3), new GridNode(4, 3) };

    /// <summary>The routes, level 1 first.</summary>
    public static IReadOnlyList<LevelRoute> Routes { get; } = new[]
    {
        Route(1, "Riverside Shuttle", "1,0 2,0 3,0 3,1 3,2 2,2",
            (1, StopKind.Points, "Riverside Walk"), (3, StopKind.Points1, "Market Street")),
        Route(2, "Station Loop", "1,1 2,1 2,2 2,3 3,3 3,2 2,2",
            (0, StopKind.Points, "Elm Avenue"), (3, StopKind.Points1, "Theatre")),
        Route(3, "East End", "5,0 5,1 5,2 4,2 4,3 3,3 3,2 2,2",
            (1, StopKind.Points, "East Gate"), (4, StopKind.Points1, "Library"), (5, StopKind.Points, "Station East")),
        Route(4, "Market Run", "0,0 1,0 1,1 2,1 3,1 4,1 4,2 3,2 2,2",
            (1, StopKind.Points, "Mill Lane"), (3, StopKind.Points1, "Market Hall"), (5, StopKind.Points2, "Hospital")),
        Route(5, "North Circle", "1,4 2,4 3,4 3,3 2,3 2,2 2,1 3,1 3,2 2,2",
            (1, StopKind.Points, "North Park"), (3, StopKind.Points2, "Museum"), (5, StopKind.Points1, "Town Hall")),
        Route(6, "Harbour Line", "2,0 3,0 4,0 5,0 5,1 5,2 4,2 4,3 3,3 3,2 2,2",
            (2, StopKind.Points, "Harbour"), (4, StopKind.Points1, "Dockside"), (6, StopKind.Points2, "Stadium"), (8, StopKind.Points, "Station East")),
        Route(7, "West Side", "1,0 0,0 0,1 0,2 1,2 1,3 2,3 2,4 3,4 3,3 3,2 2,2",
            (2, StopKind.Points, "West Fields"), (4, StopKind.Points2, "School"), (7, StopKind.Points1, "North Park"), (8, StopKind.Points2, "Concert Hall")),
        Route(8, "Grand Tour", "4,4 3,4 2,4 2,3 1,3 1,2 1,1 1,0 2,0 3,0 3,1 3,2 2,2",
            (1, StopKind.Points, "Hilltop"), (3, StopKind.Points1, "Old Church"), (5, StopKind.Points2, "Park Gate"), (7, StopKind.Points3, "Riverside Walk")),
        Route(9, "Orbital", "5,2 5,1 5,0 4,0 3,0 2,0 1,0 1,1 0,1 0,2 1,2 1,3 2,3 3,3 3,2 2,2",
            (1, StopKind.Points, "East Gate"), (4, StopKind.Points2, "Fish Market"), (6, StopKind.Points, "Mill Lane"),
            (9, StopKind.Points2, "West Fields"), (11, StopKind.Points, "University")),
        Route(10, "City Express", "0,2 0,1 0,0 1,0 2,0 3,0 4,0 5,0 5,1 5,2 4,2 4,3 3,3 3,4 2,4 2,3 3,3 3,2 2,2",
            (1, StopKind.Points, "West Fields"), (4, StopKind.Points2, "Riverside Walk"), (8, StopKind.Points, "Dockside"),
            (10, StopKind.Points2, "Stadium"), (13, StopKind.Points, "Hilltop")),
    };

    /// <summary>The route of <paramref name="level"/> or null past the table.</summary>
    public static LevelRoute? For(int level) => level >= 1 && level <= Routes.Count ? Routes[level - 1] : null;

    /// <summary>The streets any route drives, as order-free pairs.</summary>
    public static HashSet<(GridNode, GridNode)> DrivenStreets()
    {
        var set = new HashSet<(GridNode, GridNode)>();
        foreach (var route in Routes)
            for (int k = 0; k < route.EdgeCount; k++) set.Add(RoadGraph.Key(route.Nodes[k], route.Nodes[k + 1]));
        return set;
    }

    /// <summary>The four streets round block (i, j), whose corners are nodes (i, j) to (i + 1, j + 1).</summary>
    public static IEnumerable<(GridNode, GridNode)> BlockSides(GridNode block)
    {
        GridNode a = block, b = new(block.I + 1, block.J), c = new(block.I + 1, block.J + 1), d = new(block.I, block.J + 1);
        yield return RoadGraph.Key(a, b);
        yield return RoadGraph.Key(b, c);
        yield return RoadGraph.Key(d, c);
        yield return RoadGraph.Key(a, d);
    }

    private static LevelRoute Route(int level, string name, string nodes, params (int Edge, StopKind Kind, string Name)[] stops)
    {
        var list = nodes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => n.Split(','))
            .Select(p => new GridNode(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToArray();
        return new LevelRoute(level, name, list, stops.Select(s => new RouteStop(s.Edge, s.Kind, s.Name)).ToArray());
    }
}
