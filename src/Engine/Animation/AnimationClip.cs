using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;

namespace BusRoute.Engine.Animation;

/// <summary>
/// Keyframed local position and local rotation of one object over time. Either track may be
/// empty, and then the clip leaves that part of the pose alone. Keys are kept in time order.
/// Between two rotation keys given as Euler angles the angles themselves are interpolated, so
/// a key of 0 then 270 degrees turns the long way, as written; otherwise the shortest way.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, Vector3 Value)> _positions = new();
    private readonly List<(float Time, RotationKey Value)> _rotations = new();
    private float? _length;

    /// <summary>Creates an empty clip.</summary>
    public AnimationClip(string name, bool loop = false, Interpolation interpolation = Interpolation.Linear)
    {
        Name = name;
        Loop = loop;
        Interpolation = interpolation;
    }

    /// <summary>Name, for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>True to start again at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>How values move between keys.</summary>
    public Interpolation Interpolation { get; set; }

    /// <summary>Duration in seconds: as set, else the time of the last key.</summary>
    public float Length
    {
        get => _length ?? Math.Max(LastTime(_positions), LastTime(_rotations));
        set => _length = Math.Max(0f, value);
    }

    /// <summary>True when the clip has position keys.</summary>
    public bool HasPosition => _positions.Count > 0;

    /// <summary>True when the clip has rotation keys.</summary>
    public bool HasRotation => _rotations.Count > 0;

    /// <summary>Adds a local-position key at <paramref name="time"/> seconds; returns the clip for chaining.</summary>
    public AnimationClip AddPosition(float time, Vector3 localPosition)
    {
        Insert(_positions, (Math.Max(0f, time), localPosition));
        return this;
    }

    /// <summary>Adds a local-rotation key at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddRotation(float time, Quaternion localRotation)
    {
        Insert(_rotations, (Math.Max(0f, time), new RotationKey(Quaternion.Normalize(localRotation), null)));
        return this;
    }

    /// <summary>Adds a local-rotation key given as Euler degrees (Z, then X, then Y).</summary>
    public AnimationClip AddRotation(float time, Vector3 localEulerDegrees)
    {
        Insert(_rotations, (Math.Max(0f, time), new RotationKey(EulerMath.FromEuler(localEulerDegrees), localEulerDegrees)));
        return this;
    }

    /// <summary>Adds a key of both position and rotation.</summary>
    public AnimationClip AddPose(float time, Vector3 localPosition, Quaternion localRotation) =>
        AddPosition(time, localPosition).AddRotation(time, localRotation);

    /// <summary>The clip's local position at <paramref name="time"/> (clamped to the keys), or null without position keys.</summary>
    public Vector3? PositionAt(float time)
    {
        if (_positions.Count == 0) return null;
        var (a, b, t) = Span(_positions, time);
        return Vector3.Lerp(_positions[a].Value, _positions[b].Value, t);
    }

    /// <summary>The clip's local rotation at <paramref name="time"/>, or null without rotation keys.</summary>
    public Quaternion? RotationAt(float time)
    {
        if (_rotations.Count == 0) return null;
        var (a, b, t) = Span(_rotations, time);
        var (from, to) = (_rotations[a].Value, _rotations[b].Value);
        if (from.Euler is { } e0 && to.Euler is { } e1) return EulerMath.FromEuler(Vector3.Lerp(e0, e1, t));
        return Quaternion.Slerp(from.Rotation, to.Rotation, t);
    }

    /// <summary>
    /// Puts <paramref name="target"/> in the clip's pose at <paramref name="time"/> seconds. On a
    /// UI object the position keys move its <see cref="UiRect.Position"/> (x and y), since that
    /// is what places it on the canvas; elsewhere its transform's local position.
    /// </summary>
    public void Apply(SceneObject target, float time)
    {
        if (PositionAt(time) is { } p)
        {
            if (target.GetComponent<UiRect>() is { } rect) rect.Position = new Vector2(p.X, p.Y);
            else target.Transform.LocalPosition = p;
        }
        if (RotationAt(time) is { } r) target.Transform.LocalRotation = r;
    }

    /// <summary>Maps a time since the start to a time in the clip: wrapped when looping, held at the end otherwise.</summary>
    public float Wrap(float elapsed)
    {
        float length = Length;
        if (length <= 0f) return 0f;
        if (!Loop) return Math.Min(elapsed, length);
        float t = elapsed % length;
        return t < 0 ? t + length : t;
    }

    private (int A, int B, float T) Span<T>(List<(float Time, T Value)> keys, float time)
    {
        if (time <= keys[0].Time) return (0, 0, 0f);
        int last = keys.Count - 1;
        if (time >= keys[last].Time) return (last, last, 0f);
        int i = 0;
        while (keys[i + 1].Time < time) i++;
        float span = keys[i + 1].Time - keys[i].Time;
        float t = span <= 0f ? 1f : (time - keys[i].Time) / span;
        if (Interpolation == Interpolation.Smooth) t = t * t * (3f - 2f * t);
        return (i, i + 1, t);
    }

    private static void Insert<T>(List<(float Time, T Value)> keys, (float Time, T Value) key)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        keys.Insert(i, key);
    }

    private static float LastTime<T>(List<(float Time, T Value)> keys) => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <inheritdoc />
    public override string ToString() => Name;

    private readonly record struct RotationKey(Quaternion Rotation, Vector3? Euler);
}
