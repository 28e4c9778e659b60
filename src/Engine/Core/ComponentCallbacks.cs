/*
 * Finds by reflection which repeating callbacks a component type overrides, and the entry point of
 * each. Component.Attach stores the flags from For, and CallbackList.Add keeps the pointer from
 * Method beside the component. Both answers are cached per type, sparing later components of that
 * type the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BusRoute.Engine.Core;

/// <summary>Which repeating callbacks a component type overrides, so the loop skips the rest.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    /// <summary>
    /// Powers of two, so flags combine: overriding OnUpdate and OnGui gives 1 | 8 = 9.
    /// </summary>
    Update = 1,
    PhysicsStep = 2,
    LateUpdate = 4,
    Gui = 8,
}

internal static class CallbackInspector
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();
    private static readonly ConcurrentDictionary<(Type, ComponentCallbacks), nint> Methods = new();

    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, Inspect);

    /// <summary>The entry point of <paramref name="type"/>'s own override of one callback, to call it without a type check.</summary>
    public static nint Method(Type type, ComponentCallbacks which) =>
        Methods.GetOrAdd((type, which), static key =>
        {
            var m = key.Item1.GetMethod(NameOf(key.Item2), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{key.Item1.Name} has no {key.Item2} callback");
            // A call through this pointer skips virtual dispatch, so the cache key must hold the
            // component's concrete type.
            return m.MethodHandle.GetFunctionPointer();
        });

    /// <summary>
    /// Expects a single flag; None or a combination falls through to OnGui.
    /// </summary>
    private static string NameOf(ComponentCallbacks which) => which switch
    {
        ComponentCallbacks.Update => nameof(Component.OnUpdate),
        ComponentCallbacks.PhysicsStep => nameof(Component.OnPhysicsStep),
        ComponentCallbacks.LateUpdate => nameof(Component.OnLateUpdate),
        _ => nameof(Component.OnGui),
    };

    private static ComponentCallbacks Inspect(Type type)
    {
        var result = ComponentCallbacks.None;
        foreach (var which in new[] { ComponentCallbacks.Update, ComponentCallbacks.PhysicsStep, ComponentCallbacks.LateUpdate, ComponentCallbacks.Gui })
            if (Overrides(type, NameOf(which))) result |= which;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method hiding the callback
        // with "new" does not, as its base definition lies outside Component.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
