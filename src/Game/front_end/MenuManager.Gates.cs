using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.FrontEnd;

// The interstitial gates before the level selection and the shop, and the music switch.
public partial class MenuManager
{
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
