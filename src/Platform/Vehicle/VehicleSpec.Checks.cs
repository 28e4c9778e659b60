using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace BusRoute.Platform.Vehicle;

public sealed partial record VehicleSpec
{
    /// <summary>
    /// Describes the first value that cannot work (not finite, or out of range), or returns
    /// null when the tuning is usable.
    /// </summary>
    public string? FindProblem()
    {
        if (!Positive(Mass)) return "Mass must be positive.";
        if (!Positive(HullSize.X) || !Positive(HullSize.Y) || !Positive(HullSize.Z)) return "HullSize must be positive.";
        if (!Finite(HullOffset) || !float.IsFinite(FrontAxleZ) || !float.IsFinite(RearAxleZ) || !float.IsFinite(WheelMountHeight))
            return "Hull offset and wheel positions must be finite.";
        if (!Positive(Wheelbase) || !Positive(TrackWidth)) return "Wheelbase and TrackWidth must be positive.";
        if (!Positive(WheelRadius) || !Positive(SuspensionRestLength)) return "WheelRadius and SuspensionRestLength must be positive.";
        if (!Positive(SpringStiffness) || !NonNegative(DamperRate)) return "Spring must be positive and damper not negative.";
        if (!NonNegative(MaxEngineForce) || !Positive(GovernorBand) || !NonNegative(BrakeForce)) return "Engine and brake forces must not be negative.";
        if (!NonNegative(RollingResistance) || !NonNegative(EngineBraking) || !NonNegative(AirDrag)) return "Resistances must not be negative.";
        if (!NonNegative(LateralGrip) || !NonNegative(LongitudinalGrip)) return "Grip must not be negative.";
        if (!Positive(TopSpeed) || !Positive(ReverseTopSpeed)) return "Top speeds must be positive.";
        if (!NonNegative(MaxSteerAngle) || MaxSteerAngle >= MathF.PI / 2f) return "MaxSteerAngle must be in [0, pi/2).";
        if (!NonNegative(HighSpeedSteerFactor) || HighSpeedSteerFactor > 1f) return "HighSpeedSteerFactor must be in [0, 1].";
        if (!Positive(SteerRate) || !Positive(SteerReturnRate)) return "Steer rates must be positive.";
        return null;
    }

    /// <summary>The hull box as a shape placed relative to the centre of mass, ready for <c>RigidBody.AddShape</c>.</summary>
    public RigidBodyShape CreateHullShape() => new TransformedShape(new BoxShape(HullSize), HullOffset);

    /// <summary>
    /// Inertia of a solid box of the hull's size and the vehicle's mass about its own centre.
    /// Used about the lowered centre of mass too: a bus's mass sits low, so the box's own
    /// tensor is closer than one shifted by the offset.
    /// </summary>
    public JSymmetricMatrix HullInertia()
    {
        float k = Mass / 12f;
        float x2 = HullSize.X * HullSize.X, y2 = HullSize.Y * HullSize.Y, z2 = HullSize.Z * HullSize.Z;
        return new JSymmetricMatrix(k * (y2 + z2), 0f, 0f, k * (x2 + z2), 0f, k * (x2 + y2));
    }

    private static bool Positive(float v) => float.IsFinite(v) && v > 0f;

    private static bool NonNegative(float v) => float.IsFinite(v) && v >= 0f;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
