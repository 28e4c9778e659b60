/*
 * Drives a bus into a stop's trigger and checks the boarding sequence of the four pickupPoints
 * classes: arrival camera, freeze, hand-over to the next stop, fade, park panel, and the release
 * by okbtn. Start builds a StopRig for a class name and level, and rig.Arrive returns the time
 * that later checks count from. RunUntil then halts just before and just after a step is due,
 * which pins its time to about 0.15 s. Table holds the expected cameras and feeds the arrival
 * theory through CameraRows.
 */
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

public class BusStopTests : IDisposable
{
    private readonly Disposables _made = new();

    private (LevelPlayHost Host, StopRig Rig) Start(string stopClass, int level, bool withCutscene = true)
    {
        StopRig rig = null!;
        var host = LevelPlayHost.Start(level, b => rig = StopRig.Build(b, stopClass, withCutscene));
        _made.Add(host);
        host.Step();
        return (host, rig);
    }

    // The camera each class shows per level: state, and "+" when the extra camera comes on too.
    internal static readonly string?[][] Table =
    {
        new[] { "Drop1+", "Drop2+", "Drop3+", "Drop4_1+", "drop5+", "Drop6+", "Pick7_1+", "Drop4_2+", "drop5+", "Pick7_1+" },
        new[] { "Start1+", "Drop3+", "Drop4_2+", "Drop4_2", "Drop1", "Drop3", "Drop6", "Park8_2", null, null },
        new[] { null, null, null, "Drop2+", "Park8_2+", "Start1+", "Park8_2+", "Drop6+", "Park8_2+", "Park8_2+" },
        new[] { null, null, null, null, null, null, null, "Drop1+", null, null },
    };

    private static readonly string[] Classes = { "pickupPoints", "pickupPoints1", "pickupPoints2", "pickupPoints3" };

    /// <summary>
    /// Gives a row for each class and level, plus a level 0 row per class that expects no state and
    /// no extra camera. Table columns start at level 1, hence level - 1; a level added to
    /// Levels.All needs a new column or the index runs out of range.
    /// </summary>
    public static IEnumerable<object?[]> CameraRows()
    {
        for (int c = 0; c < Classes.Length; c++)
            foreach (int level in Levels.All)
                yield return new object?[] { Classes[c], level, Table[c][level - 1] };
        foreach (var name in Classes) yield return new object?[] { name, 0, null };
    }

    [Theory]
    [MemberData(nameof(CameraRows))]
    public void Arrival_PlaysTheClassesStateForTheLevel(string stopClass, int level, string? cell)
    {
        var (host, rig) = Start(stopClass, level);
        // For example "Drop4_2+" gives state Drop4_2 with the extra camera on, "Drop4_2" the same
        // state with it off, and a null cell neither state nor extra camera.
        string? state = cell?.TrimEnd('+');
        bool extra = cell?.EndsWith('+') ?? false;

        rig.Arrive(host);

        Assert.True(rig.Cutscene!.AnimCameraObject!.ActiveSelf);
        Assert.Equal(state, rig.Cutscene.AnimCamera!.CurrentState);
        Assert.Equal(extra, rig.Stop.Animcamera!.ActiveSelf);
    }

    /// <summary>
    /// The last number is when the park panel is due: 9 s for the first two classes, 8 s for the
    /// other two. The remaining times are the same in all four rows.
    /// </summary>
    [Theory]
    [InlineData("pickupPoints", 1, 9.0)]
    [InlineData("pickupPoints1", 4, 9.0)]
    [InlineData("pickupPoints2", 5, 8.0)]
    [InlineData("pickupPoints3", 8, 8.0)]
    public void Timeline_FreezesBoardsArmsTheNextStopAndShowsTheParkPanel(string stopClass, int level, double parkPanel)
    {
        var (host, rig) = Start(stopClass, level);
        var stop = rig.Stop;
        var group = stop.StandPasengers!.Children[level - 1];
        Assert.True(group.ActiveSelf);
        Assert.Equal(1, host.Count($" current level = {level}"));

        double t0 = rig.Arrive(host);
        Assert.True(rig.Body.IsKinematic);
        Assert.False(rig.Controller.Enabled);
        Assert.False(stop.game_panel!.ActiveSelf);
        Assert.True(stop.CiviliansDrop1!.ActiveSelf);
        Assert.True(rig.Cutscene!.AnimCameraObject!.ActiveSelf);
        // One passenger is inside the level's group and one outside it, since arrival has to start
        // both.
        foreach (var walker in new[] { group.Children[0], rig.LoosePassenger })
            Assert.True(walker.GetComponent<Passengers>()!.Enabled && walker.GetComponent<Engine.Animation.ClipPlayer>()!.Enabled);

        host.RunUntil(t0 + 5.9);
        Assert.True(stop.StandPasengers.ActiveSelf);
        host.RunUntil(t0 + 6.05);
        Assert.False(stop.StandPasengers.ActiveSelf);
        Assert.False(stop.currentpoint!.ActiveSelf);
        Assert.True(stop.nextpoint!.ActiveSelf);

        host.RunUntil(t0 + 6.9);
        Assert.False(stop.fadecamera!.ActiveSelf);
        host.RunUntil(t0 + 7.05);
        Assert.True(stop.fadecamera.ActiveSelf);

        host.RunUntil(t0 + 7.9);
        Assert.True(rig.Body.IsKinematic);
        // With a 9 s panel this moves the clock to 8.9 s, so the release check below reads the
        // body well after its 8 s step; with 8 s the clock stays at 7.9 s.
        host.RunUntil(t0 + parkPanel - 0.1);
        Assert.False(stop.parkpanel!.ActiveSelf);
        host.RunUntil(t0 + 8.05);
        Assert.False(rig.Body.IsKinematic);
        host.RunUntil(t0 + parkPanel + 0.05);
        Assert.True(stop.parkpanel.ActiveSelf);
        Assert.False(rig.Cutscene.AnimCameraObject.ActiveSelf);
        Assert.False(stop.CiviliansDrop1.ActiveSelf);
        Assert.True(stop.game_panel.ActiveSelf);
        // The body is free again from 8 s, but the controller stays off until okbtn is called,
        // even after the fade has ended.
        Assert.False(rig.Controller.Enabled);

        host.RunUntil(t0 + 12.9);
        Assert.True(stop.fadecamera.ActiveSelf);
        host.RunUntil(t0 + 13.05);
        Assert.False(stop.fadecamera.ActiveSelf);

        stop.okbtn();
        Assert.True(rig.Controller.Enabled);
        Assert.False(stop.parkpanel.ActiveSelf);
    }

