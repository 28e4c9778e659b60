using System.Numerics;
using Jitter2.LinearMath;

namespace BusRoute.Engine.Physics;

public sealed partial class RigidBody
{
    private bool _angularFromMove;

    /// <summary>
    /// Queues a rebuild of any collider whose place on the body changed (a child moved, a
    /// scale changed). Worked out from local transforms every step: a body has few colliders,
    /// and versions alone would miss a move of an object between collider and body.
    /// </summary>
    internal void CheckPlacements(PhysicsWorld world)
    {
        for (int i = 0; i < Attachments.Count; i++)
        {
            var a = Attachments[i];
            Placement.Relative(a.Collider, Transform, out var offset, out var turn, out var scale);
            if (offset != a.Offset || turn != a.Turn || scale != a.Scale) world.Rebuild(a);
        }
    }

    /// <summary>Before the step: follow a transform moved by code, then apply move targets.</summary>
    internal void PrepareStep(float dt)
    {
        var n = Native!;
        var t = Transform;
        if (t.Version != _writtenVersion)
        {
            _writtenVersion = t.Version;
            Vector3 pos = t.Position;
            Quaternion rot = t.Rotation;
            if (FiniteMath.IsFinite(pos) && FiniteMath.IsFinite(rot))
            {
                n.Position = pos;
                n.Orientation = rot;
                _lastGoodPosition = pos;
                _lastGoodRotation = rot;
                n.SetActivationState(true);
            }
            else Engine.Log.Error($"{Object.Name}: rigid body kept at its last pose: the new pose {pos} {rot} is not finite");
        }

        if (_kinematic)
        {
            if (_moveTarget is { } target)
            {
                n.Velocity = (target - (Vector3)n.Position) / dt;
                _velocityFromMove = true;
                n.SetActivationState(true);
            }
            else if (_velocityFromMove)
            {
                n.Velocity = JVector.Zero;
                _velocityFromMove = false;
            }
            if (_turnTarget is { } turn)
            {
                n.AngularVelocity = TurnRate(n.Orientation, turn, dt);
                _angularFromMove = true;
                n.SetActivationState(true);
            }
            else if (_angularFromMove)
            {
                n.AngularVelocity = JVector.Zero;
                _angularFromMove = false;
            }
        }
        else
        {
            if (_moveTarget is { } target) n.Position = target;
            if (_turnTarget is { } turn) n.Orientation = turn;
            if (_moveTarget != null || _turnTarget != null) n.SetActivationState(true);
        }
        _moveTarget = null;
        _turnTarget = null;
    }

    /// <summary>After the step: write the pose to the transform, or put back the last good pose if the step broke it.</summary>
    internal void FinishStep()
    {
        var n = Native;
        if (n == null) return;
        Vector3 pos = n.Position;
        Quaternion rot = n.Orientation;
        if (!FiniteMath.IsFinite(pos) || !FiniteMath.IsFinite(rot)
            || !FiniteMath.IsFinite(n.Velocity) || !FiniteMath.IsFinite(n.AngularVelocity))
        {
            Engine.Log.Error($"{Object.Name}: rigid body reached a non-finite pose or velocity; put back at its last good pose");
            n.Position = _lastGoodPosition;
            n.Orientation = _lastGoodRotation;
            n.Velocity = JVector.Zero;
            n.AngularVelocity = JVector.Zero;
            return;
        }
        if (pos == _lastGoodPosition && rot == _lastGoodRotation) return;
        _lastGoodPosition = pos;
        _lastGoodRotation = rot;
        var t = Transform;
        t.Position = pos;
        t.Rotation = rot;
        _writtenVersion = t.Version;
        // Reading the pose back leaves the transform clean, so a later move of a parent bumps its version.
        _ = t.LocalToWorld;
    }

    /// <summary>World angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    private static JVector TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-9f) return JVector.Zero;
        float angle = 2f * MathF.Atan2(s, d.W);
        return axis / s * (angle / dt);
    }
}
