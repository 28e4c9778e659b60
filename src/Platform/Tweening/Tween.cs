using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Platform.Tweening;

/// <summary>
/// A running tween of an object's local scale. Its settings may be changed at any time;
/// they are meant to be made right after it is begun, before the next frame.
/// </summary>
public sealed class Tween
{
    internal Tween(int id, SceneObject target, Vector3 from, Vector3 to, float seconds, long startFrame) =>
        Begin(id, target, from, to, seconds, startFrame);

    // Also used to begin a finished tween again: every setting goes back to its default.
    [MemberNotNull(nameof(Target))]
    internal void Begin(int id, SceneObject target, Vector3 from, Vector3 to, float seconds, long startFrame)
    {
        Id = id;
        Target = target;
        From = from;
        To = to;
        Duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        StartFrame = startFrame;
        Elapsed = 0.0;
        Easing = Ease.Linear;
        IgnoresTimeScale = false;
        Loops = false;
        IsRunning = true;
        Completed = null;
    }

    /// <summary>The tween's id: unique among running tweens of its engine, never 0.</summary>
    public int Id { get; private set; }

    /// <summary>The object whose local scale is tweened.</summary>
    public SceneObject Target { get; private set; }

    /// <summary>The local scale when the tween began.</summary>
    public Vector3 From { get; private set; }

    /// <summary>The local scale the tween goes to.</summary>
    public Vector3 To { get; private set; }

    /// <summary>How long one run takes, in seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds run so far in the current repetition.</summary>
    public double Elapsed { get; internal set; }

    /// <summary>The easing curve (linear unless set).</summary>
    public Ease Easing { get; private set; } = Ease.Linear;

    /// <summary>True when the tween counts real (unscaled) frame time.</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>True when the tween restarts from <see cref="From"/> endlessly.</summary>
    public bool Loops { get; private set; }

    /// <summary>True until the tween has finished or was cancelled.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal Action? Completed { get; private set; }

    internal long StartFrame { get; private set; }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Easing = ease;
        return this;
    }

    /// <summary>Calls <paramref name="onComplete"/> once when the tween reaches its target (never for a looping tween).</summary>
    public Tween OnComplete(Action onComplete)
    {
        Completed = onComplete;
        return this;
    }

    /// <summary>Makes the tween advance by the real frame time, whatever the time scale.</summary>
    public Tween IgnoreTimeScale()
    {
        IgnoresTimeScale = true;
        return this;
    }

    /// <summary>Makes the tween start again from its start value (jumping back) each time it reaches its target, endlessly.</summary>
    public Tween LoopRestart()
    {
        Loops = true;
        return this;
    }

    internal Vector3 ValueAt(double elapsed)
    {
        var f = (float)EaseCurve.Evaluate(Easing, Duration <= 0f ? 1.0 : elapsed / Duration);
        return From + (To - From) * f;
    }
}
