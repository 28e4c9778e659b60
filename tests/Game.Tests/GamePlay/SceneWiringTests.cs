/*
 * Starts the gameplay scene in a fresh rig for each case and checks that its objects are wired
 * together. Some tests read the scene as data: level groups, button bindings, and the public
 * fields of the manager and the stops. Others act as a player would, by pressing a key or clicking
 * a button, then step the host so that the scene can respond before they look at the result. A rig
 * is disposed at the end of its test, so changed preferences and settings are made through that
 * test's own run.
 */
using System.Numerics;
using System.Reflection;
using BusRoute.Engine.Animation;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Scenes.Gameplay.Ui;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.GamePlay;

public class SceneWiringTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(Levels.Last)]
    public void Scene_StartsTheChosenLevelOnItsStartPose_WithoutErrors(int level)
    {
        using var rig = GamePlayRig.Start(level);
        rig.Host.Step(10);

        Assert.Empty(rig.Errors.Select(l => l.Text));
        var groups = rig.Manager.levelsdata!.Children;
        Assert.Equal(10, groups.Count);
        // The chosen level's group is on and the others are off; a second active group would put
        // its stops and arrows in play too.
        for (int i = 0; i < groups.Count; i++) Assert.Equal(i == level - 1, groups[i].ActiveSelf);
        // One pose for each level after the first, as level 1 starts where the scene puts the bus.
        Assert.Equal(9, rig.Manager.playerPositions!.ChildCount);
        var start = LevelRouteBuilder.StartPose(RouteTable.For(level)!).Position;
        var bus = rig.Bus.Transform.Position;
        // Height is left out, so the bus may settle on its wheels without failing the check.
        Assert.True(Vector2.Distance(new(bus.X, bus.Z), new(start.X, start.Z)) < 0.5f, $"bus at {bus}, start {start}");
        Assert.True(rig.Manager.start_panel!.ActiveSelf);
        Assert.False(rig.Manager.GamePlayPanel!.ActiveSelf);
    }

    [Fact]
    public void Escape_DuringALevel_DoesNothing()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(5);
        // These two calls take the level from the start panel into play, which is the state in
        // which Escape is tested.
        rig.Manager.ok_gameplay();
        rig.Manager.showGameplay();
        rig.Host.Input.Tap(Engine.Input.Key.Escape);
        rig.Host.Step(3);

        Assert.False(rig.Engine.QuitRequested);
        Assert.Equal(Common.SceneNames.GamePlay, rig.Engine.ActiveScene.Name);
        Assert.True(rig.Manager.GamePlayPanel!.ActiveSelf);
        // A scale of 1 shows that Escape didn't pause the game behind the panel.
        Assert.Equal(1f, rig.Engine.Time.Scale);
    }

    [Fact]
    public void Bus_WearsTheLiverySelectedInTheShop()
    {
        using var rig = GamePlayRig.Start(1);
        // Set after the scene has started, so the bus must take up the new choice within the two
        // frames stepped next. Index 2 is the third livery.
        rig.Engine.Preferences.SetInt(Common.PrefKeys.SelectedPlayer, 2);
        rig.Host.Step(2);
        var livery = rig.Bus.GetComponent<busselection>()!;
        Assert.Equal(Common.Liveries.All.Count, livery.Colors.Length);
        // Compares references: the body must wear the very material in the array, not a
        // look-alike.
        Assert.Same(livery.Colors[2], livery.Body!.SharedMaterial);
        Assert.Contains(Common.Liveries.All[2].Name, livery.Body.SharedMaterial!.Name);
        Assert.Same(rig.Bus, livery.Body.Object.Parent);
    }

    [Fact]
    public void EveryButton_IsBoundToAPublicMethodOfItsTarget()
    {
        using var rig = GamePlayRig.Start(1);
        // The kit's hold controls are read while pressed; they need no click binding.
        var held = new HashSet<string> { "Steer Left", "Steer Right", "Accelerator", "Brake", "Steering Wheel" };
        // Most panels are closed at the start, so their buttons are found only with inactive
        // objects included.
        var buttons = rig.Engine.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true)).ToList();
        // Guards the loop below, which would pass without checking anything if the search came
        // back empty.
        Assert.True(buttons.Count > 60);
        foreach (var button in buttons)
        {
            if (held.Contains(button.Object.Name)) continue;
            Assert.True(button.Bindings.Count > 0, $"{button.Object.Name} does nothing");
            foreach (var binding in button.Bindings)
            {
                // The argument's type picks the overload. A binding with an int needs a public
                // method that takes one, and a binding without an argument needs one with no
                // parameters.
                var types = binding.Argument == null ? Type.EmptyTypes : new[] { binding.Argument.GetType() };
                var method = binding.Target.GetType().GetMethod(binding.Method, BindingFlags.Public | BindingFlags.Instance, types);
                Assert.True(method != null, $"{button.Object.Name}: {binding}");
            }
        }
    }

    [Fact]
    public void LevelManager_CutsceneAndStops_HaveEveryPieceOfSceneData()
    {
        using var rig = GamePlayRig.Start(1);
        var manager = rig.Manager;
        // Reads the fields by reflection, so a public field added to GameManagerU is checked
        // without a change here and fails until the scene sets it.
        foreach (var field in typeof(GameManagerU).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(field.GetValue(manager) != null, $"GameManagerU.{field.Name} is not set");
        Assert.True(manager.engineOnOff.Length >= 2 && manager.GareChangeSprite.Length >= 2);

        var cutscene = AnimationsControls.instance!;
        foreach (var state in CutsceneStates) Assert.True(cutscene.AnimCamera!.HasState(state), state);

        var stops = manager.levelsdata!.GetComponentsInChildren<BusStop>(includeInactive: true);
        // The total over all the routes, with inactive stops included because only one level's
        // group is on.
        Assert.Equal(RouteTable.Routes.Sum(r => r.Stops.Count), stops.Count);
        foreach (var stop in stops)
        {
            foreach (var field in typeof(BusStop).GetFields(BindingFlags.Public | BindingFlags.Instance))
                Assert.True(field.GetValue(stop) != null, $"{stop.Object.Name}: {field.Name} is not set");
            Assert.Equal(10, stop.StandPasengers!.ChildCount);
            var ok = stop.parkpanel!.GetComponentsInChildren<Button>(includeInactive: true).Single();
            // Single also fails on a second button in the panel. The binding must point at this
            // very stop, or OK would act on another one.
            Assert.Contains(ok.Bindings, b => b.Target == stop && b.Method == nameof(BusStop.okbtn));
            Assert.Same(rig.Bus, stop.player);
        }
        // The stand needs ten places to match the ten passengers a stop holds.
        foreach (var stand in manager.levelsdata.GetComponentsInChildren<EndStand>(includeInactive: true))
            Assert.Equal(10, stand.pasngerdrop!.ChildCount);
    }

    [Fact]
    public void SteeringDrawer_OpensAndCloses_AndEachModeSetsTheKitsFlags()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        rig.Manager.ok_gameplay();
        rig.Manager.showGameplay();
        rig.Host.Step(2);
        var drawer = rig.Manager.control!.Object.Parent!.GetComponent<Animator>()!;
        // Kept from before the clicks, so the mode button must change this same settings object
        // for the check below to see it.
        var settings = VehicleSettings.Current;
        rig.Manager.control.Click();
        // The flag changes with the click itself, but the drawer slides, so its position is read
        // only after 20 frames.
        Assert.True(drawer.GetBool("onOff"));
        rig.Host.Step(20);
        Assert.Equal(GameplayUiBuilder.DrawerOpen, drawer.GetComponent<UiRect>()!.Position);
        rig.Find("Steer mode steer")!.GetComponent<Button>()!.Click();
        Assert.True(settings.UseSteeringWheel && !settings.UseTilt);
        // Choosing a mode closes the drawer too, without a second click on the control.
        Assert.False(drawer.GetBool("onOff"));
        rig.Host.Step(20);
        Assert.Equal(GameplayUiBuilder.DrawerClosed, drawer.GetComponent<UiRect>()!.Position);
        // The kit's panel swaps the steering buttons for the wheel.
        Assert.NotNull(rig.Find("Steering Wheel"));
        Assert.Null(rig.Find("Steer Left"));
    }

    [Fact]
    public void LevelCompletePanel_RestartRebuildsTheLevel_AndNextGoesToTheMenu()
    {
        using var rig = GamePlayRig.Start(3);
        rig.Host.Step(3);
        // Kept to compare with the manager after the restart; a different instance proves that the
        // scene was rebuilt and not just reset.
        var first = rig.Manager;
        first.showlevelComplete();
        rig.Find("Restart Button")!.GetComponent<Button>()!.Click();
        rig.Host.Step(3);
        Assert.NotSame(first, GameManagerU.instance);
        // The restarted level must run at normal speed, whatever the panel did to the time scale.
        Assert.Equal(1f, rig.Engine.Time.Scale);
        Assert.True(rig.Manager.start_panel!.ActiveSelf);
        Assert.True(rig.Manager.levelsdata!.Children[2].ActiveSelf);

        // Reads the manager again, since the one in first belongs to the scene that was replaced.
        rig.Manager.showlevelComplete();
        rig.Find("Next Button")!.GetComponent<Button>()!.Click();
        // The loading panel must be up straight after the click, before any frame runs; the menu
        // may take up to ten frames.
        Assert.True(rig.Manager.loadingPanel!.ActiveSelf);
        rig.Host.Step(10);
        Assert.Equal(Common.SceneNames.Menu, rig.Engine.ActiveScene.Name);
        Assert.Empty(rig.Errors.Select(l => l.Text));
    }

    /// <summary>
    /// Camera states the cutscene's animator must have, spelt as they are looked up, with a small d
    /// in "drop5".
    /// </summary>
    private static readonly string[] CutsceneStates = { "Start1", "Drop1", "Drop2", "Drop3", "Drop4_1", "Drop4_2", "drop5", "Drop6", "Pick7_1", "Park8_2", "Park1" };
}
