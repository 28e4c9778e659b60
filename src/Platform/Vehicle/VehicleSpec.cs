using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Tuning of a raycast-wheel vehicle. Units are SI (1 world unit = 1 m, kg, N, s, rad).
/// Body-local axes: +X right, +Y up, -Z forward. The body's origin is its centre of mass;
/// the hull box sits above it (<see cref="HullOffset"/>), which is what keeps the bus upright.
/// Wheels are numbered front-left, front-right, rear-left, rear-right; the rear axle drives.
/// </summary>
public sealed record VehicleSpec
{
    /// <summary>Number of wheels: two axles of two.</summary>
    public const int WheelCount = 4;

    /// <summary>An 11 m city bus of 11 t, tuned for a top speed of 60 km/h.</summary>
    public static VehicleSpec CityBus { get; } = new();

    /// <summary>Mass in kg.</summary>
    public float Mass { get; init; } = 11_000f;

    /// <summary>Full extent of the hull box (width, height, length) in m.</summary>
    public Vector3 HullSize { get; init; } = new(2.5f, 3.0f, 11.0f);

    /// <summary>Centre of the hull box relative to the centre of mass, in body axes.</summary>
    public Vector3 HullOffset { get; init; } = new(0f, 1.2f, 0f);

    /// <summary>Body-local Z of the front axle (negative: ahead of the centre of mass).</summary>
    public float FrontAxleZ { get; init; } = -2.9f;

    /// <summary>Body-local Z of the rear axle.</summary>
    public float RearAxleZ { get; init; } = 2.9f;

    /// <summary>Distance between the left and right wheel centres, in m.</summary>
    public float TrackWidth { get; init; } = 2.1f;

    /// <summary>Body-local Y of the suspension mounts: a wheel's hub at full compression.</summary>
    public float WheelMountHeight { get; init; } = 0.05f;

    /// <summary>Wheel radius in m.</summary>
    public float WheelRadius { get; init; } = 0.5f;

    /// <summary>Suspension length at which the spring is relaxed; also its full droop, in m.</summary>
    public float SuspensionRestLength { get; init; } = 0.35f;

    /// <summary>Spring rate of one wheel's suspension, in N/m.</summary>
    public float SpringStiffness { get; init; } = 240_000f;

    /// <summary>Damping of one wheel's suspension, in N per m/s of compression speed.</summary>
    public float DamperRate { get; init; } = 26_000f;

    /// <summary>Largest total drive force of the engine at the driven wheels, in N.</summary>
    public float MaxEngineForce { get; init; } = 24_000f;

    /// <summary>Speed band below the top speed over which the drive force fades to zero, in m/s.</summary>
    public float GovernorBand { get; init; } = 2.0f;

    /// <summary>Total brake force at full brake input and with held brakes, in N.</summary>
    public float BrakeForce { get; init; } = 70_000f;

    /// <summary>Total rolling resistance, in N; it also keeps a bus on the flat from creeping.</summary>
    public float RollingResistance { get; init; } = 1_100f;

    /// <summary>Extra retarding force while the throttle is released, in N.</summary>
    public float EngineBraking { get; init; } = 2_500f;

    /// <summary>Air drag factor: drag force = factor x speed squared, in N s^2/m^2.</summary>
    public float AirDrag { get; init; } = 3.0f;

    /// <summary>Friction coefficient of the tyres sideways (share of the wheel load).</summary>
    public float LateralGrip { get; init; } = 0.9f;

    /// <summary>Friction coefficient of the tyres along their rolling direction.</summary>
    public float LongitudinalGrip { get; init; } = 1.0f;

    /// <summary>Forward top speed in m/s (16.7 m/s = 60 km/h).</summary>
    public float TopSpeed { get; init; } = 16.7f;

    /// <summary>Reverse top speed in m/s.</summary>
    public float ReverseTopSpeed { get; init; } = 5.0f;

    /// <summary>Steer angle of the road wheels at full lock and standstill, in radians.</summary>
    public float MaxSteerAngle { get; init; } = 32f * MathF.PI / 180f;

    /// <summary>Share of <see cref="MaxSteerAngle"/> left at top speed (linear in between).</summary>
    public float HighSpeedSteerFactor { get; init; } = 0.3f;

    /// <summary>How fast the smoothed steering moves towards a held input, in full locks per second.</summary>
    public float SteerRate { get; init; } = 4.0f;

    /// <summary>How fast the smoothed steering returns to centre, in full locks per second.</summary>
    public float SteerReturnRate { get; init; } = 5.0f;

    /// <summary>Distance between the axles, in m.</summary>
    public float Wheelbase => MathF.Abs(RearAxleZ - FrontAxleZ);

    /// <summary>Whether wheel <paramref name="index"/> sits on the front (steered) axle.</summary>
    public static bool IsFront(int index) => index < 2;

    /// <summary>Whether wheel <paramref name="index"/> sits on the left side.</summary>
    public static bool IsLeft(int index) => (index & 1) == 0;

    /// <summary>Body-local suspension mount of wheel <paramref name="index"/> (0..3).</summary>
    public Vector3 WheelMount(int index) => new(
        IsLeft(index) ? -TrackWidth / 2f : TrackWidth / 2f,
        WheelMountHeight,
        IsFront(index) ? FrontAxleZ : RearAxleZ);

    /// <summary>Steer angle at full lock for the given speed (m/s, either sign), in radians.</summary>
    public float MaxSteerAngleAt(float speed)
    {
        float t = TopSpeed > 0f ? Math.Clamp(MathF.Abs(speed) / TopSpeed, 0f, 1f) : 0f;
        return MaxSteerAngle * (1f + (HighSpeedSteerFactor - 1f) * t);
    }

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
