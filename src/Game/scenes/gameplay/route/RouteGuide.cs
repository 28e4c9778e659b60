using System.Numerics;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Traffic;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// Where a route's arrows go: in the bus's lane at most <see cref="Spacing"/> metres apart along
/// each street, the last one or two before a turn pointing the way it turns. They keep off the
/// intersections, the stop bays and the zebra crossings, so they never hide other markings.
/// </summary>
public static class RouteGuide
{
    /// <summary>The longest step from one arrow to the next along a street.</summary>
    public const float Spacing = 24f;

    // Arrows keep this far from an intersection's centre: past its zebra bands.
    private const float JunctionClear = 9f;
    private const float Margin = 0.3f;
    // A mid-street zebra: 3 m deep, just past where its walker crosses; the arrow keeps a little more off it.
    private const float ZebraCentre = PeopleBuilder.CrossingAlong + 1.2f, ZebraHalfWidth = 2f;
    private const float Resolution = 0.5f;

    /// <summary>The arrows of <paramref name="route"/>, in driving order.</summary>
    public static IReadOnlyList<RouteArrow> ArrowsFor(LevelRoute route)
    {
        var arrows = new List<RouteArrow>();
        int last = route.EdgeCount - 1;
        for (int k = 0; k <= last; k++)
        {
            var (a, b) = route.Edge(k);
            var blocked = Blocked(route, k);
            float lo = k == 0 ? RouteTable.StartAlong + 8f : JunctionClear + RoadArrowMeshes.HalfLength;
            // The first street's begin ahead of the bus; the last street's end short of the stand's bay.
            float hi = k == last ? RouteTable.StandAlong - RouteTable.BayLength - RoadArrowMeshes.HalfLength - 1f : CityLayout.Pitch - JunctionClear - RoadArrowMeshes.HalfLength;
            bool Free(float t) => t >= lo && t <= hi && blocked.All(z => t + RoadArrowMeshes.HalfLength + Margin < z.From || t - RoadArrowMeshes.HalfLength - Margin > z.To);
            var along = Place(lo, hi, Free);

            int turn = k < last ? TurnAt(a, b, route.Nodes[k + 2]) : 0;
            var u = CityLayout.Direction(a, b);
            for (int i = 0; i < along.Count; i++)
            {
                bool beforeTurn = i == along.Count - 1 || (i == along.Count - 2 && along[^1] - along[i] <= Spacing + 2f);
                arrows.Add(new RouteArrow(CityLayout.OnStreet(a, b, along[i], CityLayout.LaneOffset), u, beforeTurn ? turn : 0));
            }
        }
        return arrows;
    }

    // Greedy: each arrow as far on as the spacing allows, and the last as close to the street's end as it may go.
    private static List<float> Place(float lo, float hi, Func<float, bool> free)
    {
        var along = new List<float>();
        float? t = First(lo, hi, free);
        while (t is { } at)
        {
            along.Add(at);
            float? next = null;
            for (float s = Math.Min(at + Spacing, hi); s > at + 2f * RoadArrowMeshes.HalfLength; s -= Resolution)
                if (free(s)) { next = s; break; }
            // A blocked stretch longer than the spacing: the first free place after it.
            next ??= First(at + Spacing, hi, free);
            if (next is null && hi - at > 2f * RoadArrowMeshes.HalfLength && free(hi)) next = hi;
            t = next;
        }
        return along;
    }

    private static float? First(float from, float hi, Func<float, bool> free)
    {
        for (float s = from; s <= hi; s += Resolution)
            if (free(s)) return s;
        return null;
    }

    // The stretches of street k (metres from its first node) that an arrow must not touch.
    private static List<(float From, float To)> Blocked(LevelRoute route, int k)
    {
        var (a, b) = route.Edge(k);
        var zones = new List<(float, float)>();
        foreach (var stop in route.Stops)
            if (stop.Edge == k) zones.Add((RouteTable.StopAlong - RouteTable.BayLength, RouteTable.StopAlong));
        foreach (var (c, d) in PeopleBuilder.Crossings)
        {
            float? zebra = (c, d) == (a, b) ? ZebraCentre : (c, d) == (b, a) ? CityLayout.Pitch - ZebraCentre : null;
            if (zebra is { } z) zones.Add((z - ZebraHalfWidth, z + ZebraHalfWidth));
        }
        return zones;
    }

    private static int TurnAt(GridNode a, GridNode b, GridNode c)
    {
        var u = CityLayout.Direction(a, b);
        var v = CityLayout.Direction(b, c);
        if (Vector2.Dot(u, v) > 0.5f) return 0;
        return Vector2.Dot(CityLayout.RightOf(u), v) > 0f ? 1 : -1;
    }
}
