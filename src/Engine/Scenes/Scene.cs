using BusRoute.Engine.Core;

namespace BusRoute.Engine.Scenes;

/// <summary>A loaded scene: its build-list entry and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's index in the build list (-1 for the engine's own holding scene).</summary>
    public int BuildIndex { get; }

    /// <summary>The root objects, in order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>True while the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => $"{Name} (#{BuildIndex})";
}
