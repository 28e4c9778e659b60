/*
 * Works the on-screen controls as a player does, with one pointer pressed on a control's
 * rectangle, and checks the effect on the bus, the controls shown and the dashboard. Each scene is
 * built with controls on, since otherwise it has no control set. Pointer changes take effect as
 * the host steps, so the tests step between changing input or settings and reading results. The
 * dashboard buttons are the exception: they are clicked directly and checked with no step between.
 */
using System.Numerics;
using BusRoute.Engine.Input;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.VehicleKit;

public class DrivingControlsTests
{
    /// <summary>
    /// The pointer moves before it is pressed, so the press begins on the intended control. It
    /// stays down until the caller lifts it.
    /// </summary>
    private static void HoldPointer(KitScene scene, Vector2 at)
    {
        scene.Host.Input.Pointer = at;
        scene.Host.Input.Press();
    }

    [Fact]
    public void OnScreenPedalsAndSteerButtons_DriveTurnAndStopTheBus()
    {
        using var scene = KitScene.Flat(controls: true).Ready();
        var controls = scene.Controls!;
        Vector3 start = scene.Position;

        HoldPointer(scene, scene.CentreOf(controls.Accelerator));
        scene.Host.StepSeconds(3.0);
        Assert.True(Vector3.Dot(scene.Position - start, scene.Transform.Forward) > 5f);
        scene.Host.Input.Lift();
        // Gives the controls a step with the pointer up before it is pressed elsewhere.
        scene.Host.Step();

        float heading = scene.HeadingDegrees;
        // The single pointer is needed for the steering button, so the keyboard supplies the
        // drive.
        scene.Host.Input.Hold(Key.W);
        HoldPointer(scene, scene.CentreOf(controls.SteerRight));
        scene.Host.StepSeconds(1.5);
        // Heading grows clockwise, so a right turn is positive. The difference is not wrapped at
        // ±180 degrees, which is fine for a short turn from a heading near zero.
        Assert.True(scene.HeadingDegrees - heading > 10f, "the right button did not turn right");
        scene.Host.Input.Lift();
        scene.Host.Input.Release(Key.W);
        scene.Host.Step();

        HoldPointer(scene, scene.CentreOf(controls.Brake));
        scene.Host.StepSeconds(3.0);
        Assert.True(scene.Bus.Controller.SpeedKmh < 0.1f);
        Assert.Equal("0 km/h", controls.Speed.Value);
    }

    /// <summary>
    /// The columns are tilt, wheel, buttons shown and wheel shown. The pedals must stay visible in
    /// each mode.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    public void SteeringMode_ShowsTheButtons_TheWheel_OrNeitherForTilt(bool tilt, bool wheel, bool buttonsShown, bool wheelShown)
    {
        using var scene = KitScene.Flat(controls: true);
        scene.Settings.UseTilt = tilt;
        scene.Settings.UseSteeringWheel = wheel;
        // Lets the controls react to the new settings before their visibility is read.
        scene.Host.Step();
        var controls = scene.Controls!;
        Assert.Equal(buttonsShown, controls.SteerLeft.Object.ActiveInHierarchy && controls.SteerRight.Object.ActiveInHierarchy);
        Assert.Equal(wheelShown, controls.SteeringWheel.Object.ActiveInHierarchy);
        Assert.True(controls.Accelerator.Object.ActiveInHierarchy && controls.Brake.Object.ActiveInHierarchy);
    }

    [Fact]
    public void SteeringWheel_DraggedClockwise_SteersRight_AndCentresWhenLetGo()
    {
        using var scene = KitScene.Flat(controls: true).Ready();
        scene.Settings.UseSteeringWheel = true;
        scene.Host.Step();
        var wheel = scene.Controls!.SteeringWheel;
        Vector2 centre = scene.CentreOf(wheel);

        // Window y grows downwards, so -100 takes hold above the wheel's centre.
        HoldPointer(scene, centre + new Vector2(0f, -100f));
        scene.Host.Step();
        // A quarter turn clockwise on screen, from the top round to the right, leaving the wheel on the way.
        for (int i = 1; i <= 10; i++)
        {
            float a = i / 10f * MathF.PI / 2f;
            // Moves 9 degrees per step at 180 pixels from the centre, from (0, -1) at the top to
            // (1, 0) on the right. The turn must follow the angle and not the pointer's distance
            // from the centre.
            scene.Host.Input.Pointer = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 180f;
            scene.Host.Step();
        }
        scene.Host.Step();
        Assert.InRange(wheel.TurnDegrees, 85f, 95f);
        // A quarter turn gives about two thirds of full steering, not full lock.
        Assert.InRange(scene.Bus.Controller.Input.Steer, 0.6f, 0.7f);

        scene.Host.Input.Lift();
        scene.Host.StepSeconds(0.3);
        // Exact equality is meant: 0.3 s after release the wheel must have reached zero, not just
        // come near it.
        Assert.Equal(0f, wheel.Value);
    }

    [Fact]
    public void DashboardButtons_AreBoundToTheDashboard()
    {
        using var scene = KitScene.Flat(controls: true);
        var controls = scene.Controls!;
        var dashboard = scene.Bus.Dashboard;
        int presses = 0;
        dashboard.DashboardPressed += () => presses++;

        controls.EngineButton.Click();
        controls.GareButton.Click();
        controls.HornButton.Click();
        controls.LightsButton.Click();
        controls.RightIndicatorButton.Click();
        controls.HazardButton.Click();

        Assert.Equal(6, presses);
        // No step has run since the clicks, so the engine is still in its start sequence.
        Assert.True(dashboard.IsStarting && dashboard.Reverse && dashboard.Headlights && dashboard.Hazard);
        // Pressing hazard after the right indicator leaves the chosen side in place, and the left
        // button then replaces it.
        Assert.Equal(TurnIndicator.Right, dashboard.Indicator);
        controls.LeftIndicatorButton.Click();
        Assert.Equal(TurnIndicator.Left, dashboard.Indicator);
        Assert.DoesNotContain(scene.Host.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }
}
