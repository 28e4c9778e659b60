using BusRoute.Engine.Core;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class TimeTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public float DeltaAtStart = -1f;
        protected internal override void OnStart() => DeltaAtStart = Engine.Time.DeltaTime;
        protected internal override void OnPhysicsStep() => Steps++;
    }

    // 100 s of real time at 60 frames a second: 5000 steps of 0.02 s at scale 1.
    [Theory]
    [InlineData(1f, 6_000, 5_000)]
    [InlineData(0.001f, 6_000, 5)]
    [InlineData(0.000001f, 600_000, 0)]
    public void PhysicsSteps_CountScaledTime_AndStartSeesTheScaledFrameTime(float scale, int frames, int steps)
    {
        StepCounter? counter = null;
        using var host = HeadlessHost.WithScene(b => counter = b.Create("c").AddComponent<StepCounter>(), 1f / 60f).Start();
        host.Engine.Time.Scale = scale;
        host.Step(frames);
        Assert.Equal(steps, counter!.Steps);
        Assert.Equal(scale / 60f, counter.DeltaAtStart, 1e-9f);
    }

    [Fact]
    public void FrameAfterASceneChange_CountsTheNominalFrameTime_NotTheLoad()
    {
        StepCounter? counter = null;
        using var host = new HeadlessHost(new[]
        {
            new Scenes.SceneDefinition("A", _ => { }),
            new Scenes.SceneDefinition("B", b => counter = b.Create("c").AddComponent<StepCounter>()),
        }).Start();
        host.Engine.LoadScene("B");
        host.Engine.Frame(0f);

        // The host measured a long frame: the load. The engine counts one nominal frame instead.
        host.Engine.Frame(0.3f);
        Assert.Equal(1f / 60f, host.Engine.Time.DeltaTime, 1e-9f);
        Assert.Equal(1f / 60f, counter!.DeltaAtStart, 1e-9f);
        Assert.Equal(0, counter.Steps);

        // Only that frame: a later long frame counts in full (up to the stall cap).
        host.Engine.Frame(0.1f);
        Assert.Equal(0.1f, host.Engine.Time.DeltaTime, 1e-6f);
        Assert.Equal(5, counter.Steps);
    }
}
