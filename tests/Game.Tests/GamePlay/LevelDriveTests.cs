/*
 * Plays level 1 through with a RoutePilot as the engine's input, and passes when the pilot meets
 * no failure and the level is stored in the preferences.
 */
using BusRoute.Game.Common;
using BusRoute.Game.Scenes;
using Xunit.Abstractions;

namespace BusRoute.Game.Tests.GamePlay;

public class LevelDriveTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    public void Level_IsDrivenFromItsStartToTheLevelCompletePanel(int level)
    {
        var rig = GamePlayRig.Start(level);
        var pilot = new RoutePilot(rig.Engine, RouteTable.For(level)!);
        rig.Engine.InputSource = pilot;
        // A pilot failure ends the wait as well, so it is reported at once; the limit catches a
        // drive that never ends.
        bool ended = rig.Host.StepUntil(() => pilot.Done || pilot.Failure != null, 60_000);
        // Written before the asserts, so a failed run still shows its journal.
        foreach (var line in pilot.Journal) output.WriteLine(line);
        output.WriteLine($"worst offset {pilot.WorstOffset:0.00} m, yields {pilot.Yields}, along {pilot.Along:0} m");
        Assert.True(ended, "the level did not end");
        Assert.Null(pilot.Failure);
        Assert.Equal(level, rig.Engine.Preferences.GetInt(PrefKeys.Levels, 0));
    }
}
