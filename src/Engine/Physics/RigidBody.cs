using System.Numerics;
using BusRoute.Engine.Core;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace BusRoute.Engine.Physics;

/// <summary>
/// Puts its object under physics: the colliders on the object and on its children (down to
/// the next rigid body) become one Jitter2 body. A dynamic body writes its pose to the
/// transform after each physics step; a kinematic one is moved by code (its transform,
/// <see cref="MovePosition"/>, <see cref="Velocity"/>) and pushes dynamic bodies.
/// </summary>
public sealed partial class RigidBody : Component
{
    private bool _kinematic;
    private float _mass = 1f;
    private bool _useGravity = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>
    /// True for a body moved only by code. Switching to kinematic freezes the body where it is
    /// (velocities zeroed); switching back lets gravity and contacts move it again.
    /// </summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            if (_kinematic == value) return;
            _kinematic = value;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            if (value) { _moveTarget = null; _turnTarget = null; }
            ApplyMotionType(freeze: value);
        }
    }

    /// <summary>Mass in kilograms (default 1); a non-positive or non-finite value is refused with an error line.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                ReportBadInput($"mass {value}");
                return;
            }
            if (_mass == value) return;
            _mass = value;
            MassDirty = true;
        }
    }

    /// <summary>True (default) when gravity pulls the body while dynamic.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Native != null) Native.AffectedByGravity = value;
        }
    }

    /// <summary>Linear velocity in m/s, world space. Non-finite values are refused with an error line.</summary>
    public Vector3 Velocity
    {
        get => Native != null ? (Vector3)Native.Velocity : _velocity;
        set
        {
            if (!FiniteMath.IsFinite(value)) { ReportBadInput($"velocity {value}"); return; }
            _velocity = value;
            if (Native != null) { Native.Velocity = value; Native.SetActivationState(true); }
        }
    }

    /// <summary>Angular velocity in radians per second about a world axis. Non-finite values are refused with an error line.</summary>
    public Vector3 AngularVelocity
    {
        get => Native != null ? (Vector3)Native.AngularVelocity : _angularVelocity;
        set
        {
            if (!FiniteMath.IsFinite(value)) { ReportBadInput($"angular velocity {value}"); return; }
            _angularVelocity = value;
            if (Native != null) { Native.AngularVelocity = value; Native.SetActivationState(true); }
        }
    }

    /// <summary>
    /// The Jitter2 body while this body is in the world (it has at least one collider and is
    /// live), else null. For the vehicle kit, which drives the body directly; see <see cref="NativeRebuilt"/>.
    /// </summary>
    public JBody? Native { get; private set; }

    /// <summary>
    /// Raised after the world created the Jitter2 body or reset its mass and inertia (colliders
    /// added, removed or reshaped, <see cref="Mass"/> changed), so a driver with its own mass
    /// model can apply it again.
    /// </summary>
    public event Action<RigidBody>? NativeRebuilt;

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next physics step. A kinematic
    /// body travels there with the matching velocity, so it pushes what is in its way; a
    /// dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!FiniteMath.IsFinite(position)) { ReportBadInput($"move target {position}"); return; }
        _moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> over the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!FiniteMath.IsFinite(rotation)) { ReportBadInput($"move rotation {rotation}"); return; }
        _turnTarget = Quaternion.Normalize(rotation);
    }

    /// <summary>
    /// Changes the velocity at once by <paramref name="impulse"/> (N·s) applied at
    /// <paramref name="worldPoint"/>. Ignored while kinematic or out of the world.
    /// </summary>
    public void AddImpulse(Vector3 impulse, Vector3 worldPoint)
    {
        if (!FiniteMath.IsFinite(impulse) || !FiniteMath.IsFinite(worldPoint))
        {
            ReportBadInput($"impulse {impulse} at {worldPoint}");
            return;
        }
        if (Native == null || _kinematic) return;
        JVector j = impulse, p = worldPoint;
        Native.ApplyImpulse(j, p);
        Native.SetActivationState(true);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => PhysicsWorld.Of(Engine).Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World?.Unregister(this);

    private void ReportBadInput(string what)
    {
        if (HasObject) Engine.Log.Error($"{Object.Name}: rigid body refused a non-finite or invalid {what}");
    }
}
