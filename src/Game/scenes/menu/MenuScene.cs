using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;

namespace BusRoute.Game.Scenes.Menu;

/// <summary>
/// Builds the menu scene (build index 1, "Menu"): one object carrying the menu controller,
/// both level selections and the shop; the menu street seen by the menu camera; the shop's
/// showroom; and the six panels on one canvas.
/// </summary>
public static partial class MenuScene
{
    /// <summary>Name of the object that carries the menu controller, the level selections and the shop.</summary>
    public const string ManagerName = "MenuManager";

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        var e = b.Engine;
        BuildLighting(e);

        var managerObject = e.CreateObject(ManagerName);
        var menu = managerObject.AddComponent<MenuManager>();
        var levels = managerObject.AddComponent<LevelSelectionDemo>();
        var classic = managerObject.AddComponent<LevelSelection>();
        var shop = managerObject.AddComponent<StoreManager>();

        menu.MainCam = BuildStreet(e);
        var showroom = BuildShowroom(e, shop);
        menu.StoreElements = showroom;

        var canvas = UiBuilder.Canvas(e, "MenuCanvas");
        var main = BuildMainPanel(e, canvas, menu);
        var others = new[]
        {
            menu.SettingPanel = BuildSettingsPanel(e, canvas, menu),
            menu.LevelSelectionPanel = BuildLevelSelectionPanel(e, canvas, levels, classic),
            menu.StorePanel = BuildStorePanel(e, canvas, shop),
            menu.QuitPanel = BuildQuitPanel(e, canvas, menu),
            menu.LoadingPanel = BuildLoadingPanel(e, canvas, menu),
        };
        menu.MenuPanel = main;

        // The ad manager completes the interstitials before the shop and the level selection
        // and the shop's rewarded video. The analytics start-up component is in the title scene:
        // it quits on the Back key, which here opens the quit dialog.
        AdsBuilder.AddToMenu(b);
        ScreenshotBuilder.AddTo(b);

        // The scene opens on the main menu; the controller's start step takes it from there.
        foreach (var panel in others) panel.SetActive(false);
        showroom.SetActive(false);
    }
}
