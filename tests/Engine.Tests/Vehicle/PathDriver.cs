using System.Numerics;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.Vehicle;

/// <summary>
/// A scripted driver: pure pursuit of the road's centre line from the middle of the bus, with a
/// simple pedal controller holding a target speed. It sends the same kind of steering target
/// a player would; the vehicle's own smoothing still applies.
/// </summary>
internal sealed class PathDriver(RoadLoop road, float targetSpeed)
{
    private float _travelled;

    public float Travelled => _travelled;

    public VehicleInput Next(VehicleRig rig)
    {
        var spec = rig.Vehicle.Spec;
        // Tracking the middle of the bus balances the front overhang swinging out against
        // the rear wheels cutting in.
        var reference = new Vector2(rig.Position.X, rig.Position.Z);
        _travelled = road.Project(reference, _travelled);

        float speed = rig.Vehicle.Speed;
        float lookahead = 6f + 0.6f * MathF.Abs(speed);
        Vector2 target = road.PointAt(_travelled + lookahead) - reference;
        var heading = new Vector2(rig.Forward.X, rig.Forward.Z);
        float sinAlpha = (heading.Y * target.X - heading.X * target.Y) / (heading.Length() * target.Length());
        float leftAngle = MathF.Atan(2f * spec.Wheelbase * sinAlpha / lookahead);
        float steer = -leftAngle / spec.MaxSteerAngleAt(speed);

        float error = targetSpeed - speed;
        return new VehicleInput(
            Throttle: Math.Clamp(error * 0.8f, 0f, 1f),
            Brake: Math.Clamp(-error * 0.3f - 0.1f, 0f, 1f),
            Steer: Math.Clamp(steer, -1f, 1f));
    }
}
