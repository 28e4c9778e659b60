using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Analytics;

namespace BusRoute.Game.Scenes.MainMenu;

/// <summary>Puts the analytics start-up component into a scene being built.</summary>
public static class AnalyticsBuilder
{
    /// <summary>Adds an object holding an <see cref="AnalyticsInit"/>, at the root or under <paramref name="parent"/>.</summary>
    public static AnalyticsInit AddTo(SceneBuilder b, SceneObject? parent = null) =>
        b.Create("AnalyticsInit", parent).AddComponent<AnalyticsInit>();
}
