namespace BusRoute.Engine.Scenes;

/// <summary>An entry of the build list: a scene's name and the code that builds its objects.</summary>
/// <param name="Name">The scene's name, as loads by name use it.</param>
/// <param name="Build">Creates the scene's objects; wakes are held until it returns.</param>
public sealed record SceneDefinition(string Name, Action<SceneBuilder> Build);
