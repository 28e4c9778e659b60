using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>The plain materials of the snow and forest dressing: few and shared, so each batches as one.</summary>
internal sealed class DressingLook
{
    public Material VergeGrass { get; } = new("Verge grass", Color.FromHex("#4F8F3A"));
    public Material Bush { get; } = new("Bush", Color.FromHex("#3C7A34"));
    public Material BushLight { get; } = new("Bush light", Color.FromHex("#5E9C45"));
    public Material Snow { get; } = new("Snow", Color.FromHex("#F3F6FA"));
    public Material SnowShade { get; } = new("Snow shade", Color.FromHex("#DCE4EE"));
    /// <summary>Flakes catch the light from every side, so they are drawn at their own colour.</summary>
    public Material Flake { get; } = new("Snowflake", Color.FromHex("#EEF2F7")) { Unlit = true };
}
