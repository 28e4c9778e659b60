/*
 * Exercises GameManagerU in a headless scene: level set-up, panels, time scale, saved progress,
 * scene changes and steering settings. A test calls Start, which builds a ManagerRig as scene 0,
 * puts a Menu scene at build index 1 and runs one frame before handing back the host and rig. It
 * then calls the manager directly, moves the bus or sets input, and reads the outcome from panels,
 * log lines, preferences, the scripted ads and the active scene. Hosts gather in _made, which
 * Dispose empties after the test, as xUnit makes a new instance of the class for each case.
 */
using System.Numerics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

public class GameManagerUTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// Compared exactly, so it must equal the value the manager assigns. It is not zero: a 0.02 s
    /// frame still moves the scaled clock by about 0.00000002 s, too little for physics to get
    /// anywhere.
    /// </summary>
    private const float Stopped = 0.000001f;

    private (LevelPlayHost Host, ManagerRig Rig) Start(int level, bool onBus = true, int levelGroups = 10)
    {
        // Filled by the build callback when the scene is built. The caller receives the reference
        // held at return, so after a reload its rig still points at the first scene's objects.
        ManagerRig rig = null!;
        var host = LevelPlayHost.Start(level, b => rig = ManagerRig.Build(b, onBus, levelGroups),
            new SceneDefinition(SceneNames.Menu, b => b.Create("MenuScene")));
        // Registered before the first step, so the host is disposed even when that step throws.
        _made.Add(host);
        host.Step();
        return (host, rig);
    }

    /// <summary>
    /// Level n expects group n - 1 and start pose n - 2, because level 1 has no pose: level 5 turns
    /// on group 4 and uses pose 3. Levels 0 and 11 lie outside the range and behave like level 1. A
    /// pose of -1 means the bus stays where it was built.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(5, 4, 3)]
    [InlineData(6, 5, 4)]
    [InlineData(7, 6, 5)]
    [InlineData(8, 7, 6)]
    [InlineData(9, 8, 7)]
    [InlineData(10, 9, 8)]
    [InlineData(0, 0, -1)]
    [InlineData(11, 0, -1)]
    public void LevelSetUp_SwitchesTheLevelsGroupAndPlacesTheBus(int level, int groupOn, int startPose)
    {
        var (host, rig) = Start(level);
        var groups = rig.Manager.levelsdata!.Children;
        for (int i = 0; i < groups.Count; i++) Assert.Equal(i == groupOn, groups[i].ActiveSelf);

        var bus = rig.Bus.Transform;
        if (startPose < 0)
        {
            // The rig builds the bus at the origin, so an exact match shows that nothing moved it.
            Assert.Equal(Vector3.Zero, bus.Position);
        }
        else
        {
            var pose = rig.Manager.playerPositions!.Children[startPose].Transform;
            Assert.True(Vector3.Distance(pose.Position, bus.Position) < 1e-3f);
            // A quaternion and its negative describe the same rotation, so the absolute value of
            // the dot product is compared.
            Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, bus.Rotation)) > 0.9999f);
        }

        // The two checks sit on either side of 2 scaled seconds, when the trigger cube is switched
        // on; the gap leaves room for the 0.02 s frame.
        host.RunUntil(1.95);
        Assert.False(rig.Manager.triggercube!.ActiveSelf);
        host.RunUntil(2.05);
        Assert.True(rig.Manager.triggercube.ActiveSelf);
    }

    [Fact]
    public void LevelSetUp_TooFewGroups_LogsAnErrorAndStillPlacesTheBus()
    {
        // Level 5 needs group index 4, but only 0 to 2 exist. The error must not cut the set-up
        // short: group 0, which the rig leaves on, still goes off, and the bus still gets pose 3.
        var (host, rig) = Start(5, levelGroups: 3);
        Assert.True(host.Errors > 0);
        Assert.False(rig.Manager.levelsdata!.Children[0].ActiveSelf);
        Assert.True(Vector3.Distance(rig.Manager.playerPositions!.Children[3].Transform.Position, rig.Bus.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Names a method, the one panel it leaves on, the time scale expected afterwards and the line
    /// it logs, with null for no line at all.
    /// </summary>
    [Theory]
    [InlineData("showGameplay", "GamePlayPanel", 1f, null)]
    [InlineData("OnClickResume", "GamePlayPanel", 1f, null)]
    [InlineData("ShowLevelDescription", "levelDescriptionPanel", 1f, null)]
    [InlineData("showLoading", "loadingPanel", 0.5f, null)]
    [InlineData("watchVideo", "WatchVideoPanel", Stopped, null)]
    [InlineData("showPause", "PausePanel", Stopped, "level pause add")]
    [InlineData("OnClickPause", "PausePanel", Stopped, "level pause add")]
    [InlineData("showLevelFailed", "levelFailedPanel", Stopped, "level failed adds")]
    public void PanelOperation_ShowsOnePanelSetsTimeScaleAndLogs(string operation, string panel, float timeScale, string? logLine)
    {
        var (host, rig) = Start(1);
        // A scale no operation sets itself shows which ones leave time alone: showLoading must
        // still read 0.5 afterwards.
        host.Engine.Time.Scale = 0.5f;
        int before = host.Lines.Count;

        typeof(GameManagerU).GetMethod(operation)!.Invoke(rig.Manager, null);

        Assert.Equal(new[] { panel }, rig.Shown);
        Assert.Equal(timeScale, host.Engine.Time.Scale);
        Assert.Equal(logLine == null ? Array.Empty<string>() : new[] { logLine }, host.Lines.Skip(before));
    }

    [Fact]
    public void Pause_WhileTheEngineHintShows_IsRefusedButPauseeStillSlowsTime()
    {
        // OnClickOK brings up the engine hint on top of the gameplay panel. While it is up,
        // OnClickPause changes neither panel nor time, whereas pausee hides every listed panel and
        // sets its own scale of 0.001 without logging the pause ad line.
        var (host, rig) = Start(1);
        rig.Manager.OnClickOK();
        Assert.True(rig.Manager.enginePanel!.ActiveSelf);
        Assert.Equal(new[] { "GamePlayPanel" }, rig.Shown);
        Assert.Equal(1f, host.Engine.Time.Scale);
        Assert.Equal(1, host.Count("ok pressed"));

        rig.Manager.OnClickPause();
        Assert.Equal(new[] { "GamePlayPanel" }, rig.Shown);
        Assert.Equal(1f, host.Engine.Time.Scale);

        rig.Manager.pausee();
        Assert.Empty(rig.Shown);
        Assert.Equal(0.001f, host.Engine.Time.Scale);
        Assert.Equal(0, host.Count("level pause add"));
    }

    [Fact]
    public void EngineHint_GoesOffAtTheFirstFrameWithATouch()
    {
        var (host, rig) = Start(1);
        rig.Manager.OnClickOK();
        // Frames without a touch must leave the hint on, so a timer cannot be what hides it here.
        host.Step(3);
        Assert.True(rig.Manager.enginePanel!.ActiveSelf);

        host.Host.Input.Touches = 1;
        host.Step();
        Assert.False(rig.Manager.enginePanel.ActiveSelf);

        host.Step(2);
        Assert.False(rig.Manager.enginePanel.ActiveSelf);
    }

    /// <summary>
    /// A stored value of -1 means the key is not written, and -1 is also the default read back.
    /// Level 3 leaves a stored 5 alone but fills a missing entry; level 11 leaves the entry missing
    /// yet still earns the coins.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3, 5, 5000)]
    [InlineData(-1, 100, 3, 3, 5100)]
    [InlineData(10, 200, 10, 10, 5200)]
    [InlineData(-1, -1, 11, -1, 5000)]
    public void LevelComplete_RaisesLevelsWhenNotLowerAndAlwaysAdds5000Coins(int storedLevels, int storedCash, int level, int expectedLevels, int expectedCash)
    {
        var (host, rig) = Start(level);
        var prefs = host.Engine.Preferences;
        // Written after Start, so the manager has to read the stored values at completion and not
        // keep copies from set-up.
        if (storedLevels >= 0) prefs.SetInt(PrefKeys.Levels, storedLevels);
        if (storedCash >= 0) prefs.SetInt(PrefKeys.TotalCash, storedCash);
        int before = host.Lines.Count;

        rig.Manager.showlevelComplete();

        Assert.Equal(new[] { "levelCompletePanel" }, rig.Shown);
        Assert.Equal(Stopped, host.Engine.Time.Scale);
        Assert.Equal(expectedLevels, prefs.GetInt(PrefKeys.Levels, -1));
        Assert.Equal(expectedCash, prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal(new[] { level.ToString(), "500 cash add in total", "level complete ads" }, host.Lines.Skip(before));
    }

    [Fact]
    public void WaterContact_AfterLevelComplete_ReplacesItWithLevelFailed()
    {
        var (host, rig) = Start(3);
        rig.Manager.showlevelComplete();
        var prefs = host.Engine.Preferences;
        // Physics stands still at the stopped time scale; let steps run so the contact is seen.
        host.Engine.Time.Scale = 1f;
        LevelPlayHost.Teleport(rig.Bus, ManagerRig.WaterAt);

        host.StepUntilLogged("enter in water");

        Assert.Equal(new[] { "levelFailedPanel" }, rig.Shown);
        Assert.Equal(Stopped, host.Engine.Time.Scale);
        // Failing afterwards takes nothing back: the level and coins saved on completion remain.
        Assert.Equal(3, prefs.GetInt(PrefKeys.Levels));
        Assert.Equal(5000, prefs.GetInt(PrefKeys.TotalCash));
    }

    [Fact]
    public void Restart_WithoutRewardedVideo_ReloadsAtOnceAtTimeScale1()
    {
        var (host, rig) = Start(2);
        rig.Manager.showLevelFailed();
        // Kept in a local because the reload replaces GameManagerU.instance, and the test needs
        // both managers to tell them apart.
        var old = rig.Manager;

        old.OnClickRestart();
        host.Step();

        Assert.NotSame(old, GameManagerU.instance);
        Assert.True(old.IsDestroyed);
        Assert.Equal(1f, host.Engine.Time.Scale);
        Assert.False(host.Engine.Preferences.HasKey(PrefKeys.OnClickRestart));
        Assert.Equal(0, host.Ads.CountOf("ShowRewardedVideo"));
    }

    [Fact]
    public void Restart_WithRewardedVideo_WaitsForThePayout()
    {
        var (host, rig) = Start(2);
        // With a video on offer, restart records the request in the preferences and shows the ad.
        // Three frames later the same manager is still in place and time still stopped, since no
        // payout has arrived.
        host.Ads.RewardedVideoAvailable = true;
        rig.Manager.showLevelFailed();

        rig.Manager.OnClickRestart();
        host.Step(3);

        Assert.Same(rig.Manager, GameManagerU.instance);
        Assert.Equal(1, host.Engine.Preferences.GetInt(PrefKeys.OnClickRestart));
        Assert.Equal(1, host.Ads.CountOf("ShowRewardedVideo"));
        Assert.Equal(Stopped, host.Engine.Time.Scale);
    }

    [Fact]
    public void Next_WritesIsLevelSelectionBeforeLoadingMenu()
    {
        var (host, rig) = Start(4);
        rig.Manager.showlevelComplete();

        rig.Manager.OnClickNext();
        // Checked before any frame runs: the preference is already written while GamePlay is still
        // active, so the menu finds it when it loads.
        Assert.Equal(1, host.Engine.Preferences.GetInt(PrefKeys.IsLevelSelection));
        Assert.Equal("GamePlay", host.Engine.ActiveScene.Name);

        host.Step(5);
        Assert.Equal(SceneNames.Menu, host.Engine.ActiveScene.Name);
    }

    [Fact]
    public void Home_LoadsBuildIndex1AndLeavesTimeStopped()
    {
        var (host, rig) = Start(4);
        rig.Manager.showLevelFailed();

        rig.Manager.OnClickHome();
        host.Step();

        Assert.Equal(1, host.Engine.ActiveScene.BuildIndex);
        // The scene change does not restore the time scale, so the stop set by showLevelFailed
        // carries over into the next scene.
        Assert.Equal(Stopped, host.Engine.Time.Scale);
        Assert.Equal(1, host.Count("At home Banner off"));
    }

    [Fact]
    public void OkButtons_ShowDrivingAndHideHints_EvenWithoutAPedestrianWarning()
    {
        var (host, rig) = Start(1);
        // Starts from a stopped, paused state with the hint on, so each effect of OnClickOKk is a
        // visible change. The rig has no pedestrian warning, which logs an error, yet the effects
        // must still happen.
        rig.Manager.showPause();
        rig.Manager.enginePanel!.SetActive(true);

        rig.Manager.OnClickOKk();
        Assert.Equal(new[] { "GamePlayPanel" }, rig.Shown);
        Assert.Equal(1f, host.Engine.Time.Scale);
        Assert.False(rig.Manager.enginePanel.ActiveSelf);
        Assert.Equal(1, host.Count("ok1 pressed"));
        Assert.True(host.Errors > 0);

        rig.Manager.ok_gameplay();
        Assert.False(rig.Manager.start_panel!.ActiveSelf);
    }

    /// <summary>
    /// Both flags start true, so a case shows which ones its button clears: "steer" clears tilt,
    /// "tilt" clears the wheel, "button" clears both. Names are case-sensitive, so "Tilt" changes
    /// nothing and does not toggle the menu.
    /// </summary>
    [Theory]
    [InlineData("control", true, true, true)]
    [InlineData("steer", false, true, true)]
    [InlineData("button", false, false, true)]
    [InlineData("tilt", true, false, true)]
    [InlineData("Tilt", true, true, false)]
    public void SteeringMenu_SetsTheKitsFlagsAndTogglesTheMenu(string button, bool tilt, bool wheel, bool toggles)
    {
        var (_, rig) = Start(1);
        var settings = VehicleSettings.Current;
        settings.UseTilt = true;
        settings.UseSteeringWheel = true;

        rig.Manager.ButtonsControl(button);
        Assert.Equal((tilt, wheel), (settings.UseTilt, settings.UseSteeringWheel));
        Assert.Equal(toggles, rig.Menu.GetBool("onOff"));

        // A second press closes the menu again but leaves the flags as the first press set them.
        rig.Manager.ButtonsControl(button);
        Assert.False(rig.Menu.GetBool("onOff"));
        Assert.Equal((tilt, wheel), (settings.UseTilt, settings.UseSteeringWheel));
    }

    public void Dispose() => _made.Dispose();
}
