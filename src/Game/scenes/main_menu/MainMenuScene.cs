using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Game.Scenes.Splash;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.MainMenu;

/// <summary>Builds the title scene ("MainMenu"): a short title card whose timed loader opens the menu.</summary>
public static class MainMenuScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        var e = b.Engine;
        SplashScene.SolidCamera(e, Color.FromHex("#12304F"));
        var art = MenuArtBuilder.Shared;
        var canvas = Canvas(e, "TitleCanvas");
        Backdrop(e, "Backdrop", canvas, Color.White, new Sprite("title sky", Texture.Gradient("title sky", 4, 128, Color.FromHex("#12304F"), Color.FromHex("#3B8FD9"))));
        // The bus idles with a quick, slight shake; nothing switches the title card off while it shows.
        Image(e, "Bus", canvas, art.Bus, Color.White, Center, new(0f, 120f), new(340f, 198f)).Object.AddComponent<BubbleFast>();
        Title(e, "Title", canvas, "BUS ROUTE", 120f, Color.FromHex("#FFD21F"), Center, new(0f, -60f), new(1000f, 150f));
        Label(e, "Depot", canvas, "Opening the depot...", 36f, Color.White, Bottom, new(0f, 90f), new(900f, 60f), bold: true);

        e.CreateObject("TitleLoader").AddComponent<AAA>();
        AnalyticsBuilder.AddTo(b);
    }
}
