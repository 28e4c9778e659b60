using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// The day over a level: it begins in the early morning and a day lasts twice the level's time
/// limit, so every level turns to dusk in the last tenth of its time and is in the night when
/// the time is up. The sky, ambient and haze darken with the sun; the stars come out over the town.
/// </summary>
internal static class DayNightBuilder
{
    /// <summary>The time of day a level begins at: just after sunrise.</summary>
    public const float StartTime = 0.27f;

    /// <summary>The length of a day for a level without a time limit.</summary>
    public const float UnlimitedDay = 900f;

    /// <summary>Radius of the star dome round the town's middle: the cameras' far plane still reaches it from the town's corners.</summary>
    public const float DomeRadius = 320f;

    public static float DayLengthFor(int level) => time_script.LimitFor(level) is { } limit ? 2f * limit : UnlimitedDay;

    public static DayAndNightControl Build(SceneBuilder b, Light sun, int level)
    {
        RenderSettings.Of(b.Engine).DaylightIntensity = sun.Intensity;
        var middle = new Vector3(CityLayout.MaxX / 2f, 0f, CityLayout.MaxZ / 2f);
        return DayCycleBuilder.AddTo(b, sun, StartTime, DayLengthFor(level), DomeRadius, middle);
    }
}
