/*
 * Advances the vehicle by one physics step. Step stores what StepCore returns; StepCore turns away
 * a bad dt or body before any impulse, then steers, casts the wheels and applies suspension, tyre
 * and drag impulses. The stages share _contacts and the body's live velocity, so each builds on
 * what the earlier ones left. Publish copies the per-wheel arrays into _wheels; steps turned away
 * early skip it, so wheel states and grounded count keep their earlier values.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace BusRoute.Platform.Vehicle;

public sealed partial class RaycastVehicle
{
    /// <summary>
    /// Advances the vehicle by one physics step of <paramref name="dt"/> seconds: smooths the
    /// steering, casts the wheels and applies their impulses to the body. Call it right before
    /// the world's own step. Never throws; a body that is not finite is left untouched and
    /// reported through the result and <see cref="BodyBecameInvalid"/>.
    /// </summary>
    public VehicleStepResult Step(float dt, in VehicleInput input)
    {
        LastResult = StepCore(dt, input);
        return LastResult;
    }

    private VehicleStepResult StepCore(float dt, in VehicleInput raw)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return VehicleStepResult.BadTimeStep;
        // A body removed from its world has no data left to read.
        if (!Body.IsValid) return VehicleStepResult.BodyRemoved;
        if (!BodyIsFinite())
        {
            if (_bodyValid)
            {
                // Cleared before the event goes out, so a run of bad steps raises it once. A
                // handler still reads the previous LastResult.
                _bodyValid = false;
                BodyBecameInvalid?.Invoke(this);
            }
            return VehicleStepResult.BodyNotFinite;
        }
        _bodyValid = true;

        VehicleInput input = raw.Sanitized();
        float speed = Speed;
        UpdateSteering(input.Steer, speed, dt);

        // The steering has already moved here, but contacts, spin and revs stay as they were.
        if (Body.MotionType != MotionType.Dynamic) return Publish(VehicleStepResult.NotDynamic);

        var frame = new BodyFrame(Body);
        // Loads must exist before PrepareTyres, which shares braking and caps grip by them. Spin
        // follows the last impulse so that it reads the final velocity.
        CastWheels(frame);
        ApplySuspension(frame, dt);
        PrepareTyres(frame, input, speed, dt);
        SolveTyres(dt);
        ApplyAirDrag(dt);
        UpdateSpin(dt);
        UpdateRevs(input, speed, dt);
        return Publish(VehicleStepResult.Applied);
    }

    private void UpdateSteering(float target, float speed, float dt)
    {
        float s = _steering.Update(target, dt);
        // Input is positive to the right, but a positive turn about +Y swings -Z to the left,
        // hence the minus.
        float angle = -s * Spec.MaxSteerAngleAt(speed);
        _steerAngles[0] = _steerAngles[1] = 0f;
        if (angle == 0f) return;

        // Ackermann: the inner wheel turns tighter so both roll about one centre on the rear axle line.
        float radius = Spec.Wheelbase / MathF.Tan(MathF.Abs(angle));
        float half = Spec.TrackWidth / 2f;
        // The 0.9 cap keeps the divisor positive in very tight turns. With the default spec at 32
        // degrees the radius is about 9.28 m, giving about 35.2 degrees inside and 29.3 outside.
        float inner = MathF.Atan(Spec.Wheelbase / (radius - MathF.Min(half, radius * 0.9f)));
        float outer = MathF.Atan(Spec.Wheelbase / (radius + half));
        bool turningLeft = angle > 0f;
        float sign = MathF.Sign(angle);
        _steerAngles[0] = sign * (turningLeft ? inner : outer);
        _steerAngles[1] = sign * (turningLeft ? outer : inner);
    }

    private void UpdateSpin(float dt)
    {
        for (int i = 0; i < _contacts.Length; i++)
        {
            ref WheelContact c = ref _contacts[i];
            if (c.Grounded)
            {
                Vector3 v = PointVelocity(c.Arm);
                // Rolling forward is a negative turn about +X: 10 m/s on a 0.5 m wheel gives -20
                // rad/s.
                _spinRates[i] = -Vector3.Dot(v, c.Forward) / Spec.WheelRadius;
            }
            else
            {
                _spinRates[i] *= MathF.Max(0f, 1f - 0.5f * dt);
            }
            _spinAngles[i] = Wrap(_spinAngles[i] + _spinRates[i] * dt);
        }
    }

    private void UpdateRevs(in VehicleInput input, float speed, float dt)
    {
        float top = input.Reverse ? Spec.ReverseTopSpeed : Spec.TopSpeed;
        float ratio = Math.Clamp(MathF.Abs(speed) / top, 0f, 1f);
        float throttle = input.HoldBrakes ? 0f : input.Throttle;
        float target = Math.Clamp(0.15f * throttle + ratio, 0f, 1f);
        // Capping the blend at 1 makes a dt above 0.3 s land on the target instead of
        // overshooting.
        EngineRevs += (target - EngineRevs) * MathF.Min(1f, dt / 0.3f);
    }

    private VehicleStepResult Publish(VehicleStepResult result)
    {
        int grounded = 0;
        for (int i = 0; i < _wheels.Length; i++)
        {
            PublishWheel(i);
            if (_contacts[i].Grounded) grounded++;
        }
        GroundedWheelCount = grounded;
        return result;
    }

    private void PublishWheel(int i)
    {
        ref WheelContact c = ref _contacts[i];
        // An airborne wheel keeps the point and normal of its last hit, so check Grounded first.
        _wheels[i] = new WheelState
        {
            Grounded = c.Grounded,
            SuspensionLength = c.Length,
            LocalHubPosition = Spec.WheelMount(i) - Vector3.UnitY * c.Length,
            SteerAngle = _steerAngles[i],
            SpinAngle = _spinAngles[i],
            Load = c.Grounded ? c.Load : 0f,
            ContactPoint = c.Point,
            ContactNormal = c.Normal,
        };
    }

    private static float Wrap(float a)
    {
        const float TwoPi = 2f * MathF.PI;
        // The remainder keeps its sign, so one shift brings it into [-pi, pi): 4 becomes about
        // -2.28.
        a %= TwoPi;
        if (a >= MathF.PI) a -= TwoPi;
        else if (a < -MathF.PI) a += TwoPi;
        return a;
    }
}
