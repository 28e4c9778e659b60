using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>What the stops and stands of every level share: the bus and its door, the fade camera, the gameplay UI, and the maker of each stop's park panel.</summary>
internal sealed record StopContext(
    CityLook Look,
    SceneObject Bus,
    SceneObject Door,
    SceneObject FadeCamera,
    SceneObject GamePanel,
    Func<BusStop, LevelRoute, int, SceneObject> ParkPanel);
