/*
 * Plays levels from start to finish by installing a RoutePilot as the engine's input source and
 * stepping the host until the pilot reports that it is done or has failed. The checks afterwards
 * read the rig's counts, its saved preferences and the pilot's own figures. Two levels are checked
 * in detail, the others for completion and time, and then all levels again with the keyboard.
 * Static game state outlives a test, so it is reset after each case.
 */
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Testing;
using Xunit.Abstractions;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>Whole levels played through the input model by <see cref="RoutePilot"/>, from the opening panel to the level-complete panel.</summary>
public class LevelDriveTests(ITestOutputHelper output) : IDisposable
{
    // The pilot steers by tilt, a process-wide setting: leave it as the next test expects it.
    public void Dispose() => GameStatics.Reset();

    // Level 8 serves one stop of each of the four stop classes, in this order.
    [Theory]
    [InlineData(1, new[] { "Drop1", "Start1", "Park1" })]
    [InlineData(8, new[] { "Drop4_2", "Park8_2", "Drop6", "Drop1", "Park1" })]
    public void Level_IsDrivenFromItsStartToTheLevelCompletePanel(int level, string[] cameraMoves)
    {
        using var rig = GamePlayRig.Start(level);
        var route = RouteTable.For(level)!;
        var pilot = new RoutePilot(rig.Engine, route);
        // The pilot must be installed before stepping begins, since it supplies the input that
        // moves the bus.
        rig.Engine.InputSource = pilot;
        // Above level 6 the list is expected to lack the opening "Start1", so the comparison below
        // adds it to both sides. Level 1 must record it itself: Start1, Drop1, Start1, Park1.
        var moves = new List<string>();
        float worstDamage = 0f;
        // The condition doubles as a sampler, as it reads the camera and the damage each time it
        // is evaluated. The step cap turns a stuck level into a failed assertion instead of an
        // endless run.
        bool ended = rig.Host.StepUntil(() =>
        {
            var camera = AnimationsControls.instance?.AnimCamera;
            // Only a change of state on an active camera object is recorded, so a move lasting
            // many steps counts once. Two equal moves in a row would also merge into one.
            if (camera?.CurrentState is { } state && AnimationsControls.instance!.AnimCameraObject!.ActiveSelf && (moves.Count == 0 || moves[^1] != state)) moves.Add(state);
            // Keeps the peak, so damage that was later restored would still fail the zero check.
            worstDamage = Math.Max(worstDamage, rig.Bus.GetComponent<vehicalcontrol>()!.Powers!.Value);
            return pilot.Done || pilot.Failure != null;
        }, 40_000);
        // Written before the assertions, so that a failing run still leaves its trace in the
        // output.
        foreach (var line in pilot.Journal) output.WriteLine(line);
        double finished = rig.Engine.Time.ScaledTime;
        output.WriteLine($"level {level}: {finished:0.0} s, worst line offset {pilot.WorstOffset:0.00} m, yields {pilot.Yields}");

        Assert.True(ended, "the level did not end");
        Assert.Null(pilot.Failure);
        Assert.True(rig.Manager.levelCompletePanel!.ActiveSelf);
        // The finished level leaves time almost stopped, not at zero, so the value is compared
        // with that exact scale.
        Assert.Equal(0.000001f, rig.Engine.Time.Scale);
        // "Start1" first: the level-start move; then one move per stop and the stand's.
        Assert.Equal(new[] { "Start1" }.Concat(cameraMoves).ToArray(), level <= 6 ? moves.ToArray() : new[] { "Start1" }.Concat(moves).ToArray());
        Assert.Equal(route.Stops.Count, rig.Count("stand"));
        Assert.Equal(1, rig.Count("enddddd"));
        Assert.Equal(1, rig.Count("Enter finish"));
        Assert.Equal(0, rig.Count("after60"));
        Assert.Equal(0f, worstDamage);
        // With a limit of 300 s, for example, the run would have to end in under 210 s.
        Assert.True(finished < 0.7 * time_script.LimitFor(level)!.Value, $"{finished:0} s of {time_script.LimitFor(level)} s");
        // The fallback of 0 makes progress that was never saved fail, as no tested level is 0.
        Assert.Equal(level, rig.Engine.Preferences.GetInt(PrefKeys.Levels, 0));
        Assert.Equal(5000, rig.Engine.Preferences.GetInt(PrefKeys.TotalCash, 0));
        Assert.Empty(rig.Errors.Select(l => l.Text));
    }

