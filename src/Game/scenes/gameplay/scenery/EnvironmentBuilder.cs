using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// Puts the snow-or-forest theme into a scene being built. The scene hands over its road and
/// roadside materials and the looks' object groups; the textures and skies are made here.
/// </summary>
public static class EnvironmentBuilder
{
    /// <summary>
    /// The theme manager in <paramref name="look"/>, dressing the given materials and switching the given groups;
    /// <paramref name="forestSide"/> is the roadside texture of the forest look (a grass of its own when not given).
    /// </summary>
    public static qa_EnvirementManager AddTo(SceneBuilder b, qa_EnvirementManager.EnvirementType look,
        Material road, Material roadSides, SceneObject snowDecorations, SceneObject snowFall, SceneObject forestDecorations, Texture? forestSide = null)
    {
        var obj = b.Create("EnvirementManager");
        return obj.AddComponent(new qa_EnvirementManager
        {
            EnvirementName = look,
            SnowSkyBox = new Material("Snow sky", Color.White, Texture.Gradient("Snow sky", 4, 256, new Color(0.62f, 0.7f, 0.8f), new Color(0.9f, 0.92f, 0.95f))),
            ForestSkyBox = new Material("Forest sky", Color.White, Texture.Gradient("Forest sky", 4, 256, new Color(0.3f, 0.55f, 0.9f), new Color(0.75f, 0.85f, 0.95f))),
            Road = road,
            RoadSides = roadSides,
            // The manager tints the road 0.55 grey in the snow look and 0.4 in the forest look: the road
            // textures are light enough to come out as slush and as asphalt under those tints.
            SnowTexture = Texture.Noise("Snow side", 128, 16, new Color(0.86f, 0.89f, 0.94f), Color.White, seed: 11),
            SnowRoadTexture = Texture.Noise("Snow road", 128, 24, new Color(0.82f, 0.85f, 0.9f), new Color(1f, 1f, 1f), seed: 12),
            ForestRoadTexture = Texture.Noise("Forest road", 128, 24, new Color(0.5f, 0.53f, 0.58f), new Color(0.64f, 0.67f, 0.72f), seed: 13),
            ForestSideTexture = forestSide ?? Texture.Noise("Forest side", 128, 16, new Color(0.12f, 0.3f, 0.1f), new Color(0.35f, 0.55f, 0.2f), seed: 14),
            SnowEnvirementEelemets = snowDecorations,
            SnowFall = snowFall,
            ForestEnvirementElements = forestDecorations,
        });
    }
}
