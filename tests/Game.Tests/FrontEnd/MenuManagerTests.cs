/*
 * Exercises the main menu from its start to the load of the gameplay scene: sound, panels, the
 * back key, the quit dialog, the store and the interstitial gates. MenuRig builds the menu over
 * seeded preferences and a recorded ads service, and PanelsOn names what is shown, so a single
 * comparison also proves the other panels hidden. With an ad ready, level selection and store wait
 * for a follow-up call, which the tests make themselves. Open brings a fresh menu to a given panel
 * and is shared with MenuLayoutTests.
 */
using BusRoute.Engine.Audio;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.Tests.FrontEnd;

public class MenuManagerTests
{
    [Fact]
    public void Start_FreshStore_CreatesKeysPlaysMusicAndShowsMenuAlone()
    {
        using var rig = MenuRig.Start();

        // The fallback of -1 shows that the key was created with 0, which here means music on.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Music, -1));
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.IsLevelSelection, -1));
        Assert.True(rig.Menu.isMusic);
        Assert.Same(rig.Menu.MusicSoundOnOff[0], rig.Menu.Musicbtn!.Sprite);
        Assert.False(AudioSettings.Of(rig.Engine).Paused);
        Assert.True(rig.Find("Music").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("menu", rig.PanelsOn());
    }

    [Fact]
    public void Start_MusicOff_PausesAudio_AndSoundTogglesBothWays()
    {
        // A stored 1 means music off. Preference, audio pause and button sprite have to change
        // together on each toggle.
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.Music, 1));
        var audio = AudioSettings.Of(rig.Engine);
        Assert.False(rig.Menu.isMusic);
        Assert.True(audio.Paused);
        Assert.Same(rig.Menu.MusicSoundOnOff[1], rig.Menu.Musicbtn!.Sprite);

        rig.Menu.Sound();
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Music));
        Assert.False(audio.Paused);
        Assert.Same(rig.Menu.MusicSoundOnOff[0], rig.Menu.Musicbtn.Sprite);

        rig.Menu.Sound();
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Music));
        Assert.True(audio.Paused);
        Assert.Same(rig.Menu.MusicSoundOnOff[1], rig.Menu.Musicbtn.Sprite);
    }

    [Fact]
    public void Start_MusicValueOtherThanZeroOrOne_LeavesPauseAlone()
    {
        // Neither on nor off: the audio is not paused and the stored value is not corrected.
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.Music, 7));
        Assert.False(AudioSettings.Of(rig.Engine).Paused);
        Assert.Equal(7, rig.Prefs.GetInt(PrefKeys.Music));
    }

    [Fact]
    public void Start_ArrivalFromGameplayNext_NoInterstitial_OpensLevelSelectionAtOnce()
    {
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.IsLevelSelection, 1));

        Assert.Equal("levels", rig.PanelsOn());
        Assert.False(rig.Menu.StoreElements!.ActiveSelf);
        Assert.True(rig.Menu.MainCam!.ActiveSelf);
        Assert.True(rig.Logged("level slection banner"));
        // The request is used up on arrival, so a later start of the menu will not open the level
        // selection again.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.IsLevelSelection));
        Assert.False(rig.Prefs.HasKey(PrefKeys.ShowLevelSelection));
    }

    [Fact]
    public void Start_ArrivalFromGameplayNext_InterstitialReady_RequestsAdAndWaitsForIt()
    {
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.IsLevelSelection, 1), interstitialReady: true);

        // This key marks the selection as waiting for the ad. It is written just when an ad is
        // shown, as the test above finds it absent.
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.ShowLevelSelection));
        Assert.Equal(1, rig.Ads.CountOf("ShowInterstitial"));
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.IsLevelSelection));
        Assert.Equal("menu", rig.PanelsOn()); // as the scene starts; the completion opens the selection
        Assert.False(rig.Logged("level slection banner"));

        // Stands for the ad's completion, since the recorded service does not open the panel by
        // itself.
        rig.Menu.ShowLevelSelection2();
        Assert.Equal("levels", rig.PanelsOn());
    }

    [Theory]
    [InlineData(0.000001f)]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void Start_TimeScaleLeftByAnotherScene_IsSetBackToOne(float left)
    {
        using var rig = MenuRig.Start(timeScale: left);
        Assert.Equal(1f, rig.Engine.Time.Scale);
    }

    /// <summary>
    /// The key leads from the menu to the quit dialog, which stops time, and from quit or settings
    /// back to the menu. On the other three panels it changes nothing.
    /// </summary>
    [Theory]
    [InlineData("menu", "quit", 0f)]
    [InlineData("quit", "menu", 1f)]
    [InlineData("settings", "menu", 1f)]
    [InlineData("levels", "levels", 1f)]
    [InlineData("store", "store", 1f)]
    [InlineData("loading", "loading", 1f)]
    public void BackKey_FollowsItsTable(string from, string expected, float timeScale)
    {
        using var rig = MenuRig.Start();
        Open(rig, from);
        rig.Back();
        Assert.Equal(expected, rig.PanelsOn());
        Assert.Equal(timeScale, rig.Engine.Time.Scale);
        // From the menu the key itself opens the dialog and logs the line; from quit the line
        // comes from Open, and leaving adds no second one.
        Assert.Equal(from is "menu" or "quit" ? 1 : 0, rig.Engine.Log.Count("QUIT ADS"));
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("store")]
    public void BackKey_WithShopMessageShown_OnlyHidesTheMessage(string from)
    {
        using var rig = MenuRig.Start();
        Open(rig, from);
        var dialogue = rig.Shop._DialoguePanel!.Object;
        // Shown by hand over the open panel. The message must take the key press, leaving the
        // panel underneath as it was.
        dialogue.SetActive(true);
        rig.Back();
        Assert.False(dialogue.ActiveSelf);
        Assert.Equal(from, rig.PanelsOn());
    }

    [Fact]
    public void QuitDialog_StopsTime_SecondShowDoesNothing_NoRestores()
    {
        using var rig = MenuRig.Start();
        rig.Menu.ShowQuit();
        // The repeated call must not log the line again, and a single No must still bring back
        // both the menu and normal time.
        rig.Menu.ShowQuit();
        Assert.Equal("quit", rig.PanelsOn());
        Assert.Equal(0f, rig.Engine.Time.Scale);
        Assert.Equal(1, rig.Engine.Log.Count("QUIT ADS"));

        rig.Menu.OnClickNO();
        Assert.Equal("menu", rig.PanelsOn());
        Assert.Equal(1f, rig.Engine.Time.Scale);
    }

    [Fact]
    public void QuitDialog_Yes_QuitsTheApplication()
    {
        using var rig = MenuRig.Start();
        rig.Menu.ShowQuit();
        rig.Menu.OnClickYES();
        Assert.True(rig.Engine.QuitRequested);
    }

    [Fact]
    public void LoadGamePlay_ShowsLoadingAlone_AndLoadsGamePlayOnlyAfterFourSeconds()
    {
        using var rig = MenuRig.Start();
        double asked = rig.Engine.Time.ScaledTime;
        rig.Menu.LoadGamePlay();
        Assert.Equal("loading", rig.PanelsOn());

        // The wait ends on the frame where the load begins, so the measured time may exceed four
        // seconds by up to one frame.
        rig.Host.StepUntil(() => rig.Menu.LoadOperation != null);
        double started = rig.Engine.Time.ScaledTime;
        Assert.InRange(started - asked, 4.0 - 1e-4, 4.0 + MenuRig.FrameSeconds + 1e-4);
        // Beginning the load does not switch scenes at once; the menu stays active until the load
        // completes some frames later.
        Assert.Equal("Menu", rig.Engine.ActiveScene.Name);

        Assert.True(rig.Host.StepUntil(() => rig.Engine.ActiveScene.Name == "GamePlay", 20));
    }

    [Fact]
    public void LoadingBar_FillsOverTheWaitThenWithTheLoad()
    {
        using var rig = MenuRig.Start();
        rig.Menu.LoadGamePlay();
        var bar = rig.Menu.LoadingPanel!.GetComponent<LoadingBar>()!;
        rig.Host.StepSeconds(2.0);
        // Two of the four seconds have passed, so the bar should be near half of the share given
        // to the wait, about 0.4.
        Assert.InRange(bar.Bar!.NormalizedValue, 0.35f, 0.45f);
        rig.Host.StepUntil(() => rig.Menu.LoadOperation != null);
        rig.Step();
        // Once loading begins the bar may not drop below the share already filled by the wait.
        Assert.True(bar.Bar.NormalizedValue >= LoadingBar.WaitShare);
    }

    [Fact]
    public void WatchVideo_OnlyWritesItsLine()
    {
        using var rig = MenuRig.Start();
        // Counted before the call so that a preference key added by it would be noticed.
        int keys = rig.Prefs.Keys.Count();
        rig.Menu.WatchVideo();
        Assert.True(rig.Logged("Video"));
        Assert.Equal("menu", rig.PanelsOn());
        Assert.Equal(keys, rig.Prefs.Keys.Count());
        Assert.DoesNotContain(rig.Ads.Calls, c => c.StartsWith("Show"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoreGate_OpensAtOnceWithoutAnAd_OrOnTheAdsCompletion(bool ready)
    {
        using var rig = MenuRig.Start(interstitialReady: ready);
        rig.Menu.OnclickStore();
        Assert.Equal(ready ? "menu" : "store", rig.PanelsOn());
        // The key records that the store was asked for while the ad is up; without an ad the store
        // opens directly and the key reads 0.
        Assert.Equal(ready ? 1 : 0, rig.Prefs.GetInt(PrefKeys.OnclickStore));
        Assert.Equal(ready ? 1 : 0, rig.Ads.CountOf("ShowInterstitial"));

        if (ready) rig.Menu.OnclickStore2();
        Assert.Equal("store", rig.PanelsOn());
        Assert.True(rig.Menu.StoreElements!.ActiveSelf);
        // The store shows its own elements in place of the main camera, so the two switch in
        // opposite directions.
        Assert.False(rig.Menu.MainCam!.ActiveSelf);
    }

    [Fact]
    public void OpeningTheStore_HidesAShopMessageLeftShown()
    {
        using var rig = MenuRig.Start();
        rig.Shop._DialoguePanel!.Object.SetActive(true);
        rig.Menu.OnclickStore2();
        Assert.False(rig.Shop._DialoguePanel.Object.ActiveSelf);
    }

    /// <summary>
    /// Expects a rig still on the menu panel. It calls the second-stage methods for levels and
    /// store, which open without the ad gate, and leaves time stopped after "quit". The closing
    /// assertion stops a test early if the panel did not appear.
    /// </summary>
    internal static void Open(MenuRig rig, string panel)
    {
        var m = rig.Menu;
        switch (panel)
        {
            case "menu": break;
            case "quit": m.ShowQuit(); break;
            case "settings": m.OnClickSetting(); break;
            case "levels": m.ShowLevelSelection2(); break;
            case "store": m.OnclickStore2(); break;
            case "loading": m.LoadGamePlay(); break;
        }
        Assert.Equal(panel, rig.PanelsOn());
    }
}
