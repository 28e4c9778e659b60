using System.Numerics;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// A line to drive along on the ground plane: points about a metre apart, each with the radius
/// of the corner it lies on (0 on a straight).
/// </summary>
public sealed class DrivingLine
{
    private readonly List<Vector2> _points = new();
    private readonly List<float> _radii = new();
    private readonly List<float> _distance = new();

    /// <summary>The points, in driving order.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Corner radius at each point; 0 on straights.</summary>
    public IReadOnlyList<float> Radii => _radii;

    /// <summary>Distance along the line from its first point to each point.</summary>
    public IReadOnlyList<float> Distance => _distance;

    /// <summary>Length of the line.</summary>
    public float Length => _distance.Count == 0 ? 0f : _distance[^1];

    /// <summary>Adds a point unless it repeats the last one.</summary>
    public void Add(Vector2 p, float radius = 0f)
    {
        if (_points.Count > 0 && Vector2.DistanceSquared(_points[^1], p) < 1e-4f) return;
        _distance.Add(_points.Count == 0 ? 0f : _distance[^1] + Vector2.Distance(_points[^1], p));
        _points.Add(p);
        _radii.Add(radius);
    }

    /// <summary>The point <paramref name="s"/> metres along the line (clamped to its ends).</summary>
    public Vector2 PointAt(float s)
    {
        if (_points.Count == 0) return Vector2.Zero;
        if (s <= 0f) return _points[0];
        if (s >= Length) return _points[^1];
        int lo = 0, hi = _distance.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (_distance[mid] <= s) lo = mid;
            else hi = mid;
        }
        float span = _distance[hi] - _distance[lo];
        return Vector2.Lerp(_points[lo], _points[hi], span <= 0f ? 0f : (s - _distance[lo]) / span);
    }

    /// <summary>
    /// The distance along the line of the point nearest <paramref name="p"/>, searched from
    /// <paramref name="hint"/> metres back to <paramref name="window"/> metres ahead, so a line
    /// that crosses itself is followed in order.
    /// </summary>
    public float Project(Vector2 p, float hint, float window = 40f)
    {
        float best = hint, bestD = float.MaxValue;
        for (int i = 0; i + 1 < _points.Count; i++)
        {
            if (_distance[i + 1] < hint - 5f || _distance[i] > hint + window) continue;
            Vector2 a = _points[i], ab = _points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < bestD)
            {
                bestD = d;
                best = _distance[i] + t * (_distance[i + 1] - _distance[i]);
            }
        }
        return best;
    }
}
