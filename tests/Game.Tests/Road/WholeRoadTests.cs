/*
 * Plays one complete round through the real scenes and checks what it leaves in the preferences
 * and the menu. Taps go from the menu to level 1, a RoutePilot then takes over as input source and
 * drives until it is done or reports a failure, and the Next button leads back to level selection.
 * Every wait has a frame limit, so a stuck scene fails the test instead of hanging it.
 */
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Tests.FrontEnd;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Road;

/// <summary>The game's whole road, headless: splash to menu, level 1 driven to its end, and back.</summary>
public class WholeRoadTests
{
    private const string Canvas = "MenuCanvas/";

    [Fact]
    public void SplashToMenu_PlayLevelOne_CompleteIt_Next_ReturnsToTheSelectionWithLevelTwoAndTheCoins()
    {
        // Class-wide state from an earlier test would otherwise carry over into this run.
        GameStatics.Reset();
        using var rig = MenuRig.Start(buildIndex: 0);
        var engine = rig.Engine;

        Assert.True(rig.Host.StepUntil(() => engine.ActiveScene.Name == SceneNames.Menu, 1000));
        rig.Step();
        rig.Tap(Canvas + "MenuPanel/PlayButton");
        rig.Tap(Canvas + "LevelSelectionPanel/levelpanel/Level 1");
        rig.Tap(Canvas + "LevelSelectionPanel/NextButton");
        Assert.True(rig.Host.StepUntil(() => engine.ActiveScene.Name == SceneNames.GamePlay, 1000));
        int coinsBefore = engine.Preferences.GetInt(PrefKeys.TotalCash);
        Assert.Equal(100, coinsBefore); // the shop's first-start balance

        var pilot = new RoutePilot(engine, RouteTable.For(1)!);
        engine.InputSource = pilot;
        Assert.True(rig.Host.StepUntil(() => pilot.Done || pilot.Failure != null, 40_000), "the level did not end");
        Assert.Null(pilot.Failure);
        var complete = GameManagerU.instance!.levelCompletePanel!;
        Assert.True(complete.ActiveSelf);

        // Hands input back from the pilot to the host before the menu returns.
        engine.InputSource = rig.Host.Input;
        var next = complete.GetComponentsInChildren<Button>()
            .Single(b => b.Bindings.Any(x => x.Method == nameof(GameManagerU.OnClickNext)));
        Assert.True(next.Click());
        Assert.True(rig.Host.StepUntil(() => engine.ActiveScene.Name == SceneNames.Menu, 1000));
        rig.Step(2);

        Assert.Equal("levels", rig.PanelsOn());
        Assert.True(rig.ButtonAt(Canvas + "LevelSelectionPanel/levelpanel/Level 2").Interactable);
        Assert.False(rig.ButtonAt(Canvas + "LevelSelectionPanel/levelpanel/Level 3").Interactable);
        // One completed level is stored as 1, which opens level 2 but not level 3.
        Assert.Equal(1, engine.Preferences.GetInt(PrefKeys.Levels));
        Assert.Equal(coinsBefore + 5000, engine.Preferences.GetInt(PrefKeys.TotalCash));
        Assert.Equal(0, engine.Preferences.GetInt(PrefKeys.IsLevelSelection));
        Assert.Equal(1f, engine.Time.Scale);
    }
}
