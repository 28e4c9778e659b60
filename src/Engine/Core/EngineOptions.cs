using BusRoute.Engine.Scenes;

namespace BusRoute.Engine.Core;

/// <summary>How an engine is set up: its build list and its data folder.</summary>
public sealed class EngineOptions
{
    /// <summary>The build list: scene i has build index i.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = Array.Empty<SceneDefinition>();

    /// <summary>Folder of the preferences file and the services' local data.</summary>
    public string DataFolder { get; init; } = Storage.DataFolder.Resolve();

    /// <summary>Frames an asynchronous scene load takes before the new scene replaces the old one.</summary>
    public int AsyncLoadFrames { get; init; } = 10;
}
