/*
 * Checks the dashboard's state, the events it raises and what the vehicle does in response: drive,
 * indicator lamps, headlamps and sounds. Timing is counted in physics steps of 0.02 s, so 50 steps
 * are one second, and several tests stop one step before a change and then take that step. Tests
 * of the start sequence ask Ready for a settled bus with the engine off, while the others either
 * start it or press buttons on a fresh scene. The Events recorder puts several dashboard events in
 * one list, so a single comparison covers both their number and their order.
 */
using System.Numerics;
using BusRoute.Engine.Input;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.VehicleKit;

public class DashboardTests
{
    /// <summary>
    /// Writes all four events to one list, which lets a test check order across events, such as
    /// "pressed" coming before "starting". It hears only what is raised after its construction, so
    /// presses made by Ready are left out.
    /// </summary>
    private sealed class Events
    {
        public readonly List<string> Seen = new();

        public Events(VehicleDashboard d)
        {
            d.EngineStarting += () => Seen.Add("starting");
            d.EngineStopped += () => Seen.Add("stopped");
            d.GearChanged += reverse => Seen.Add(reverse ? "reverse" : "forward");
            d.DashboardPressed += () => Seen.Add("pressed");
        }
    }

    [Fact]
    public void EngineStart_RunsAfterOneSecond_EndsAfterTwo_AndIgnoresPressesMeanwhile()
    {
        using var scene = KitScene.Flat().Ready(engine: false);
        var dashboard = scene.Bus.Dashboard;
        var events = new Events(dashboard);

        dashboard.PressEngine();
        Assert.Equal(["pressed", "starting"], events.Seen);
        Assert.True(dashboard.StartSound!.IsPlaying);
        Assert.False(dashboard.EngineRunning);

        // Stops at step 49, one short of the second at which the engine runs; the press that
        // follows must neither stop nor restart the sequence.
        scene.Host.Step(49);
        Assert.False(dashboard.EngineRunning);
        dashboard.PressEngine();
        scene.Host.Step(1);
        Assert.True(dashboard.EngineRunning);
        Assert.True(dashboard.IsStarting);
        dashboard.PressEngine();
        // Brings the count to 99 steps since the first press, so the sequence has one step left.
        scene.Host.Step(49);
        Assert.True(dashboard.IsStarting);
        // Presses during the sequence count as dashboard presses and nothing else.
        Assert.Equal(["pressed", "starting", "pressed", "pressed"], events.Seen);

        scene.Host.Step(1);
        Assert.False(dashboard.IsStarting);
        // With the sequence over, the same button now switches the engine off.
        dashboard.PressEngine();
        Assert.False(dashboard.EngineRunning);
        Assert.Equal(["pressed", "starting", "pressed", "pressed", "pressed", "stopped"], events.Seen);
    }

    // Switching off the dashboard component alone cuts the start short just as switching off its object does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EngineStart_CutShortByTheDashboardGoingOff_StartsAfresh_WithOneSequence(bool wholeObject)
    {
        using var scene = KitScene.Flat().Ready(engine: false);
        var dashboard = scene.Bus.Dashboard;
        var events = new Events(dashboard);
        dashboard.PressEngine();
        scene.Host.Step(20);
        if (wholeObject) dashboard.Object.SetActive(false); else dashboard.Enabled = false;
        // Together with the 20 steps before, this passes step 50, where an uninterrupted start
        // would have had the engine running.
        scene.Host.Step(60);
        Assert.False(dashboard.EngineRunning);
        if (wholeObject) dashboard.Object.SetActive(true); else dashboard.Enabled = true;

        dashboard.PressEngine();
        // A full 50 steps are needed again; progress from the interrupted start must not carry
        // over.
        scene.Host.Step(50);
        Assert.True(dashboard.EngineRunning);
        Assert.True(dashboard.IsStarting);
        scene.Host.Step(50);
        Assert.False(dashboard.IsStarting);
        Assert.Equal(["pressed", "starting", "pressed", "starting"], events.Seen);
    }

    [Fact]
    public void NoDrive_WhileTheEngineIsOffOrStillStarting()
    {
        using var scene = KitScene.Flat().Ready(engine: false);
        Vector3 start = scene.Position;
        scene.Host.Input.Hold(Key.W);
        scene.Host.StepSeconds(2.0);
        Assert.True(Vector3.Distance(start, scene.Position) < 0.02f, "drove with the engine off");

        scene.Bus.Dashboard.PressEngine();
        // 45 steps is 0.9 s, just short of the engine running, with W held all along.
        scene.Host.Step(45);
        Assert.True(Vector3.Distance(start, scene.Position) < 0.02f, "drove before the engine ran");
        scene.Host.StepSeconds(2.0);
        // Projecting on the forward axis proves the direction as well as the movement; a plain
        // distance would also accept rolling backwards.
        Assert.True(Vector3.Dot(scene.Position - start, scene.Transform.Forward) > 1f);
    }

