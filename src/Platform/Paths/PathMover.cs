using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;

namespace BusRoute.Platform.Paths;

/// <summary>
/// Moves its object round a closed loop of waypoints at a set speed in scaled time, turning
/// smoothly to face the way it goes. With a <see cref="RigidBody"/> on the object the body is
/// moved each physics step (kinematic, it pushes what is in its way); without one the
/// transform is moved each frame. <see cref="Pause"/> stops it where it stands until
/// <see cref="Resume"/>, which goes on from there.
/// </summary>
public sealed partial class PathMover : Component
{
    private float _speed = 8f;
    private float _turnRate = 180f;
    private RigidBody? _body;
    private string? _refusedBeforeAttach;

    /// <summary>Waypoints in world positions, used when <see cref="Path"/> is not set.</summary>
    public List<Vector3> Waypoints { get; set; } = new();

    /// <summary>An object whose children, in order, are the waypoints (their world positions, read as they are now); overrides <see cref="Waypoints"/>.</summary>
    public SceneObject? Path { get; set; }

    /// <summary>Speed along the path in m/s of scaled time (default 8). Negative or non-finite values are refused with an error line.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Refuse($"speed {value}"); return; }
            _speed = value;
        }
    }

    /// <summary>How fast it turns to face its way, in degrees per second of scaled time (default 180).</summary>
    public float TurnRate
    {
        get => _turnRate;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { Refuse($"turn rate {value}"); return; }
            _turnRate = value;
        }
    }

    /// <summary>Index of the waypoint it is heading for.</summary>
    public int TargetIndex { get; private set; }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Stops where it stands until <see cref="Resume"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Goes on from where it stands, towards the waypoint it was heading for.</summary>
    public void Resume() => IsPaused = false;

    /// <inheritdoc />
    protected override void OnStart() => _body = GetComponent<RigidBody>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_body == null) Advance(Engine.Time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (_body != null) Advance(Engine.Time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void OnWake()
    {
        if (_refusedBeforeAttach != null) Log.Error($"{Object.Name}: path mover refused {_refusedBeforeAttach}");
        _refusedBeforeAttach = null;
    }

    private void Refuse(string what)
    {
        // Set up before being put on an object there is no log yet: report it on waking.
        try { Log.Error($"{Object.Name}: path mover refused {what}"); }
        catch (InvalidOperationException) { _refusedBeforeAttach = what; }
    }
}
