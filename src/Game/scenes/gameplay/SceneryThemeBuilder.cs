using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;
using static BusRoute.Game.Scenes.SceneryKit;
using Look = BusRoute.Game.LevelPlay.qa_EnvirementManager.EnvirementType;

namespace BusRoute.Game.Scenes;

/// <summary>
/// The city's look for the chosen level: snow on the even levels, forest on the odd ones. Both
/// looks' dressing is built once, the chosen one switched on; the theme manager dresses the road
/// and the lawns (the roadside material) and keeps the groups switched as its look says.
/// </summary>
internal static class SceneryThemeBuilder
{
    public const string SnowGroupName = "Snow elements";
    public const string ForestGroupName = "Forest elements";
    public const string SnowfallName = "Snowfall";

    /// <summary>Flakes in the snowfall round the camera.</summary>
    public const int FlakeCount = 360;

    /// <summary>The look of <paramref name="level"/>: snow on the even levels, forest on the others.</summary>
    public static Look LookFor(int level) => level % 2 == 0 ? Look.Snow : Look.Forest;

    public static qa_EnvirementManager Build(SceneBuilder b, CityLook look, SceneObject city, int level)
    {
        var e = b.Engine;
        var chosen = LookFor(level);
        var dressing = new DressingLook();

        var forest = Group(e, ForestGroupName);
        ForestDressingBuilder.Build(forest, look, dressing);
        forest.SetActive(chosen == Look.Forest);

        var snow = Group(e, SnowGroupName);
        SnowDressingBuilder.Build(snow, city, dressing);
        snow.SetActive(chosen == Look.Snow);

        var snowfall = BuildSnowfall(e, dressing);
        snowfall.SetActive(chosen == Look.Snow);

        return EnvironmentSetup.AddTo(b, chosen, look.Road, look.Lawn, snow, snowfall, forest, CityTextures.Grass);
    }

    private static SceneObject BuildSnowfall(GameEngine e, DressingLook dressing)
    {
        var root = Group(e, SnowfallName);
        var flakes = root.AddComponent<Snowflakes>();
        var size = new Vector3(0.13f);
        for (int k = 0; k < FlakeCount; k++)
        {
            // Spread through the box the flakes keep to; the component wraps them round the camera from the first frame.
            var at = new Vector3(CityTextures.Noise(k, 1, 91) - 0.5f, CityTextures.Noise(k, 2, 91) - 0.5f, CityTextures.Noise(k, 3, 91) - 0.5f) * flakes.Area;
            flakes.Flakes.Add(Shape(root, "Flake", Mesh.Box, dressing.Flake, at, size, yaw: k * 37f, isStatic: false).Transform);
        }
        return root;
    }
}
