using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The menu scene's panel controller: one of six panels at a time, the music switch, the
/// Back key, the quit dialog, the interstitials before the shop and the level selection, and
/// the delayed load of the gameplay scene.
/// </summary>
public class MenuManager : Component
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

    // The interstitial gates before the level selection and the shop, and the music switch.
    public void OnclickPlay() => ShowLevelSelection();

    public void ShowLevelSelection() => ThroughInterstitial(PrefKeys.ShowLevelSelection, ShowLevelSelection2);

    public void ShowLevelSelection2()
    {
        StoreElements?.SetActive(false);
        PanelActivity(false, false, true, false, false, false);
        MainCam?.SetActive(true);
        Log.Info("level slection banner");
    }

    public void OnclickStore() => ThroughInterstitial(PrefKeys.OnclickStore, OnclickStore2);

    public void OnclickStore2()
    {
        ShowStore(true);
        PanelActivity(false, false, false, false, false, true);
        MainCam?.SetActive(false);
    }

    public void Sound()
    {
        bool wasOn = isMusic;
        isMusic = !isMusic;
        Engine.Preferences.SetInt(PrefKeys.Music, wasOn ? 1 : 0);
        ApplyMusic(on: !wasOn);
    }

    // With an interstitial ready, the request waits under its flag and the ad manager opens
    // the panel once the ad is on the screen; without one, the panel opens now.
    private void ThroughInterstitial(string pendingKey, Action open)
    {
        var ads = AdServices.Of(Engine);
        if (!ads.IsInterstitialReady())
        {
            open();
            return;
        }
        Engine.Preferences.SetInt(pendingKey, 1);
        ads.ShowInterstitial();
    }

    private void ShowStore(bool isTrue)
    {
        StoreElements?.SetActive(isTrue);
        if (isTrue && ShopDialogue() is { ActiveSelf: true } dialogue) dialogue.SetActive(false);
    }

    // Music on: the listener plays and the switch shows its first picture; off: paused, second picture.
    private void ApplyMusic(bool on)
    {
        isMusic = on;
        if (Musicbtn != null && MusicSoundOnOff.Length > (on ? 0 : 1)) Musicbtn.Sprite = MusicSoundOnOff[on ? 0 : 1];
        AudioSettings.Of(Engine).Paused = !on;
    }

    private SceneObject? ShopDialogue() => Engine.FindFirst<StoreManager>()?._DialoguePanel?.Object;
}
