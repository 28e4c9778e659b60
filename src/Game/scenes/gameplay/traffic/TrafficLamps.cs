using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Gameplay.Traffic;

/// <summary>The looks of a stop zone's signal: its lamp at red and at green, and its post.</summary>
public sealed record TrafficLamps(Material Red, Material Green, Material Post)
{
    /// <summary>New signal materials for one scene; share them between all zones so they batch.</summary>
    public static TrafficLamps Create() => new(
        new Material("Signal red", new Color(0.9f, 0.12f, 0.1f)),
        new Material("Signal green", new Color(0.15f, 0.85f, 0.3f)),
        new Material("Signal post", new Color(0.2f, 0.21f, 0.23f)));
}
