/*
 * Drives the menu's two level selections through MenuRig and checks which levels are open, what a
 * choice stores and what survives a scene change. In the newer one a choice goes to
 * LevelSelectionDemo.instance, which is still readable once the menu scene is gone, and moves the
 * selector next to the button. Starting a menu puts that choice back to 1. The older selection
 * keeps one unlock key per level in the preferences and is covered by the last two tests.
 * Preferences are seeded through the rig's seed callback, so they are in place when the menu
 * starts.
 */
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.Tests.FrontEnd;

public class LevelSelectionTests
{
    /// <summary>
    /// The enabled count is the reached level plus one, capped at ten: 3 opens four buttons, while
    /// 9, 10 and 25 all open ten. A stored -1 opens none.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(25, 10)]
    [InlineData(-1, 0)]
    public void Start_EnablesLevelsOneToReachedPlusOne_WithinTheTenButtons(int? reached, int enabled)
    {
        using var rig = MenuRig.Start(seed: p =>
        {
            if (reached is { } r) p.SetInt(PrefKeys.Levels, r);
        });
        var levels = rig.Levels;

        // The fallback of -99 tells a missing key from a stored 0, so the null row shows that
        // Start creates the key.
        Assert.Equal(reached ?? 0, rig.Prefs.GetInt(PrefKeys.Levels, -99));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < enabled).ToArray(), levels.btn.Select(b => b.Interactable).ToArray());
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.Equal(1, levels.currentLevel);
        Assert.DoesNotContain(rig.Engine.Log.Lines, l => l.Level == BusRoute.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Choose3Then7ThenNext_HolderReads7_SelectorBesideButton7_LogInOrder()
    {
        // Reached level 9 enables all ten buttons, so both choices below are open.
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.Levels, 9));
        rig.Menu.ShowLevelSelection2();
        var levels = rig.Levels;
        levels.levelSelection(3);
        levels.levelSelection(7);
        rig.Step();

        var selector = levels.Selector!.Object;
        // Levels count from 1 and the array from 0, so level 7 is button 6.
        var button = levels.btn[6].Object;
        Assert.Same(button, selector.Parent);
        var s = selector.GetComponent<UiRect>()!.ScreenRect!.Value.Center;
        var b = button.GetComponent<UiRect>()!.ScreenRect!.Value.Center;
        // The canvas is 720 units high, so this turns the selector's 100-unit distance into pixels
        // for the current window.
        float pixelsPerUnit = rig.Engine.Screen.Height / 720f;
        Assert.Equal(b.X + 100f * pixelsPerUnit, s.X, 2);
        Assert.Equal(b.Y, s.Y, 2);

        levels.OnClickNext();
        Assert.Equal("loading", rig.PanelsOn());
        var lines = rig.InfoLines();
        // Lines written while the menu started may come first, so the check begins at the first
        // choice and wants the next three directly after it.
        int at = lines.IndexOf("3");
        Assert.True(at >= 0);
        Assert.Equal(new[] { "3", "7", "Game Play Loaded", "GamePLay Banner display" }, lines.Skip(at).Take(4).ToArray());

        Assert.True(rig.Host.StepUntil(() => rig.Engine.ActiveScene.Name == "GamePlay", 400));
        // The component goes with the menu scene, but the chosen level must still be readable in
        // the new one.
        Assert.True(levels.IsDestroyed);
        Assert.Equal(7, LevelSelectionDemo.instance.currentLevel);
    }

    [Fact]
    public void Selector_StaysBesideAScaledButton()
    {
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.Levels, 9));
        rig.Menu.ShowLevelSelection2();
        var levels = rig.Levels;
        // The selector becomes a child of the button and would inherit this scale. Distance and
        // width must stay at 100 and 58 units, not 150 and 87.
        levels.btn[4].Object.Transform.LocalScale = new(1.5f, 1.5f, 1f);
        levels.levelSelection(5);

        var s = levels.Selector!.Object.GetComponent<UiRect>()!.ScreenRect!.Value;
        var b = levels.btn[4].Object.GetComponent<UiRect>()!.ScreenRect!.Value;
        float pixelsPerUnit = rig.Engine.Screen.Height / 720f;
        Assert.Equal(b.Center.X + 100f * pixelsPerUnit, s.Center.X, 2);
        Assert.Equal(58f * pixelsPerUnit, s.Width, 2); // its size is kept
    }

    [Fact]
    public void Next_WithoutChoosing_PlaysLevelOne()
    {
        using var rig = MenuRig.Start(seed: p =>
        {
            p.SetInt(PrefKeys.Levels, 4);
            LevelSelectionDemo.instance.currentLevel = 6; // left from an earlier visit
        });
        // Starting the menu has already replaced the leftover 6 with 1, before Next is pressed.
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);
        rig.Levels.OnClickNext();
        rig.Host.StepUntil(() => rig.Engine.ActiveScene.Name == "GamePlay", 400);
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);
    }

    [Fact]
    public void ReturnToTheMenu_NewSelectionBinds_HolderReadsOneUntilChosen()
    {
        using var rig = MenuRig.Start(seed: p => p.SetInt(PrefKeys.Levels, 4));
        rig.Levels.levelSelection(4);
        rig.Engine.LoadScene("Menu");
        rig.Step();
        Assert.Equal(4, LevelSelectionDemo.instance.currentLevel); // woken, not yet started
        rig.Step();
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);
        rig.Levels.levelSelection(2);
        Assert.Equal(2, LevelSelectionDemo.instance.currentLevel);
    }

    /// <summary>
    /// The two values next to the valid range, one on each side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(Levels.Last + 1)]
    public void LevelSelection_OutsideTheButtons_WritesAnErrorAndChangesNothing(int n)
    {
        using var rig = MenuRig.Start();
        rig.Levels.levelSelection(n);
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);
        Assert.Contains(rig.Engine.Log.Lines, l => l.Level == BusRoute.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void BackButton_ShowsTheMenu()
    {
        using var rig = MenuRig.Start();
        rig.Menu.ShowLevelSelection2();
        rig.Levels.onClickBack();
        Assert.Equal("menu", rig.PanelsOn());
    }

    [Fact]
    public void OlderSelection_FreshStore_UnlocksOnlyLevelOne_AndShowsLockForOthers()
    {
        using var rig = MenuRig.Start();
        Assert.Equal(1, rig.Prefs.GetInt("UnlockLevel1"));
        // The fallback of -1 shows that the zeros are really written for the locked levels, not
        // just read as a default.
        for (int level = Levels.First + 1; level <= Levels.Last; level++) Assert.Equal(0, rig.Prefs.GetInt("UnlockLevel" + level, -1));

        var classic = rig.Engine.FindFirst<LevelSelection>()!;
        // Set to another level first, so that the 1 expected below can be seen to come from the
        // click.
        rig.Prefs.SetInt(PrefKeys.CurrentLevel, 5);
        classic.onClickLevel(1);
        Assert.False(classic.LockImage!.ActiveSelf);
        Assert.True(classic.LoadLevelBtn!.Interactable);
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.Equal("Level 1", classic.LevelName!.Value);

        // A locked level is still previewed with its name and picture, but it cannot be loaded and
        // the stored current level stays at 1.
        classic.onClickLevel(2);
        Assert.True(classic.LockImage.ActiveSelf);
        Assert.False(classic.LoadLevelBtn.Interactable);
        Assert.Equal("Level 2", classic.LevelName.Value);
        Assert.Same(classic.LevelImages[1], classic.LoadLevelBtn.GetComponent<Image>()!.Sprite);
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.Equal(1, LevelSelectionDemo.instance.currentLevel);
    }

    [Fact]
    public void OlderSelection_LaterWake_LeavesUnlockKeysAsTheyAre()
    {
        using var rig = MenuRig.Start(seed: p =>
        {
            // These values differ from first-time setup: running it again would turn level 1 back
            // to 1 and level 2 to 0, and would create the key for level 3.
            p.SetInt("UnlockLevel2", 1);
            p.SetInt("UnlockLevel1", 0);
        });
        Assert.Equal(0, rig.Prefs.GetInt("UnlockLevel1"));
        Assert.Equal(1, rig.Prefs.GetInt("UnlockLevel2"));
        Assert.False(rig.Prefs.HasKey("UnlockLevel3"));
    }
}
