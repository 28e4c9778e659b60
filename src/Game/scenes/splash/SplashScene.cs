using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Splash;

/// <summary>Builds the splash scene (build index 0): the game's name on a dark screen for three seconds.</summary>
public static class SplashScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        var e = b.Engine;
        SolidCamera(e, Color.FromHex("#0E1624"));
        var art = MenuArtBuilder.Shared;
        var canvas = Canvas(e, "SplashCanvas");
        Backdrop(e, "Backdrop", canvas, Color.FromHex("#0E1624"));
        Image(e, "Bus", canvas, art.Bus, Color.White, Center, new(0f, 90f), new(260f, 152f));
        Title(e, "Name", canvas, "BUS ROUTE", 96f, Color.FromHex("#FFD21F"), Center, new(0f, -60f), new(900f, 120f));
        Label(e, "Tagline", canvas, "A city bus driving game", 32f, new Color(0.8f, 0.85f, 0.9f), Center, new(0f, -140f), new(900f, 50f));

        e.CreateObject("Splash").AddComponent<Zt_SplashScreen>();
    }

    /// <summary>A camera that only clears the screen, for scenes that are all UI.</summary>
    internal static void SolidCamera(GameEngine e, Color color)
    {
        var camera = e.CreateObject("Camera").AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = color;
    }
}
