using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace BusRoute.Platform.Vehicle;

public sealed partial class RaycastVehicle
{
    private void CastWheels(in BodyFrame frame)
    {
        float reach = Spec.SuspensionRestLength + Spec.WheelRadius;
        JVector down = -frame.Up;
        for (int i = 0; i < _contacts.Length; i++)
        {
            ref WheelContact c = ref _contacts[i];
            Vector3 origin = frame.ToWorld(Spec.WheelMount(i));
            bool hit = Body.World.DynamicTree.RayCast(origin, down, reach, _rayFilter, null,
                out IDynamicTreeProxy? _, out JVector normal, out float lambda);

            c.AccForward = c.AccSide = c.Drive = 0f;
            if (!hit || !float.IsFinite(lambda))
            {
                c.Grounded = false;
                c.Load = 0f;
                c.Length = Spec.SuspensionRestLength;
                continue;
            }

            Vector3 n = normal;
            // A ray starting inside a shape reports no normal: stand on the body's own up.
            if (!(n.LengthSquared() > 0.25f)) n = frame.Up;
            c.Grounded = true;
            c.Normal = Vector3.Normalize(n);
            c.Point = origin + (Vector3)down * lambda;
            c.Arm = c.Point - frame.Position;
            // Compression past the rest length keeps pushing (the tyre squashes) until the hull meets the ground.
            c.Length = MathF.Max(lambda - Spec.WheelRadius, 0f);
            c.Compression = reach - lambda;
        }
    }

    private void ApplySuspension(in BodyFrame frame, float dt)
    {
        // All loads from the same velocities first, so the order of the wheels does not tilt the body.
        for (int i = 0; i < _contacts.Length; i++)
        {
            ref WheelContact c = ref _contacts[i];
            if (!c.Grounded) continue;
            float closing = -Vector3.Dot(PointVelocity(c.Arm), frame.Up);
            c.Load = MathF.Max(Spec.SpringStiffness * c.Compression + Spec.DamperRate * closing, 0f);
        }
        for (int i = 0; i < _contacts.Length; i++)
        {
            if (_contacts[i].Grounded) Push(frame.Up * (_contacts[i].Load * dt), _contacts[i].Point);
        }
    }

    private Vector3 PointVelocity(Vector3 arm) =>
        (Vector3)Body.Velocity + Vector3.Cross(Body.AngularVelocity, arm);

    private void Push(Vector3 impulse, Vector3 point)
    {
        // A degenerate contact must not poison the body: drop any impulse that is not finite.
        if (!float.IsFinite(impulse.X) || !float.IsFinite(impulse.Y) || !float.IsFinite(impulse.Z)) return;
        if (impulse == Vector3.Zero) return;
        Body.ApplyImpulse(impulse, point);
    }

    /// <summary>Mass felt by an impulse along <paramref name="dir"/> at <paramref name="arm"/> from the centre of mass.</summary>
    private float EffectiveMass(Vector3 arm, Vector3 dir)
    {
        ref var data = ref Body.Data;
        Vector3 rxd = Vector3.Cross(arm, dir);
        Vector3 turned = JVector.Transform((JVector)rxd, data.InverseInertiaWorld);
        Vector3 linear = dir * (Vector3)data.InverseMassVector;
        float inverse = Vector3.Dot(linear, dir) + Vector3.Dot(rxd, turned);
        return inverse > 1e-12f ? 1f / inverse : 0f;
    }
}
