using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>Which of the four stop components a bus stop of a route carries.</summary>
public enum StopKind
{
    /// <summary><c>pickupPoints</c>: a camera for every level, the park panel at 9 s.</summary>
    Points,
    /// <summary><c>pickupPoints1</c>: levels 1 to 8, the park panel at 9 s.</summary>
    Points1,
    /// <summary><c>pickupPoints2</c>: levels 4 to 10, the park panel at 8 s.</summary>
    Points2,
    /// <summary><c>pickupPoints3</c>: level 8 only, the park panel at 8 s.</summary>
    Points3,
}
