using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// One level's route: the intersections the bus drives through in order (it starts on the first
/// street, <see cref="RouteTable.StartAlong"/> metres after the first node), its stops, and the
/// final stand on the last street.
/// </summary>
public sealed record LevelRoute(int Level, string Name, IReadOnlyList<GridNode> Nodes, IReadOnlyList<RouteStop> Stops)
{
    /// <summary>Number of streets driven, the first and last in part.</summary>
    public int EdgeCount => Nodes.Count - 1;

    /// <summary>The street of edge <paramref name="k"/>: from node k to node k + 1.</summary>
    public (GridNode From, GridNode To) Edge(int k) => (Nodes[k], Nodes[k + 1]);

    /// <summary>The street the final stand is on.</summary>
    public (GridNode From, GridNode To) StandEdge => Edge(EdgeCount - 1);
}
