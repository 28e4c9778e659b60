using System.Numerics;
using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// Lays driving lines along routes of the street grid: straight along each street in the lane,
/// round each corner on a quarter circle. Also the poses of a route's start, stops and stand.
/// </summary>
public static class RoutePath
{
    private enum Turn { Straight, Left, Right }

    /// <summary>The bus's line for a level: from its start along every street to just past the final stand.</summary>
    public static DrivingLine ForRoute(LevelRoute route) =>
        Build(route.Nodes, LaneStyle.Bus, RouteTable.StartAlong, RouteTable.StandAlong + 12f, closed: false);

    /// <summary>A closed loop round a block with the block on the right, as traffic drives it: (i, j) north first.</summary>
    public static DrivingLine BlockLoop(GridNode block, LaneStyle style)
    {
        var nodes = new[] { block, new GridNode(block.I, block.J + 1), new GridNode(block.I + 1, block.J + 1), new GridNode(block.I + 1, block.J), block };
        return Build(nodes, style, 0f, 0f, closed: true);
    }

    /// <summary>The bus's start on a route: position on the ground and heading.</summary>
    public static (Vector2 Position, Vector2 Heading) Start(LevelRoute route) => Place(route.Nodes[0], route.Nodes[1], RouteTable.StartAlong);

    /// <summary>A stop's stop line in the middle of the bus's lane, and the heading it is approached in.</summary>
    public static (Vector2 Position, Vector2 Heading) StopLine(LevelRoute route, RouteStop stop)
    {
        var (from, to) = route.Edge(stop.Edge);
        return Place(from, to, RouteTable.StopAlong);
    }

    /// <summary>The final stand's stop line and heading.</summary>
    public static (Vector2 Position, Vector2 Heading) StandLine(LevelRoute route)
    {
        var (from, to) = route.StandEdge;
        return Place(from, to, RouteTable.StandAlong);
    }

    private static (Vector2, Vector2) Place(GridNode from, GridNode to, float along) =>
        (CityLayout.OnStreet(from, to, along, CityLayout.LaneOffset), CityLayout.Direction(from, to));

    // A closed line's streets wrap round: the corner after its last street leads into its first.
    private static DrivingLine Build(IReadOnlyList<GridNode> nodes, LaneStyle style, float startAlong, float endAlong, bool closed)
    {
        var line = new DrivingLine();
        int edges = nodes.Count - 1;
        for (int k = 0; k < edges; k++)
        {
            GridNode a = nodes[k], b = nodes[k + 1];
            if (!RoadGraph.IsStreet(a, b)) throw new ArgumentException($"{a} to {b} is not a street");
            GridNode? before = k > 0 ? nodes[k - 1] : closed ? nodes[edges - 1] : null;
            GridNode? after = k + 2 <= edges ? nodes[k + 2] : closed ? nodes[1] : null;
            Turn? turnIn = before is { } p ? TurnAt(p, a, b) : null;
            Turn? turnOut = after is { } q ? TurnAt(a, b, q) : null;
            float t0 = turnIn switch
            {
                Turn.Left => style.LeftTurnEnd,
                Turn.Right => style.RightTurnEnd,
                Turn.Straight => 0f,
                _ => startAlong,
            };
            float t1 = turnOut switch
            {
                Turn.Left => style.LeftTurnStart,
                Turn.Right => style.RightTurnStart,
                Turn.Straight => CityLayout.Pitch,
                _ => endAlong,
            };
            AddStreet(line, style, a, b, t0, t1, turnIn == Turn.Right, turnOut == Turn.Right);
            if (turnOut is { } turn && turn != Turn.Straight) AddCorner(line, style, a, b, turn);
        }
        return line;
    }

    private static void AddStreet(DrivingLine line, LaneStyle style, GridNode a, GridNode b, float t0, float t1, bool afterRight, bool beforeRight)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(t1 - t0));
        for (int s = 0; s <= steps; s++)
        {
            float t = t0 + (t1 - t0) * s / steps;
            line.Add(CityLayout.OnStreet(a, b, t, LateralAt(style, t, afterRight, beforeRight)));
        }
    }

    private static float LateralAt(LaneStyle style, float t, bool afterRight, bool beforeRight)
    {
        float lateral = style.Lateral;
        if (style.ShiftLength <= 0f) return afterRight || beforeRight ? style.RightTurnLateral : lateral;
        if (afterRight && t < style.RightTurnEnd + style.ShiftLength)
            lateral = Mix(style.RightTurnLateral, style.Lateral, (t - style.RightTurnEnd) / style.ShiftLength);
        if (beforeRight && t > style.RightTurnStart - style.ShiftLength)
            lateral = Math.Min(lateral, Mix(style.Lateral, style.RightTurnLateral, (t - (style.RightTurnStart - style.ShiftLength)) / style.ShiftLength));
        return lateral;
    }

    private static float Mix(float from, float to, float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return from + (to - from) * x * x * (3f - 2f * x);
    }

    private static void AddCorner(DrivingLine line, LaneStyle style, GridNode a, GridNode node, Turn turn)
    {
        var u = CityLayout.Direction(a, node);
        var r = CityLayout.RightOf(u);
        var n = node.Position;
        float radius = turn == Turn.Left ? style.LeftRadius : style.RightRadius;
        Vector2 centre = turn == Turn.Left
            ? n + r * (style.Lateral - radius) + u * (style.Lateral - radius)
            : n + r * (style.RightTurnLateral + radius) - u * (style.RightTurnLateral + radius);
        float side = turn == Turn.Left ? 1f : -1f;
        int steps = Math.Max(4, (int)MathF.Ceiling(radius * MathF.PI / 2f));
        for (int s = 1; s < steps; s++)
        {
            float phi = MathF.PI / 2f * s / steps;
            line.Add(centre + r * (side * radius * MathF.Cos(phi)) + u * (radius * MathF.Sin(phi)), radius);
        }
    }

    private static Turn TurnAt(GridNode a, GridNode b, GridNode c)
    {
        var u = CityLayout.Direction(a, b);
        var v = CityLayout.Direction(b, c);
        var r = CityLayout.RightOf(u);
        if (Vector2.Dot(u, v) > 0.5f) return Turn.Straight;
        if (Vector2.Dot(r, v) > 0.5f) return Turn.Right;
        if (Vector2.Dot(r, v) < -0.5f) return Turn.Left;
        throw new ArgumentException($"the route turns back at {b}");
    }
}
