using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace BusRoute.Engine.Physics;

public sealed partial class RigidBody
{
    private Vector3? _moveTarget;
    private Quaternion? _turnTarget;
    private bool _velocityFromMove;
    private bool _noColliderReported;
    private int _writtenVersion = -1;
    private Vector3 _lastGoodPosition;
    private Quaternion _lastGoodRotation = Quaternion.Identity;

    internal PhysicsWorld? World { get; set; }

    /// <summary>The colliders whose shapes this body carries.</summary>
    internal List<ColliderAttachment> Attachments { get; } = new();

    /// <summary>True for a step in which the body slept where it was at the last trigger query: its overlaps carry over.</summary>
    internal bool Quiet { get; set; }

    /// <summary>The pose at the last trigger query.</summary>
    internal JVector QueriedPosition { get; set; }
    internal JQuaternion QueriedOrientation { get; set; }

    /// <summary>Set when shapes or mass changed; the world recomputes mass and inertia before the next step.</summary>
    internal bool MassDirty { get; set; }

    /// <summary>Creates the Jitter2 body at the transform's pose, or returns the existing one; null (and an error line) for a non-finite pose.</summary>
    internal JBody? EnsureNative(World world)
    {
        if (Native != null) return Native;
        var t = Transform;
        Vector3 pos = t.Position;
        Quaternion rot = t.Rotation;
        if (!FiniteMath.IsFinite(pos) || !FiniteMath.IsFinite(rot))
        {
            Engine.Log.Error($"{Object.Name}: rigid body left out of physics: its pose {pos} {rot} is not finite");
            return null;
        }
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.Position = pos;
        body.Orientation = rot;
        body.AffectedByGravity = _useGravity;
        body.MotionType = _kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        Native = body;
        _lastGoodPosition = pos;
        _lastGoodRotation = rot;
        _writtenVersion = t.Version;
        _noColliderReported = false;
        MassDirty = true;
        return body;
    }

    internal void RemoveNative()
    {
        if (Native == null) return;
        _velocity = Native.Velocity;
        _angularVelocity = Native.AngularVelocity;
        Native.World.Remove(Native);
        Native = null;
    }

    /// <summary>A body without colliders stays out of the world, with one error line.</summary>
    internal void CheckHasColliders()
    {
        if (Attachments.Count > 0) return;
        if (Native != null) RemoveNative();
        if (_noColliderReported) return;
        _noColliderReported = true;
        Engine.Log.Error($"{Object.Name}: rigid body has no collider; it stays out of physics");
    }

    private void ApplyMotionType(bool freeze)
    {
        if (Native == null) return;
        Native.MotionType = _kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (freeze)
        {
            Native.Velocity = JVector.Zero;
            Native.AngularVelocity = JVector.Zero;
        }
        Native.SetActivationState(true);
    }

    /// <summary>Mass and inertia from the solid shapes only, scaled to <see cref="Mass"/>.</summary>
    internal void RefreshMass()
    {
        MassDirty = false;
        if (Native == null) return;
        var inertia = new JSymmetricMatrix();
        float volume = 0f;
        foreach (var a in Attachments)
        {
            if (a.Shape.IsTrigger) continue;
            a.Shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeMass);
            inertia += shapeInertia;
            volume += shapeMass;
        }
        if (volume > 0f && float.IsFinite(volume)) inertia *= _mass / volume;
        else
        {
            // Only triggers: inertia of a solid half-metre ball of the body's mass.
            float i = 0.4f * _mass * 0.25f;
            inertia = JSymmetricMatrix.CreateScale(i, i, i);
        }
        Native.SetMassInertia(inertia, _mass, false);
        NativeRebuilt?.Invoke(this);
    }
}
