using System.Collections.ObjectModel;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Raycast-wheel vehicle dynamics on one dynamic Jitter2 body. The wheels are rays, not
/// bodies: each step casts one ray per wheel and applies suspension, drive, brake and tyre
/// grip as impulses. Call <see cref="Step"/> once per physics step, before <c>World.Step</c>.
/// The vehicle changes nothing in the world but its own body, which it keeps awake: its
/// impulses wake a sleeping body on the next step.
/// </summary>
public sealed partial class RaycastVehicle
{
    private readonly WheelState[] _wheels = new WheelState[VehicleSpec.WheelCount];
    private readonly WheelContact[] _contacts = new WheelContact[VehicleSpec.WheelCount];
    private readonly float[] _spinRates = new float[VehicleSpec.WheelCount];
    private readonly float[] _spinAngles = new float[VehicleSpec.WheelCount];
    private readonly float[] _steerAngles = new float[VehicleSpec.WheelCount];
    private readonly Func<RigidBodyShape, bool>? _isTrigger;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly SteeringFilter _steering;
    private readonly ReadOnlyCollection<WheelState> _wheelView;
    private bool _bodyValid = true;

    /// <summary>
    /// Drives <paramref name="body"/>, which must already be in a world and carry its shapes.
    /// Sets the body's mass, inertia and damping from <paramref name="spec"/>.
    /// </summary>
    /// <param name="body">The vehicle's body; its origin is taken as the centre of mass.</param>
    /// <param name="spec">Tuning; see <see cref="VehicleSpec.FindProblem"/>.</param>
    /// <param name="isTrigger">Marks shapes that wheels must not stand on (trigger volumes).</param>
    /// <exception cref="ArgumentException">The tuning is unusable.</exception>
    public RaycastVehicle(RigidBody body, VehicleSpec spec, Func<RigidBodyShape, bool>? isTrigger = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(spec);
        string? problem = spec.FindProblem();
        if (problem != null) throw new ArgumentException(problem, nameof(spec));

        Body = body;
        Spec = spec;
        _isTrigger = isTrigger;
        _rayFilter = AcceptRayTarget;
        _steering = new SteeringFilter(spec.SteerRate, spec.SteerReturnRate);
        _wheelView = Array.AsReadOnly(_wheels);
        ApplyMassProperties();
        Reset();
    }

    /// <summary>The driven body.</summary>
    public RigidBody Body { get; }

    /// <summary>The tuning in use.</summary>
    public VehicleSpec Spec { get; }

    /// <summary>Wheels as of the last step, in the order front-left, front-right, rear-left, rear-right.</summary>
    public ReadOnlyCollection<WheelState> Wheels => _wheelView;

    /// <summary>Signed speed along the body's forward axis in m/s (negative when reversing); 0 if the body is not finite or removed.</summary>
    public float Speed
    {
        get
        {
            if (!Body.IsValid) return 0f;
            float s = Vector3.Dot(Body.Velocity, Vector3.Transform(-Vector3.UnitZ, (Quaternion)Body.Orientation));
            return float.IsFinite(s) ? s : 0f;
        }
    }

    /// <summary>Smoothed steering, -1 (left) .. 1 (right), as used by the last step.</summary>
    public float SteerInput => _steering.Value;

    /// <summary>Engine speed for the engine sound, 0 (idle) .. 1 (governed top speed).</summary>
    public float EngineRevs { get; private set; }

    /// <summary>Number of wheels that stood on ground in the last step.</summary>
    public int GroundedWheelCount { get; private set; }

    /// <summary>Result of the last <see cref="Step"/>.</summary>
    public VehicleStepResult LastResult { get; private set; }

    /// <summary>
    /// Raised once when a step finds the body's pose or velocity not finite; raised again only
    /// after a step has seen the body valid in between.
    /// </summary>
    public event Action<RaycastVehicle>? BodyBecameInvalid;

    /// <summary>
    /// Sets mass and inertia (hull box about the body origin), no linear damping (drag is
    /// modelled here) and the default angular damping. Call again if the body's shapes are
    /// replaced, since adding shapes recomputes the body's mass.
    /// </summary>
    public void ApplyMassProperties()
    {
        Body.SetMassInertia(Spec.HullInertia(), Spec.Mass);
        Body.Damping = (0f, 0.005f);
    }

    /// <summary>Centres the steering and clears wheel spin and revs, for a vehicle placed anew.</summary>
    public void Reset()
    {
        _steering.Reset();
        Array.Clear(_spinRates);
        Array.Clear(_spinAngles);
        Array.Clear(_steerAngles);
        EngineRevs = 0f;
        for (int i = 0; i < _wheels.Length; i++)
        {
            _contacts[i] = default;
            _contacts[i].Length = Spec.SuspensionRestLength;
            PublishWheel(i);
        }
        GroundedWheelCount = 0;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != Body && !(_isTrigger?.Invoke(shape) ?? false);

    private bool BodyIsFinite()
    {
        Vector3 p = Body.Position, v = Body.Velocity, w = Body.AngularVelocity;
        Quaternion q = Body.Orientation;
        return Finite(p) && Finite(v) && Finite(w)
            && float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W)
            && q.LengthSquared() > 0.5f;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
