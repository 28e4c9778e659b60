/*
 * Plays the front end with simulated clicks and checks what each click leaves behind: the panels
 * that are on, the stored preferences and the active scene. Each test starts its own MenuRig,
 * which resets the class-wide state, applies the seed and runs the first frame, so the asserts can
 * begin at once. Tap clicks the middle of the object at a path and then runs two frames, so what
 * follows it sees the game's reaction. Ads have no outcome of their own here: a test raises the
 * event by hand and steps the host to let the game respond.
 */
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.Tests.FrontEnd;

/// <summary>The front end's road with the pointer, as the player clicks it.</summary>
public class MenuRoadTests
{
    /// <summary>
    /// The slash belongs to the prefix: Find splits the path on it and looks for the first name
    /// among the scene's roots.
    /// </summary>
    private const string Canvas = "MenuCanvas/";

    [Fact]
    public void SplashToTitleToMenu_PickLevelOne_Next_LoadsGamePlayWithLevelOne()
    {
        // Scene 0 instead of the rig's default 1, so the splash and title have to lead to the menu
        // by themselves.
        using var rig = MenuRig.Start(buildIndex: 0);
        Assert.True(rig.Host.StepUntil(() => rig.Engine.ActiveScene.Name == SceneNames.MainMenu, 400));
        Assert.True(rig.Host.StepUntil(() => rig.Engine.ActiveScene.Name == SceneNames.Menu, 400));
        // The wait ends as soon as the scene's name matches, so one more frame runs before the
        // panels are read.
        rig.Step();
        Assert.Equal("menu", rig.PanelsOn());

        rig.Tap(Canvas + "MenuPanel/PlayButton");
        Assert.Equal("levels", rig.PanelsOn());
        // Nothing is stored as completed yet, so level 2 is still locked.
        Assert.False(rig.ButtonAt(Canvas + "LevelSelectionPanel/levelpanel/Level 2").Interactable);
        rig.Tap(Canvas + "LevelSelectionPanel/levelpanel/Level 1");
        Assert.True(rig.Logged("1"));
        rig.Tap(Canvas + "LevelSelectionPanel/NextButton");
        // Has to be checked before the wait below, which ends with the menu scene replaced.
        Assert.Equal("loading", rig.PanelsOn());

        Assert.True(rig.Host.StepUntil(() => rig.Engine.ActiveScene.Name == SceneNames.GamePlay, 400));
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);
    }

    [Fact]
    public void Shop_PageBuySelect_ThenTheLevelSelectionOpens()
    {
        // Enough coins for entry 1, so that the first press of the buy button succeeds.
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.TotalCash, 5000));
        rig.Tap(Canvas + "MenuPanel/StoreButton");
        Assert.Equal("store", rig.PanelsOn());
        var view = rig.Find("StoreElements/CamView");
        // The shop's camera view stands exactly where the shown entry's model is, so paging can be
        // checked by comparing positions.
        Assert.Equal(rig.Shop.StoreElements[0]._Element!.Transform.Position, view.Transform.Position);

        rig.Tap(Canvas + "StorePanel/NextButton");
        Assert.Equal(Liveries.All[1].Name, rig.Shop._NameText!.Value);
        Assert.Equal(rig.Shop.StoreElements[1]._Element!.Transform.Position, view.Transform.Position);

        rig.Tap(Canvas + "StorePanel/btnBuy");
        // Worked out from the livery list, so a changed price does not break the test as long as
        // 5000 covers it.
        int left = 5000 - (int)Liveries.All[1].Price;
        Assert.Equal(left, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.PlayerLock(1)));
        Assert.True(rig.Shop._DialoguePanel!.Object.ActiveSelf);

        // The same button again: on an entry already owned it selects instead of buying, then
        // leaves the shop for the level selection.
        rig.Tap(Canvas + "StorePanel/btnBuy");
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.SelectedPlayer));
        Assert.Equal("levels", rig.PanelsOn());
        Assert.False(rig.Menu.StoreElements!.ActiveSelf);
        Assert.True(rig.Menu.MainCam!.ActiveSelf);
    }

    [Fact]
    public void Shop_BackButton_ReturnsToTheMenuWithItsCamera()
    {
        using var rig = MenuRig.Start();
        rig.Tap(Canvas + "MenuPanel/StoreButton");
        rig.Tap(Canvas + "StorePanel/BackButton");
        Assert.Equal("menu", rig.PanelsOn());
        Assert.True(rig.Menu.MainCam!.ActiveSelf);
        Assert.False(rig.Menu.StoreElements!.ActiveSelf);
    }

    [Fact]
    public void SettingsMusicSwitch_AndQuitDialog_WorkWithThePointer()
    {
        using var rig = MenuRig.Start();
        rig.Tap(Canvas + "MenuPanel/SettingsButton");
        Assert.Equal("settings", rig.PanelsOn());
        rig.Tap(Canvas + "SettingPanel/Card/MusicButton");
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Music));
        rig.Tap(Canvas + "SettingPanel/Card/BackButton");
        Assert.Equal("menu", rig.PanelsOn());

        rig.Tap(Canvas + "MenuPanel/QuitButton");
        Assert.Equal("quit", rig.PanelsOn());
        // The open quit dialog stops game time, and answering No has to bring the scale back to 1.
        Assert.Equal(0f, rig.Engine.Time.Scale);
        rig.Tap(Canvas + "QuitPanel/Card/NoButton"); // the UI works in real time while the game stands still
        Assert.Equal("menu", rig.PanelsOn());
        Assert.Equal(1f, rig.Engine.Time.Scale);
    }

    [Fact]
    public void PlayWithAnInterstitial_TheAdManagerOpensTheLevelSelectionWhenItIsShown()
    {
        using var rig = MenuRig.Start(interstitialReady: true);
        rig.Tap(Canvas + "MenuPanel/PlayButton");
        // With an ad ready, Play only leaves this flag and the menu stays up. The level selection
        // opens once the ad reports that it was shown, and the flag goes back to 0.
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.ShowLevelSelection));
        Assert.Equal("menu", rig.PanelsOn());

        rig.Ads.Events.InterstitialShowSucceeded.Raise();
        rig.Step(2);
        Assert.Equal("levels", rig.PanelsOn());
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.ShowLevelSelection));
    }

    [Fact]
    public void ShopVideo_TheAdManagerPaysWhenTheVideoPaysOut()
    {
        using var rig = MenuRig.Start(videoAvailable: true);
        rig.Menu.OnclickStore2();
        rig.Tap(Canvas + "StorePanel/VideoButton");
        // The flag marks a reward still to be paid; the balance is still the 100 coins a fresh
        // store begins with.
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Reward));
        Assert.Equal(100, rig.Prefs.GetInt(PrefKeys.TotalCash));

        // The payout is 100 + 2500 = 2600, and the flag is cleared with it.
        rig.Ads.Events.RewardedVideoRewarded.Raise(new BusRoute.Platform.Ads.AdPlacement("Coins", 1, "Video"));
        rig.Step(2);
        Assert.Equal(2600, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.Reward));
        Assert.Equal("2500 Coins Successfully Received!", rig.Shop._DialoguePanel!.Object.GetComponentInChildren<BusRoute.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void BackFromACompletedLevel_OpensOnTheSelectionWithTheNextLevel_AndTheCoinsReachTheShop()
    {
        // What the level manager leaves behind after level 1 and its Next.
        using var rig = MenuRig.Start(seed: p =>
        {
            // One completed level unlocks level 2 and leaves level 3 locked.
            p.SetInt(PrefKeys.Levels, 1);
            p.SetInt(PrefKeys.TotalCash, 5100);
            // Makes the menu scene open on the level selection instead of the main panel.
            p.SetInt(PrefKeys.IsLevelSelection, 1);
        });
        Assert.Equal("levels", rig.PanelsOn());
        Assert.True(rig.ButtonAt(Canvas + "LevelSelectionPanel/levelpanel/Level 2").Interactable);
        Assert.False(rig.ButtonAt(Canvas + "LevelSelectionPanel/levelpanel/Level 3").Interactable);
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);

        rig.Tap(Canvas + "LevelSelectionPanel/BackButton");
        rig.Tap(Canvas + "MenuPanel/StoreButton");
        Assert.Equal("5100", rig.Shop.TotalCash!.Value);
    }
}