    /// <summary>
    /// The second entry does not cancel the first run, so two sequences overlap, a little over 2 s
    /// apart. The test switches off what the first run showed, nextpoint directly and the park
    /// panel through okbtn, to see the second run show it again.
    /// </summary>
    [Fact]
    public void SecondEntry_RunsTheWholeSequenceAgain()
    {
        var (host, rig) = Start("pickupPoints", 2);
        double t0 = rig.Arrive(host);
        host.RunUntil(t0 + 2);
        LevelPlayHost.Teleport(rig.Bus, Fixtures.Away);
        host.Step(3);
        double t1 = rig.Arrive(host, arrival: 2);
        Assert.False(rig.Controller.Enabled);

        host.RunUntil(t0 + 6.05);
        Assert.True(rig.Stop.nextpoint!.ActiveSelf);
        rig.Stop.nextpoint.SetActive(false);
        host.RunUntil(t1 + 5.9);
        Assert.False(rig.Stop.nextpoint.ActiveSelf);
        host.RunUntil(t1 + 6.05);
        Assert.True(rig.Stop.nextpoint.ActiveSelf);

        host.RunUntil(t0 + 9.05);
        Assert.True(rig.Stop.parkpanel!.ActiveSelf);
        rig.Stop.okbtn();
        Assert.True(rig.Controller.Enabled);

        host.RunUntil(t1 + 8.9);
        Assert.False(rig.Stop.parkpanel.ActiveSelf);
        host.RunUntil(t1 + 9.05);
        Assert.True(rig.Stop.parkpanel.ActiveSelf);
    }

    [Fact]
    public void LevelOutsideTheRange_SwitchesNoGroupAndPlaysNoStateButRunsTheRest()
    {
        var (host, rig) = Start("pickupPoints", 11);
        Assert.All(rig.Stop.StandPasengers!.Children, g => Assert.False(g.ActiveSelf));
        Assert.Equal(1, host.Count(" current level = 11"));

        double t0 = rig.Arrive(host);
        Assert.True(rig.Cutscene!.AnimCameraObject!.ActiveSelf);
        Assert.Null(rig.Cutscene.AnimCamera!.CurrentState);
        Assert.False(rig.Stop.Animcamera!.ActiveSelf);

        host.RunUntil(t0 + 9.05);
        Assert.True(rig.Stop.parkpanel!.ActiveSelf);
        Assert.True(rig.Stop.nextpoint!.ActiveSelf);
    }

    /// <summary>
    /// Table lists Drop2+ for this class at level 4, so the extra camera must come on even though
    /// no cutscene is there to play Drop2. The park panel is due at 8 s for this class.
    /// </summary>
    [Fact]
    public void MissingCutsceneAndClipPlayer_LogErrorsAndTheStopStillRuns()
    {
        var (host, rig) = Start("pickupPoints2", 4, withCutscene: false);
        var clip = rig.LoosePassenger.GetComponent<Engine.Animation.ClipPlayer>()!;
        clip.DestroySelf();
        host.Step();

        double t0 = rig.Arrive(host);
        Assert.True(host.Errors >= 2);
        Assert.True(rig.LoosePassenger.GetComponent<Passengers>()!.Enabled);
        Assert.True(rig.Stop.Animcamera!.ActiveSelf);

        host.RunUntil(t0 + 8.05);
        Assert.True(rig.Stop.parkpanel!.ActiveSelf);
        Assert.False(rig.Body.IsKinematic);
    }

    public void Dispose() => _made.Dispose();
}
