using System.Numerics;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>An arrow painted in the bus's lane: where it lies, the way it points, and <paramref name="Turn"/> (-1 left, 0 ahead, 1 right).</summary>
public readonly record struct RouteArrow(Vector2 At, Vector2 Heading, int Turn);
