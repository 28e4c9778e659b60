/*
 * Checks the final stand, which ends a level: entering its trigger freezes the bus and plays the
 * parking camera, then passengers are dropped off at 4 s, the bus is released at 6 s, the fade
 * starts at 7 s and the level completes through the manager at 8 s. Start builds the scene with
 * the manager off the bus; Arrive teleports the bus in and returns the time the offsets count
 * from. Completion all but stops scaled time, which matters to a test that waits for anything
 * later.
 */
using System.Numerics;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

public class EndStandTests : IDisposable
{
    private readonly Disposables _made = new();

    private sealed class Rig
    {
        public ManagerRig Manager = null!;
        public EndStand Stand = null!;
        public AnimationsControls Cutscene = null!;
        public RigidBody Body => Manager.Bus.GetComponent<RigidBody>()!;
    }

    private static readonly Vector3 StandAt = new(0, 0, 60);

    private (LevelPlayHost Host, Rig Rig) Start(int level, bool withManager = true)
    {
        var rig = new Rig();
        var host = LevelPlayHost.Start(level, b =>
        {
            rig.Manager = ManagerRig.Build(b, onBus: false);
            // Removes only the manager component; the rig's bus is still needed to enter the
            // trigger.
            if (!withManager) rig.Manager.Manager.DestroySelf();
            rig.Cutscene = Fixtures.Cutscene(b);
            var stand = rig.Stand = Fixtures.Trigger(b, "EndStand", StandAt).AddComponent<EndStand>();
            stand.pasngerdrop = Fixtures.PerLevel(b, "pasngerdrop");
            stand.fadecamera = Fixtures.Off(b, "fadecamera");
            stand.civilians = Fixtures.Off(b, "civilians");
            stand.Animcamera = Fixtures.Off(b, "Animcamera");
        });
        _made.Add(host);
        host.Step();
        if (withManager) rig.Manager.Manager.showGameplay();
        return (host, rig);
    }

    /// <summary>
    /// The arrival argument is how many times the log line must have appeared in total, so a second
    /// entry passes 2 and is not satisfied by the first one's line.
    /// </summary>
    private static double Arrive(LevelPlayHost host, Rig rig, int arrival = 1)
    {
        LevelPlayHost.Teleport(rig.Manager.Bus, StandAt);
        return host.StepUntilLogged("enddddd", arrival);
    }

    /// <summary>
    /// Level 0 plays no state, yet its timeline still runs to completion. Among these rows only
    /// level 1 turns the extra camera on.
    /// </summary>
    [Theory]
    [InlineData(1, "Park1", true)]
    [InlineData(2, "Park1", false)]
    [InlineData(Levels.Last, "Park1", false)]
    [InlineData(0, null, false)]
    public void Timeline_FreezesDropsOffReleasesFadesAndCompletes(int level, string? state, bool extraCamera)
    {
        var (host, rig) = Start(level);
        var stand = rig.Stand;
        var prefs = host.Engine.Preferences;

        double t0 = Arrive(host, rig);
        Assert.True(rig.Body.IsKinematic);
        Assert.True(stand.civilians!.ActiveSelf);
        Assert.True(rig.Cutscene.AnimCameraObject!.ActiveSelf);
        Assert.Equal(state, rig.Cutscene.AnimCamera!.CurrentState);
        Assert.Equal(extraCamera, stand.Animcamera!.ActiveSelf);

        host.RunUntil(t0 + 3.9);
        Assert.Equal(0, host.Count("ok done"));
        host.RunUntil(t0 + 4.05);
        Assert.Equal(1, host.Count("ok done"));
        // Exactly one group is on for a valid level: level 2 lights child 1. With level 0 the
        // comparison is never true, so the groups must all be off.
        for (int i = 0; i < Levels.Count; i++) Assert.Equal(i == level - 1, stand.pasngerdrop!.Children[i].ActiveSelf);

        host.RunUntil(t0 + 5.9);
        Assert.True(rig.Body.IsKinematic);
        host.RunUntil(t0 + 6.05);
        Assert.False(rig.Body.IsKinematic);

        host.RunUntil(t0 + 6.9);
        Assert.False(stand.fadecamera!.ActiveSelf);
        host.RunUntil(t0 + 7.05);
        Assert.True(stand.fadecamera.ActiveSelf);

        host.RunUntil(t0 + 7.9);
        // The cash key must not exist before 8 s, so the 5000 read afterwards comes from this
        // completion.
        Assert.False(prefs.HasKey(PrefKeys.TotalCash));
        host.RunUntil(t0 + 8.05);
        Assert.Equal(new[] { "levelCompletePanel" }, rig.Manager.Shown);
        Assert.Equal(0.000001f, host.Engine.Time.Scale);
        Assert.Equal(level, prefs.GetInt(PrefKeys.Levels, -1));
        Assert.Equal(5000, prefs.GetInt(PrefKeys.TotalCash));
        Assert.True(rig.Cutscene.AnimCameraObject.ActiveSelf);
        Assert.True(stand.civilians.ActiveSelf);
    }

    /// <summary>
    /// The second entry does not replace the first: each pays out, so the cash goes from 5000 to 2
    /// x 5000 = 10000.
    /// </summary>
    [Fact]
    public void SecondEntry_SchedulesASecondCompletion()
    {
        var (host, rig) = Start(3);
        double t0 = Arrive(host, rig);
        host.RunUntil(t0 + 1);
        LevelPlayHost.Teleport(rig.Manager.Bus, Fixtures.Away);
        host.Step(3);
        double t1 = Arrive(host, rig, arrival: 2);

        host.RunUntil(t0 + 8.05);
        Assert.Equal(5000, host.Engine.Preferences.GetInt(PrefKeys.TotalCash));
        // The stopped time scale holds the second completion back; let time run again.
        rig.Manager.Manager.showGameplay();
        host.RunUntil(t1 + 8.05);
        Assert.Equal(10000, host.Engine.Preferences.GetInt(PrefKeys.TotalCash));
        Assert.Equal(2, host.Count("level complete ads"));
        Assert.Equal(new[] { "levelCompletePanel" }, rig.Manager.Shown);
    }

    [Fact]
    public void WithoutALevelManager_TheCompletionLogsAnError()
    {
        var (host, rig) = Start(2, withManager: false);
        double t0 = Arrive(host, rig);
        // Taken after arrival, so that the one extra error is the completion's own.
        int errors = host.Errors;
        host.RunUntil(t0 + 8.05);
        Assert.Equal(errors + 1, host.Errors);
        Assert.False(host.Engine.Preferences.HasKey(PrefKeys.TotalCash));
    }

    public void Dispose() => _made.Dispose();
}
