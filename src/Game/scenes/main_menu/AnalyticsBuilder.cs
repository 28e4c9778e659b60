using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;

namespace BusRoute.Game.Analytics;

/// <summary>Puts the analytics start-up component into a scene being built.</summary>
public static class AnalyticsPlacement
{
    /// <summary>Adds an object holding an <see cref="AnalyticsInit"/>, at the root or under <paramref name="parent"/>.</summary>
    public static AnalyticsInit AddTo(SceneBuilder b, SceneObject? parent = null) =>
        b.Create("AnalyticsInit", parent).AddComponent<AnalyticsInit>();
}
