using System.Numerics;

namespace BusRoute.Platform.Vehicle;

public sealed partial class RaycastVehicle
{
    // Passes over the four tyre contacts; the impulses change the velocities at once, so
    // repeated passes let the wheels agree (sequential impulses).
    private const int TyreIterations = 4;

    private void PrepareTyres(in BodyFrame frame, in VehicleInput input, float speed, float dt)
    {
        float totalLoad = 0f;
        int drivenOnGround = 0;
        for (int i = 0; i < _contacts.Length; i++)
        {
            if (!_contacts[i].Grounded) continue;
            totalLoad += _contacts[i].Load;
            if (!VehicleSpec.IsFront(i)) drivenOnGround++;
        }

        float gear = input.Reverse ? -1f : 1f;
        float top = input.Reverse ? Spec.ReverseTopSpeed : Spec.TopSpeed;
        float throttle = input.HoldBrakes ? 0f : input.Throttle;
        float governor = Math.Clamp((top - speed * gear) / Spec.GovernorBand, 0f, 1f);
        float drive = gear * throttle * Spec.MaxEngineForce * governor;
        float brake = input.HoldBrakes ? Spec.BrakeForce : input.Brake * Spec.BrakeForce;
        float retard = brake + Spec.RollingResistance + (throttle > 0f ? 0f : Spec.EngineBraking);

        for (int i = 0; i < _contacts.Length; i++)
        {
            ref WheelContact c = ref _contacts[i];
            if (!c.Grounded) continue;

            Vector3 heading = RotateAbout(frame.Forward, frame.Up, _steerAngles[i]);
            Vector3 along = heading - c.Normal * Vector3.Dot(heading, c.Normal);
            c.Forward = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : frame.Forward;
            Vector3 side = Vector3.Cross(c.Normal, c.Forward);
            // A body lying on its side or nose has no usable tyre frame: that wheel gives no grip.
            c.Side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.Zero;
            c.ForwardMass = EffectiveMass(c.Arm, c.Forward);
            c.SideMass = EffectiveMass(c.Arm, c.Side);

            float share = totalLoad > 0f ? c.Load / totalLoad : 0f;
            c.RetardLimit = retard * share * dt;
            c.GripLimit = c.Load * dt;
            float driveImpulse = VehicleSpec.IsFront(i) || drivenOnGround == 0 ? 0f : drive / drivenOnGround * dt;
            float driveLimit = Spec.LongitudinalGrip * c.GripLimit;
            c.Drive = Math.Clamp(driveImpulse, -driveLimit, driveLimit);
            Push(c.Forward * c.Drive, c.Point);
        }
    }

    private void SolveTyres(float dt)
    {
        // Aim at the velocity after this step's gravity, so held brakes cancel the pull of a
        // slope completely instead of letting it creep in by one step's worth each step.
        Vector3 gravity = Body.AffectedByGravity ? (Vector3)Body.World.Gravity * dt : Vector3.Zero;
        for (int pass = 0; pass < TyreIterations; pass++)
        {
            for (int i = 0; i < _contacts.Length; i++)
            {
                ref WheelContact c = ref _contacts[i];
                if (!c.Grounded) continue;

                float forwardLimit = MathF.Min(c.RetardLimit, Spec.LongitudinalGrip * c.GripLimit);
                Vector3 v = PointVelocity(c.Arm) + gravity;
                float target = Math.Clamp(c.AccForward - Vector3.Dot(v, c.Forward) * c.ForwardMass, -forwardLimit, forwardLimit);
                Push(c.Forward * (target - c.AccForward), c.Point);
                c.AccForward = target;

                // Friction circle: sideways grip gets what the drive and brakes leave.
                float used = (c.Drive + c.AccForward) / MathF.Max(Spec.LongitudinalGrip, 1e-6f);
                float sideLimit = Spec.LateralGrip * MathF.Sqrt(MathF.Max(c.GripLimit * c.GripLimit - used * used, 0f));
                v = PointVelocity(c.Arm) + gravity;
                target = Math.Clamp(c.AccSide - Vector3.Dot(v, c.Side) * c.SideMass, -sideLimit, sideLimit);
                Push(c.Side * (target - c.AccSide), c.Point);
                c.AccSide = target;
            }
        }
    }

    private void ApplyAirDrag(float dt)
    {
        Vector3 v = Body.Velocity;
        float speed = v.Length();
        if (speed < 1e-3f) return;
        // Never more than the velocity itself, so drag cannot reverse the motion.
        float impulse = MathF.Min(Spec.AirDrag * speed * speed * dt, speed * Body.Mass);
        Push(v * (-impulse / speed), Body.Position);
    }

    private static Vector3 RotateAbout(Vector3 v, Vector3 axis, float angle)
    {
        if (angle == 0f) return v;
        return Vector3.Transform(v, Quaternion.CreateFromAxisAngle(axis, angle));
    }
}
