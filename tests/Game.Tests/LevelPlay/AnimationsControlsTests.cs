/*
 * Checks the level-start camera move: khaali picks an animation state by level and, 8 s later,
 * switches the camera object off and the start and game panels on. Start builds the cutscene
 * fixture in a host and steps one frame, after which AnimationsControls.instance is expected to be
 * set.
 */
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

public class AnimationsControlsTests : IDisposable
{
    private readonly Disposables _made = new();

    private (LevelPlayHost Host, AnimationsControls Controls) Start(int level)
    {
        AnimationsControls controls = null!;
        var host = LevelPlayHost.Start(level, b => controls = Fixtures.Cutscene(b));
        _made.Add(host);
        host.Step();
        return (host, controls);
    }

    /// <summary>
    /// The rows with a null state still go through the same 8 s hand-back; only the animation is
    /// left out.
    /// </summary>
    [Theory]
    [InlineData(1, "Start1")]
    [InlineData(6, "Start1")]
    [InlineData(7, null)]
    [InlineData(Levels.Last, null)]
    [InlineData(0, null)]
    public void LevelStartMove_PlaysStart1ForLevels1To6_AndHandsBackAfter8s(int level, string? state)
    {
        var (host, c) = Start(level);
        Assert.Same(c, AnimationsControls.instance);
        Assert.False(c.AnimCameraObject!.ActiveSelf);

        c.AnimCameraObject.SetActive(true);
        double t0 = host.Now;
        c.khaali();
        Assert.Equal(state, c.AnimCamera!.CurrentState);

        host.RunUntil(t0 + 7.9);
        Assert.True(c.AnimCameraObject.ActiveSelf);
        Assert.False(c.StartPanel!.ActiveSelf);
        host.RunUntil(t0 + 8.05);
        Assert.False(c.AnimCameraObject.ActiveSelf);
        Assert.True(c.StartPanel.ActiveSelf);
        Assert.False(c.CiviliansStart1!.ActiveSelf);
        Assert.True(c.game_panel!.ActiveSelf);
    }

    /// <summary>
    /// The second call neither cancels nor restarts the first, so the hand-backs fall at 0 + 8 and
    /// 3 + 8 s. The panel is switched off in between so that the second one can be seen.
    /// </summary>
    [Fact]
    public void TwoCalls3sApart_HandBackAt8sAndAgainAt11s()
    {
        var (host, c) = Start(2);
        double t0 = host.Now;
        c.khaali();
        host.RunUntil(t0 + 3);
        c.khaali();

        host.RunUntil(t0 + 8.05);
        c.StartPanel!.SetActive(false);
        host.RunUntil(t0 + 10.9);
        Assert.False(c.StartPanel.ActiveSelf);
        host.RunUntil(t0 + 11.05);
        Assert.True(c.StartPanel.ActiveSelf);
    }

    public void Dispose() => _made.Dispose();
}
