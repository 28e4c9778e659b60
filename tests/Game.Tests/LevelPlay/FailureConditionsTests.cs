/*
 * Checks the ways a level is lost: hitting a pedestrian, running out of time, and staying in
 * contact with an obstacle. The pedestrian tests share StartWarning, where a PassengerTrigger
 * warns first and fails the level 3 s later, while a level manager on the same bus fails it at
 * once. The timer test runs time_script alone against the level 1 limit. The crash tests use
 * StartCrashCounter, which drops a bus onto an obstacle so that vehicalcontrol raises a slider
 * step by step to game over at 3.
 */
using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Audio;
using BusRoute.Engine.Physics;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

public class FailureConditionsTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// Time scale expected after a failure. It is tiny rather than 0, so 10 s of frames still move
    /// scaled time on by 0.00001 s.
    /// </summary>
    private const float Stopped = 0.000001f;

    /// <summary>
    /// With managerOnBus false only the warning reacts to the bus's contact; with true the manager
    /// on the bus reacts as well.
    /// </summary>
    private (LevelPlayHost Host, ManagerRig Rig, PassengerTrigger Warning) StartWarning(bool managerOnBus)
    {
        ManagerRig rig = null!;
        PassengerTrigger warning = null!;
        var host = LevelPlayHost.Start(1, b =>
        {
            rig = ManagerRig.Build(b, onBus: managerOnBus);
            warning = rig.Bus.AddComponent<PassengerTrigger>();
            warning.warmingPanel = Fixtures.Off(b, "warmingPanel");
        });
        _made.Add(host);
        host.Step();
        rig.Manager.showGameplay();
        return (host, rig, warning);
    }

    [Fact]
    public void PedestrianWarning_HidesDrivingAndFailsTheLevel3sLater()
    {
        var (host, rig, warning) = StartWarning(managerOnBus: false);
        LevelPlayHost.Teleport(rig.Bus, ManagerRig.PedestrianAt);
        double contact = host.StepUntilLogged("collied with people");

        // Shown does not list the warning panel, so it is empty while the warning is up and the
        // driving panel is hidden.
        Assert.Empty(rig.Shown);
        Assert.True(warning.warmingPanel!.ActiveSelf);

        host.RunUntil(contact + 2.9);
        Assert.Equal(0, host.Count("level failed adds"));
        host.RunUntil(contact + 3.05);
        Assert.Equal(new[] { "levelFailedPanel" }, rig.Shown);
        Assert.Equal(Stopped, host.Engine.Time.Scale);
        Assert.False(warning.warmingPanel.ActiveSelf);
    }

    /// <summary>
    /// OnClickOKk hides the warning and restores driving, but the failure already scheduled for
    /// contact + 3 s is not cancelled.
    /// </summary>
    [Fact]
    public void OnClickOKk_Within3s_ResumesDrivingButTheLevelStillFails()
    {
        var (host, rig, warning) = StartWarning(managerOnBus: false);
        LevelPlayHost.Teleport(rig.Bus, ManagerRig.PedestrianAt);
        double contact = host.StepUntilLogged("collied with people");
        host.RunUntil(contact + 1);

        rig.Manager.OnClickOKk();
        Assert.Equal(new[] { "GamePlayPanel" }, rig.Shown);
        Assert.Equal(1f, host.Engine.Time.Scale);
        Assert.False(warning.warmingPanel!.ActiveSelf);

        host.RunUntil(contact + 3.05);
        Assert.Equal(new[] { "levelFailedPanel" }, rig.Shown);
        Assert.Equal(Stopped, host.Engine.Time.Scale);
    }

    [Fact]
    public void PedestrianContact_ReachingBothReactions_FailsAtOnceAndLeavesTheWarningUp()
    {
        var (host, rig, warning) = StartWarning(managerOnBus: true);
        LevelPlayHost.Teleport(rig.Bus, ManagerRig.PedestrianAt);
        // Both reactions log the same line, so two of them mean that both have run.
        host.StepUntilLogged("collied with people", times: 2);

        Assert.Equal(new[] { "levelFailedPanel" }, rig.Shown);
        Assert.Equal(Stopped, host.Engine.Time.Scale);
        Assert.True(warning.warmingPanel!.ActiveSelf);

        // The failure has all but stopped scaled time, so the warning's 3 s delay does not run
        // out: it neither closes its panel nor fails the level a second time.
        host.Host.StepSeconds(10);
        Assert.True(warning.warmingPanel.ActiveSelf);
        Assert.Equal(1, host.Count("level failed adds"));
    }

    [Theory]
    [InlineData(1, 200f)]
    [InlineData(2, 220f)]
    [InlineData(3, 240f)]
    [InlineData(4, 270f)]
    [InlineData(5, 300f)]
    [InlineData(6, 320f)]
    [InlineData(7, 350f)]
    [InlineData(8, 400f)]
    [InlineData(9, 430f)]
    [InlineData(10, 460f)]
    [InlineData(0, null)]
    [InlineData(11, null)]
    public void TimeLimit_PerLevel(int level, float? limit) => Assert.Equal(limit, time_script.LimitFor(level));

    [Fact]
    public void Timer_InLevel1_FailsAt200sAndAgainAt400s()
    {
        time_script timer = null!;
        using var host = LevelPlayHost.Start(1, b =>
        {
            timer = b.Create("Timer").AddComponent<time_script>();
            timer.timer = b.Create("TimerText").AddComponent<Text>();
            timer.level_fail = Fixtures.Off(b, "level_fail");
        });
        // Coarse frames keep 200 s down to about 2000 steps. The cap of 2100 leaves 10 s to spare,
        // and the 0.11 tolerances allow one frame of overshoot.
        host.Host.FrameSeconds = 0.1f;

        Assert.True(host.Host.StepUntil(() => timer.level_fail!.ActiveSelf, 2100));
        // The label keeps the value that reached the limit, about 200, while timer.time has
        // already gone back to near 0 for the next round.
        float shown = float.Parse(timer.timer!.Value, CultureInfo.CurrentCulture);
        Assert.InRange(shown, 200f, 200.11f);
        Assert.InRange(timer.time, 0f, 0.11f);
        Assert.Equal(1f, timer.minutes);
        Assert.Equal(1, host.Count("after60"));
        Assert.InRange(host.Now, 199.9, 200.11);

        timer.level_fail!.SetActive(false);
        Assert.True(host.Host.StepUntil(() => timer.level_fail!.ActiveSelf, 2100));
        Assert.InRange(host.Now, 399.9, 400.11);
        Assert.Equal(2, host.Count("after60"));
    }

    private (LevelPlayHost Host, vehicalcontrol Counter) StartCrashCounter(float max)
    {
        vehicalcontrol counter = null!;
        var host = LevelPlayHost.Start(1, b =>
        {
            // Paused beforehand so that the check after the first step shows start-up clearing it;
            // a paused state seen later then comes from the game over.
            AudioSettings.Of(b.Engine).Paused = true;
            var bus = Fixtures.Bus(b, new Vector3(0, 0.05f, 0), gravity: true);
            counter = bus.AddComponent<vehicalcontrol>();
            counter.goverp = Fixtures.Off(b, "goverp");
            counter.Powers = b.Create("Powers").AddComponent<Slider>().Configure(0, max, wholeNumbers: true, value: 0);
            var obstacle = b.Create("Obstacle");
            obstacle.Tag = Tags.GameOver;
            // The box is 1 high and centred at -1.5, so its top lies at -1; the bus falls onto it
            // under gravity and stays in contact.
            obstacle.Transform.Position = new Vector3(0, -1.5f, 0);
            obstacle.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        });
        _made.Add(host);
        host.Step();
        Assert.False(AudioSettings.Of(host.Engine).Paused);
        return (host, counter);
    }

    /// <summary>
    /// Game over is tied to the value 3 itself: the next step takes the slider to 4 and logs
    /// nothing more.
    /// </summary>
    [Fact]
    public void CrashCounter_CountsEveryStepOfContact_GameOverExactlyAt3()
    {
        var (host, counter) = StartCrashCounter(10);
        var slider = counter.Powers!;
        Assert.True(host.Host.StepUntil(() => slider.Value >= 3, 200));

        Assert.Equal(3f, slider.Value);
        Assert.True(counter.goverp!.ActiveSelf);
        Assert.Equal(2, host.Count("Gameover"));
        Assert.True(AudioSettings.Of(host.Engine).Paused);
        Assert.Equal(1, counter.HitCount);

        host.Step();
        Assert.Equal(4f, slider.Value);
        Assert.Equal(2, host.Count("Gameover"));
        Assert.Equal(2, counter.HitCount);
        Assert.True(AudioSettings.Of(host.Engine).Paused);
    }

    /// <summary>
    /// The slider's maximum holds the value at 3, so each further step matches again and logs two
    /// more lines: 2 + 2 x 2 = 6.
    /// </summary>
    [Fact]
    public void CrashCounter_OnASliderEndingAt3_RepeatsTheGameOverEveryStep()
    {
        var (host, counter) = StartCrashCounter(3);
        Assert.True(host.Host.StepUntil(() => counter.Powers!.Value >= 3, 200));
        Assert.Equal(2, host.Count("Gameover"));

        host.Step(2);
        Assert.Equal(3f, counter.Powers!.Value);
        Assert.Equal(6, host.Count("Gameover"));
        Assert.Equal(1, counter.HitCount);
    }

    public void Dispose() => _made.Dispose();
}
