namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>A bus stop of a route: on street <paramref name="Edge"/> of the route (0 = the first), of the given kind.</summary>
public sealed record RouteStop(int Edge, StopKind Kind, string Name);
