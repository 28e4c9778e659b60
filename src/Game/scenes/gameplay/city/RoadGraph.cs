namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>The city's streets as a graph: every pair of neighbouring intersections is joined by a two-way street.</summary>
public static class RoadGraph
{
    private static readonly (int DI, int DJ)[] Steps = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    /// <summary>True when a street joins the two intersections.</summary>
    public static bool IsStreet(GridNode a, GridNode b) =>
        CityLayout.Contains(a) && CityLayout.Contains(b) && Math.Abs(a.I - b.I) + Math.Abs(a.J - b.J) == 1;

    /// <summary>The intersections one street away.</summary>
    public static IEnumerable<GridNode> Neighbours(GridNode n)
    {
        foreach (var (di, dj) in Steps)
        {
            var next = new GridNode(n.I + di, n.J + dj);
            if (CityLayout.Contains(next)) yield return next;
        }
    }

    /// <summary>
    /// The fewest streets from <paramref name="from"/> to <paramref name="to"/> without a U-turn, entering
    /// <paramref name="from"/> along <paramref name="arrivedFrom"/> (null: any way out), or null when there is none.
    /// </summary>
    public static List<GridNode>? Path(GridNode from, GridNode to, GridNode? arrivedFrom = null)
    {
        var start = (From: arrivedFrom ?? from, At: from);
        var previous = new Dictionary<(GridNode From, GridNode At), (GridNode From, GridNode At)?> { [start] = null };
        var queue = new Queue<(GridNode From, GridNode At)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            if (state.At == to)
            {
                var path = new List<GridNode>();
                (GridNode From, GridNode At)? step = state;
                for (; step != null; step = previous[step.Value]) path.Add(step.Value.At);
                path.Reverse();
                return path;
            }
            foreach (var next in Neighbours(state.At))
            {
                if (next == state.From && state.From != state.At) continue;
                var key = (state.At, next);
                if (previous.ContainsKey(key)) continue;
                previous[key] = state;
                queue.Enqueue(key);
            }
        }
        return null;
    }

    /// <summary>The street as an order-free pair, for sets of streets.</summary>
    public static (GridNode, GridNode) Key(GridNode a, GridNode b) =>
        a.I < b.I || (a.I == b.I && a.J < b.J) ? (a, b) : (b, a);
}
