using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Advertising;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Tests.Advertising;

/// <summary>Small scenes holding the real requesting components next to an ad manager.</summary>
internal static class CompletionScenes
{
    /// <summary>A menu: the menu controller with its panels and the shop on one object.</summary>
    public static void Menu(SceneBuilder b)
    {
        b.Create("ads").AddComponent<Ads_Manager>();
        var menu = b.Create("menu");
        var controller = menu.AddComponent<MenuManager>();
        controller.MenuPanel = b.Create("MenuPanel", menu);
        controller.LevelSelectionPanel = b.Create("LevelSelectionPanel", menu);
        controller.StorePanel = b.Create("StorePanel", menu);
        controller.MainCam = b.Create("MainCam", menu);
        menu.AddComponent<StoreManager>();
    }

    /// <summary>A gameplay scene: just the level manager.</summary>
    public static void GamePlay(SceneBuilder b)
    {
        b.Create("ads").AddComponent<Ads_Manager>();
        b.Create("level").AddComponent<GameManagerU>();
    }

    /// <summary>The level manager and the shop in one scene, so both rewarded requests can find theirs.</summary>
    public static void Both(SceneBuilder b)
    {
        b.Create("ads").AddComponent<Ads_Manager>();
        b.Create("level").AddComponent<GameManagerU>();
        b.Create("shop").AddComponent<StoreManager>();
    }

    public static bool On(GameEngine engine, string name) => engine.FindByName(name) != null;
}
