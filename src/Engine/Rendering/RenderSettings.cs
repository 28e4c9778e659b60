using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// The active scene's lighting environment: sky, ambient light and linear fog. Each scene
/// starts from the defaults: settings made while one scene was active do not reach the next.
/// </summary>
public sealed class RenderSettings
{
    private RenderSettings() { }

    /// <summary>The settings of <paramref name="engine"/>'s active scene (also while that scene is being built).</summary>
    public static RenderSettings Of(GameEngine engine)
    {
        var holder = engine.Services.GetOrAdd(static _ => new Holder());
        if (holder.Settings == null || holder.Scene != engine.ActiveScene)
        {
            holder.Scene = engine.ActiveScene;
            holder.Settings = new RenderSettings();
        }
        return holder.Settings;
    }

    /// <summary>The sky: its colour (and texture, drawn as a backdrop) fill cameras that clear to the sky; null for the camera's clear colour.</summary>
    public Material? SkyMaterial { get; set; }

    /// <summary>Light reaching every surface regardless of the light's direction.</summary>
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>True for linear fog between <see cref="FogStart"/> and <see cref="FogEnd"/>.</summary>
    public bool Fog { get; set; }

    /// <summary>Colour things fade to in the fog.</summary>
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 50f;

    /// <summary>Distance from the camera where fog is complete.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>
    /// The main light's intensity in full daylight, or 0 (the default) for a sky, ambient and fog
    /// that keep their colours whatever the light does. When set, the three darken with the
    /// main light, down to <see cref="NightLevel"/> of their colours when it is out.
    /// </summary>
    public float DaylightIntensity { get; set; }

    /// <summary>Share of the sky, ambient and fog colours left at night; see <see cref="DaylightIntensity"/>.</summary>
    public float NightLevel { get; set; } = 0.25f;

    /// <summary>
    /// The factor on the sky, ambient and fog colours for a main light of
    /// <paramref name="lightIntensity"/>: 1 while <see cref="DaylightIntensity"/> is 0, else from
    /// <see cref="NightLevel"/> (light out) up to 1 (full daylight or brighter).
    /// </summary>
    public float DaylightFactor(float lightIntensity)
    {
        if (!(DaylightIntensity > 0f)) return 1f;
        float night = Math.Clamp(NightLevel, 0f, 1f);
        float day = float.IsFinite(lightIntensity) ? Math.Clamp(lightIntensity / DaylightIntensity, 0f, 1f) : 1f;
        return night + (1f - night) * day;
    }

    private sealed class Holder
    {
        public Scene? Scene;
        public RenderSettings? Settings;
    }
}
