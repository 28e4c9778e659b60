using BusRoute.Engine.Core;

namespace BusRoute.Engine.Scenes;

/// <summary>Handed to a scene's build code: creates its objects in the scene being loaded.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(GameEngine engine, Scene scene)
    {
        Engine = engine;
        Scene = scene;
    }

    /// <summary>The engine loading the scene.</summary>
    public GameEngine Engine { get; }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    /// <summary>Creates an object, at the root or under <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => Engine.CreateObject(name, parent);
}