    [Fact]
    public void Gear_RaisesItsEventWhenTheWholePartChanges_AndReverseDrivesBackwards()
    {
        using var scene = KitScene.Flat().Ready();
        var dashboard = scene.Bus.Dashboard;
        var events = new Events(dashboard);

        // Each call counts as a press, but the gear event comes only at 1 (reverse) and at 0.999
        // (forward again). 0.99 does not round up, 1.5 stays in reverse, and NaN and -3 leave the
        // bus in forward gear.
        foreach (float value in new[] { 0.4f, 0.99f, 1f, 1.5f, 0.999f, 0.2f, float.NaN, -3f })
            dashboard.SetGear(value);
        Assert.Equal(["pressed", "pressed", "pressed", "reverse", "pressed", "pressed", "forward", "pressed", "pressed", "pressed"], events.Seen);

        events.Seen.Clear();
        dashboard.PressGear();
        Assert.Equal(["pressed", "reverse"], events.Seen);
        Assert.True(dashboard.Reverse);

        // In reverse the keyboard's accelerator is the Down key (S).
        Vector3 start = scene.Position;
        scene.Host.Input.Hold(Key.S);
        scene.Host.StepSeconds(3.0);
        Assert.True(Vector3.Dot(scene.Position - start, scene.Transform.Forward) < -1f, "reverse gear did not back up");
        // The wheels' speed is signed and negative here, while the controller's km/h reading stays
        // positive in reverse.
        Assert.True(scene.Bus.Wheels.Speed < 0f && scene.Bus.Controller.SpeedKmh > 3f);
    }

    /// <summary>
    /// Steering must go beyond 0.5 either way to choose a side; exactly 0.5 gives Off, and so does
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData(0.51f, TurnIndicator.Right)]
    [InlineData(1f, TurnIndicator.Right)]
    [InlineData(0.5f, TurnIndicator.Off)]
    [InlineData(0f, TurnIndicator.Off)]
    [InlineData(-0.5f, TurnIndicator.Off)]
    [InlineData(-0.51f, TurnIndicator.Left)]
    [InlineData(float.NaN, TurnIndicator.Off)]
    public void IndicatorsFromSteering_FollowTheThresholds_AndOffEndsTheHazardLights(float steer, TurnIndicator expected)
    {
        using var scene = KitScene.Flat();
        var dashboard = scene.Bus.Dashboard;
        // The hazard lights go on first so that the last assertion can tell the cases apart:
        // choosing a side keeps them on, Off ends them.
        dashboard.PressHazard();

        scene.Bus.Vehicle.SetIndicatorsFromSteering(steer);

        Assert.Equal(expected, dashboard.Indicator);
        Assert.Equal(expected != TurnIndicator.Off, dashboard.Hazard);
    }

    [Fact]
    public void IndicatorsFromSteering_WithoutArgument_ReadsTheDriversSteering()
    {
        using var scene = KitScene.Flat().Ready();
        scene.Host.Input.Hold(Key.Left);
        scene.Host.Step(2);
        scene.Bus.Vehicle.SetIndicatorsFromSteering();
        Assert.Equal(TurnIndicator.Left, scene.Bus.Dashboard.Indicator);
    }

    [Fact]
    public void Indicators_FlashTheirSideWithATick_HazardFlashesBoth_AndTheHornAndLightsWork()
    {
        using var scene = KitScene.Flat();
        var bus = scene.Bus;
        scene.Host.Step();
        bus.Dashboard.PressLeftIndicator();
        scene.Host.Step();
        Assert.All(bus.Vehicle.LeftIndicatorLamps, l => Assert.True(l.ActiveSelf));
        Assert.All(bus.Vehicle.RightIndicatorLamps, l => Assert.False(l.ActiveSelf));
        // Read once the lamps are lit, so the counts below cover only later changes.
        int ticks = bus.Vehicle.IndicatorSound!.PlayCount;
        scene.Host.StepSeconds(0.42);
        Assert.All(bus.Vehicle.LeftIndicatorLamps, l => Assert.False(l.ActiveSelf));
        Assert.Equal(ticks + 1, bus.Vehicle.IndicatorSound.PlayCount);
        scene.Host.StepSeconds(1.6);
        // The lamps change every 0.4 s with one tick per change: one within the first 0.42 s and
        // four more in the next 1.6 s, at 0.8, 1.2, 1.6 and 2.0 s.
        Assert.Equal(ticks + 5, bus.Vehicle.IndicatorSound.PlayCount);

        bus.Dashboard.PressLeftIndicator();
        bus.Dashboard.PressHazard();
        int lit = 0;
        // 40 steps are 0.8 s, one full on and off cycle, so about 20 of them should be lit
        // wherever in the cycle the count begins.
        for (int i = 0; i < 40; i++)
        {
            scene.Host.Step();
            bool left = bus.Vehicle.LeftIndicatorLamps[0].ActiveSelf;
            // One left lamp serves as the reference, so both sides must flash in step and not
            // merely both flash.
            Assert.All(bus.Vehicle.LeftIndicatorLamps.Concat(bus.Vehicle.RightIndicatorLamps), l => Assert.Equal(left, l.ActiveSelf));
            if (left) lit++;
        }
        Assert.InRange(lit, 19, 21);

        bus.Dashboard.PressHorn();
        bus.Dashboard.PressLights();
        scene.Host.Step();
        Assert.True(bus.Dashboard.HornSound!.IsPlaying);
        Assert.All(bus.Vehicle.Headlamps, l => Assert.True(l.ActiveSelf));
    }

    [Fact]
    public void EngineHum_PlaysOnlyWhileTheEngineRuns_AndRisesWithTheRevs()
    {
        using var scene = KitScene.Flat().Ready(engine: false);
        var hum = scene.Bus.Vehicle.EngineSound!;
        Assert.False(hum.IsPlaying);
        scene.Bus.Dashboard.PressEngine();
        scene.Host.StepSeconds(2.0);
        Assert.True(hum.IsPlaying);
        // Taken at a standstill after the start sequence, as the base for the rise under throttle.
        float idlePitch = hum.Pitch;

        scene.Host.Input.Hold(Key.W);
        scene.Host.StepSeconds(5.0);
        Assert.True(hum.Pitch > idlePitch + 0.2f, $"pitch {hum.Pitch} vs idle {idlePitch}");

        scene.Bus.Dashboard.PressEngine();
        scene.Host.Step();
        Assert.False(hum.IsPlaying);
    }
}
