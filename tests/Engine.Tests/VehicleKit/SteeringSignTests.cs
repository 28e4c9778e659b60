/*
 * Checks the signs of steering by driving a bus on a flat scene with held keys. Distances and
 * turns are judged by dot products against the bus's own forward and right, not world axes. One
 * run goes through rest, W, then W with D, each stage building on the last.
 */
using System.Numerics;
using BusRoute.Engine.Input;

namespace BusRoute.Engine.Tests.VehicleKit;

public class SteeringSignTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void Throttle_DrivesAlongTheObjectsForward_AndRightTurnsToItsRight(float yaw)
    {
        using var scene = KitScene.Flat(yaw).Ready();
        // Both axes are values taken before driving, so they stay the starting axes while the bus
        // moves and turns.
        var forward = scene.Transform.Forward;
        var right = scene.Transform.Right;
        Vector3 start = scene.Position;
        // Wheel models sit at the corners from the driver's seat: front-left ahead and to the left.
        Vector3 frontLeft = scene.Bus.WheelModels[0].Transform.Position - start, rearRight = scene.Bus.WheelModels[3].Transform.Position - start;
        Assert.True(Vector3.Dot(frontLeft, right) < -0.9f && Vector3.Dot(frontLeft, forward) > 2f, $"front-left at {frontLeft}");
        Assert.True(Vector3.Dot(rearRight, right) > 0.9f && Vector3.Dot(rearRight, forward) < -2f, $"rear-right at {rearRight}");

        scene.Host.Input.Hold(Key.W);
        scene.Host.StepSeconds(3.0);
        Vector3 moved = scene.Position - start;
        Assert.True(Vector3.Dot(moved, forward) > 5f, $"moved {moved} for forward {forward}");
        Assert.True(MathF.Abs(Vector3.Dot(moved, right)) < 0.2f, $"drifted sideways: {moved}");
        Assert.True(scene.Bus.Controller.Speed > 2f);

        float heading = scene.HeadingDegrees;
        // W is not released, so the bus is still driving when it turns.
        scene.Host.Input.Hold(Key.D);
        scene.Host.StepSeconds(2.0);
        float turned = Wrap(scene.HeadingDegrees - heading);
        Assert.True(turned > 15f, $"turned {turned} degrees holding right");
        Assert.True(scene.Bus.Wheels.Steering > 0.9f);
        // The front wheel models steer the same way: their axles swing back on the right.
        foreach (var model in scene.Bus.WheelModels.Take(2))
        {
            // The inverse ModelTurn acts first and cancels the mesh's own turn. Below -0.15 means
            // the axle has swung back about 9 degrees or more.
            var axle = Vector3.Transform(Vector3.UnitX, model.Transform.Rotation * Quaternion.Inverse(model.ModelTurn));
            Assert.True(Vector3.Dot(axle, scene.Transform.Forward) < -0.15f, $"axle {axle}");
        }
    }

    /// <summary>
    /// Gives the short way round: from 170 to -170 is -340, which becomes 20.
    /// </summary>
    private static float Wrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
