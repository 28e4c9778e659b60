using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;
using Look = BusRoute.Game.LevelPlay.qa_EnvirementManager.EnvirementType;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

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

        var snowfall = SnowfallBuilder.Build(e, dressing);
        snowfall.SetActive(chosen == Look.Snow);

        return EnvironmentBuilder.AddTo(b, chosen, look.Road, look.Lawn, snow, snowfall, forest, CityTextures.Grass);
    }
}
