using System.Diagnostics.CodeAnalysis;
using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Tests for scene data a component relies on. A missing reference writes one error line and the
/// step that needs it is skipped, so a half-filled scene plays on instead of failing.
/// </summary>
internal static class SceneChecks
{
    /// <summary>True when <paramref name="obj"/> is set and not destroyed; otherwise an error line naming <paramref name="what"/>.</summary>
    public static bool Has([NotNullWhen(true)] SceneObject? obj, Component owner, string what)
    {
        if (obj is { IsDestroyed: false }) return true;
        Missing(owner, what);
        return false;
    }

    /// <summary>True when <paramref name="component"/> is set and not destroyed; otherwise an error line naming <paramref name="what"/>.</summary>
    public static bool Has<T>([NotNullWhen(true)] T? component, Component owner, string what) where T : Component
    {
        if (component is { IsDestroyed: false }) return true;
        Missing(owner, what);
        return false;
    }

    /// <summary>A live class-wide instance, or null: one left behind by an unloaded scene counts as missing.</summary>
    public static T? Live<T>(T? instance) where T : Component => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Writes the error line for missing scene data.</summary>
    public static void Missing(Component owner, string what) =>
        owner.Engine.Log.Error($"{owner.GetType().Name} on {owner.Object.Name}: {what} is missing; skipped");
}
