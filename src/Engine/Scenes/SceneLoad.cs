using BusRoute.Engine.Scheduling;

namespace BusRoute.Engine.Scenes;

/// <summary>An asynchronous scene load: progress, then done once the scene has replaced the old one.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>The scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>From 0 to 1; 1 once the new scene is in place.</summary>
    public float Progress { get; internal set; }

    /// <inheritdoc />
    public bool IsDone { get; internal set; }

    internal int FramesLeft;
}
