using BusRoute.Engine.Scenes;

namespace BusRoute.Game.Scenes;

/// <summary>Builds the GamePlay scene's objects.</summary>
public static class GamePlayScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Create("GamePlayScene");
    }
}
