using BusRoute.Engine.Scenes;

namespace BusRoute.Game.Scenes;

/// <summary>Builds the Menu scene's objects.</summary>
public static class MenuScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Create("MenuScene");
    }
}
