using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The menu scene's panel controller: one of six panels at a time, the music switch, the
/// Back key, the quit dialog, the interstitials before the shop and the level selection, and
/// the delayed load of the gameplay scene.
/// </summary>
public partial class MenuManager : Component
{
    /// <summary>The menu controller of the loaded menu scene; the one that woke last.</summary>
    public static MenuManager? instance;

    public SceneObject? MenuPanel;
    public SceneObject? LevelSelectionPanel;
    public SceneObject? QuitPanel;
    public SceneObject? LoadingPanel;
    public SceneObject? StorePanel;
    public SceneObject? SettingPanel;
    public SceneObject? MainCam;
    public Image? Musicbtn;
    public Image? Soundbtn;
    public Sprite[] MusicSoundOnOff = Array.Empty<Sprite>();
    public bool isMusic;
    public SceneObject? StoreElements;

    private SceneLoad? loadOperation;

    /// <summary>The asynchronous load of the gameplay scene once it has started, for the loading bar.</summary>
    public SceneLoad? LoadOperation => loadOperation;

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        var time = Engine.Time;
        if (time.Scale != 1f) time.Scale = 1f;

        var prefs = Engine.Preferences;
        if (!prefs.HasKey(PrefKeys.Music)) prefs.SetInt(PrefKeys.Music, 0);
        switch (prefs.GetInt(PrefKeys.Music))
        {
            case 0:
                ApplyMusic(on: true);
                break;
            case 1:
                ApplyMusic(on: false);
                break;
        }

        if (!prefs.HasKey(PrefKeys.IsLevelSelection)) prefs.SetInt(PrefKeys.IsLevelSelection, 0);
        if (prefs.GetInt(PrefKeys.IsLevelSelection) == 1)
        {
            ShowLevelSelection();
            prefs.SetInt(PrefKeys.IsLevelSelection, 0);
        }
        else
        {
            PanelActivity(true, false, false, false, false, false);
        }
    }

    protected override void OnUpdate()
    {
        if (!Engine.Input.IsKeyDown(Key.Escape)) return;
        if (IsOn(MenuPanel))
        {
            ShowQuit();
        }
        else if (IsOn(QuitPanel) || IsOn(SettingPanel))
        {
            ShowMenu();
        }
        else if (ShopDialogue() is { ActiveSelf: true } dialogue)
        {
            dialogue.SetActive(false);
        }
    }

    public void PanelActivity(bool isMenu, bool isSetting, bool isLevelSelection, bool isQuit, bool isLoading, bool isStore)
    {
        MenuPanel?.SetActive(isMenu);
        LevelSelectionPanel?.SetActive(isLevelSelection);
        SettingPanel?.SetActive(isSetting);
        QuitPanel?.SetActive(isQuit);
        LoadingPanel?.SetActive(isLoading);
        StorePanel?.SetActive(isStore);
    }

    public void LoadGamePlay()
    {
        PanelActivity(false, false, false, false, true, false);
        CallLater(nameof(loadlevelMain), 4f);
    }

    private void loadlevelMain() => loadOperation = Engine.LoadSceneAsync(SceneNames.GamePlay);

    public void ShowMenu()
    {
        ShowStore(false);
        PanelActivity(true, false, false, false, false, false);
        Engine.Time.Scale = 1f;
    }

    private void StartLoading() => PanelActivity(true, false, false, false, false, false);

    public void OnClickSetting() => PanelActivity(false, true, false, false, false, false);

    public void WatchVideo() => Log.Info("Video");

    public void OnClickYES() => Engine.Quit();

    public void OnClickNO() => ShowMenu();

    public void ShowQuit()
    {
        if (IsOn(QuitPanel)) return;
        PanelActivity(false, false, false, true, false, false);
        Engine.Time.Scale = 0f;
        Log.Info("QUIT ADS");
    }

    private static bool IsOn(SceneObject? panel) => panel is { ActiveSelf: true };
}
