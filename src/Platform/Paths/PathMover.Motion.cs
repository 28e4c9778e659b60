using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Platform.Paths;

public sealed partial class PathMover
{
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