    // The other levels: each route is driven clean to its level-complete panel well inside its limit.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void Level_IsCompletedInsideItsTimeLimit(int level)
    {
        using var rig = GamePlayRig.Start(level);
        var pilot = new RoutePilot(rig.Engine, RouteTable.For(level)!);
        rig.Engine.InputSource = pilot;
        bool ended = rig.Host.StepUntil(() => pilot.Done || pilot.Failure != null, 40_000);
        double finished = rig.Engine.Time.ScaledTime;
        output.WriteLine($"level {level}: {finished:0.0} s of {time_script.LimitFor(level)} s, yields {pilot.Yields}");

        // Checked first, because a run that hits the step cap has neither finished nor reported a
        // failure.
        Assert.True(ended, "the level did not end");
        Assert.Null(pilot.Failure);
        Assert.True(rig.Manager.levelCompletePanel!.ActiveSelf);
        Assert.True(finished < 0.7 * time_script.LimitFor(level)!.Value, $"{finished:0} s of {time_script.LimitFor(level)} s");
        Assert.Equal(level, rig.Engine.Preferences.GetInt(PrefKeys.Levels, 0));
        Assert.Empty(rig.Errors.Select(l => l.Text));
    }

    // A person at the keyboard: the arrow keys alone, ten looks a second, a 0.2 s reaction; every
    // level clean (the damage slider never moves) and inside 0.8 of its limit.
    public static TheoryData<int> AllLevels => new(Levels.All);

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Level_IsDrivenWithTheArrowKeysAlone_CleanAndInsideItsTimeLimit(int level)
    {
        using var rig = GamePlayRig.Start(level);
        var pilot = new RoutePilot(rig.Engine, RouteTable.For(level)!) { Keyboard = true };
        rig.Engine.InputSource = pilot;
        // Looked up once, before the first step, so the slider must already exist when the rig has
        // started.
        var damage = rig.Bus.GetComponent<vehicalcontrol>()!.Powers!;
        float worstDamage = 0f;
        bool ended = rig.Host.StepUntil(() =>
        {
            worstDamage = Math.Max(worstDamage, damage.Value);
            return pilot.Done || pilot.Failure != null;
        }, 40_000);
        foreach (var line in pilot.Journal) output.WriteLine(line);
        double finished = rig.Engine.Time.ScaledTime;
        float limit = time_script.LimitFor(level)!.Value;
        output.WriteLine($"level {level} by keyboard: {finished:0.0} s of {limit} s, worst line offset {pilot.WorstOffset:0.00} m, yields {pilot.Yields}");

        Assert.True(ended, "the level did not end");
        Assert.Null(pilot.Failure);
        Assert.True(rig.Manager.levelCompletePanel!.ActiveSelf);
        Assert.Equal(0f, worstDamage);
        Assert.True(finished < 0.8 * limit, $"{finished:0} s of {limit} s");
        // Confirms that the run really steered without tilt, which is the pilot's other way of
        // steering.
        Assert.False(BusRoute.Platform.Vehicle.VehicleSettings.Current.UseTilt);
        // The extra 1 allows for a look at time zero: 60 s permits 601. Unscaled time is used
        // because scaled time nearly stops at the end.
        Assert.True(pilot.Decisions <= rig.Engine.Time.UnscaledTime * 10 + 1, $"{pilot.Decisions} looks in {rig.Engine.Time.UnscaledTime:0} s");
        Assert.Equal(level, rig.Engine.Preferences.GetInt(PrefKeys.Levels, 0));
        Assert.Empty(rig.Errors.Select(l => l.Text));
    }
}
