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
public sealed class PathMover : Component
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

    private readonly List<Vector3> _points = new();
    private bool _badPointReported;

    /// <summary>Moves up to <paramref name="dt"/> × speed along the loop, carrying leftover distance past each waypoint reached.</summary>
    private void Advance(float dt)
    {
        if (IsPaused || dt <= 0f || _speed <= 0f) return;
        var points = CurrentPoints();
        if (points.Count == 0) return;
        if (TargetIndex >= points.Count) TargetIndex = 0;
        if (!AllFinite(points)) return;

        var t = Transform;
        Vector3 pos = t.Position;
        float travel = _speed * dt;
        Vector3 heading = Vector3.Zero;
        // Bounded: a loop whose points all coincide would otherwise spin forever.
        for (int guard = 0; guard <= points.Count && travel > 0f; guard++)
        {
            Vector3 target = points[TargetIndex];
            Vector3 toTarget = target - pos;
            float dist = toTarget.Length();
            if (dist > 1e-6f) heading = toTarget / dist;
            if (dist > travel)
            {
                pos += heading * travel;
                travel = 0f;
                break;
            }
            pos = target;
            travel -= dist;
            TargetIndex = (TargetIndex + 1) % points.Count;
        }

        Quaternion rot = t.Rotation;
        if (heading != Vector3.Zero)
        {
            var facing = EulerMath.LookRotation(heading, Vector3.UnitY);
            rot = TurnTowards(rot, facing, _turnRate * dt);
        }
        if (_body != null)
        {
            _body.MovePosition(pos);
            _body.MoveRotation(rot);
        }
        else t.SetPositionAndRotation(pos, rot);
    }

    /// <summary>A waypoint that is not finite would carry the object off to NaN: it stays where it is, with one error line.</summary>
    private bool AllFinite(List<Vector3> points)
    {
        int bad = points.FindIndex(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z));
        if (bad < 0)
        {
            _badPointReported = false;
            return true;
        }
        if (!_badPointReported) Log.Error($"{Object.Name}: path mover stays where it is: waypoint {bad} is {points[bad]}, not finite");
        _badPointReported = true;
        return false;
    }

    private List<Vector3> CurrentPoints()
    {
        if (Path == null) return Waypoints;
        _points.Clear();
        foreach (var child in Path.Children) _points.Add(child.Transform.Position);
        return _points;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    private static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
