using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>The gameplay scene's daylight: the sun, the sky, ambient light and a light haze far off.</summary>
internal static class SkyBuilder
{
    /// <summary>Builds the sky and returns the sun, for the day-and-night cycle to drive.</summary>
    public static Light Build(GameEngine e)
    {
        var sun = e.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        // The day turns the sun overhead at noon: sun and ambient together stay near full
        // brightness there, so the light paving and lawns are not washed out to white.
        light.Intensity = 0.72f;
        light.Color = Color.FromHex("#FFF4E0");

        var render = RenderSettings.Of(e);
        render.Ambient = new Color(0.38f, 0.40f, 0.46f);
        render.SkyMaterial = new Material("City sky", Color.White, Texture.Gradient("City sky", 4, 128, Color.FromHex("#4E9BE0"), Color.FromHex("#CFE6F5")));
        render.Fog = true;
        render.FogColor = Color.FromHex("#CFE2EE");
        render.FogStart = 140f;
        render.FogEnd = 480f;
        return light;
    }
}
