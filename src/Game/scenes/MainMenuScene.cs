using BusRoute.Engine.Scenes;

namespace BusRoute.Game.Scenes;

/// <summary>Builds the MainMenu scene's objects.</summary>
public static class MainMenuScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Create("MainMenuScene");
    }
}
