using BusRoute.Engine.Scenes;

namespace BusRoute.Game.Scenes;

/// <summary>Builds the Splash scene's objects.</summary>
public static class SplashScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        b.Create("SplashScene");
    }
}
