using System.Collections;
using System.Reflection;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Scheduling;

/// <summary>
/// Delayed calls by method name and resumable routines, both counted in the engine's time.
/// Delayed calls survive their object being switched off and end only when their component
/// is destroyed; routines end when their object goes off or is destroyed, or when stopped.
/// </summary>
public sealed class Scheduler
{
    private readonly GameEngine _engine;
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private readonly List<Routine> _routines = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();
    private long _sequence;

    internal Scheduler(GameEngine engine) => _engine = engine;

    /// <summary>Number of delayed calls waiting.</summary>
    public int PendingCalls => _calls.Count;

    /// <summary>Number of routines running.</summary>
    public int RunningRoutines => _routines.Count;

    /// <summary>Calls the parameterless method <paramref name="method"/> of <paramref name="target"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void CallLater(Component target, string method, float seconds)
    {
        var info = FindMethod(target.GetType(), method);
        if (info == null)
        {
            _engine.Log.Error($"{target.GetType().Name}: there is no method \"{method}\" to call later");
            return;
        }
        _calls.Add(new DelayedCall(target, info, _engine.Time.ScaledTime + Math.Max(0f, seconds), _sequence++));
    }

    /// <summary>True when a delayed call of this name is waiting for <paramref name="target"/>.</summary>
    public bool IsCallPending(Component target, string method) =>
        _calls.Exists(c => c.Target == target && c.Method.Name == method);

    /// <summary>Starts a routine for <paramref name="owner"/>, running it at once up to its first wait.</summary>
    public Routine Start(Component owner, IEnumerator body, string? name = null)
    {
        var routine = new Routine(owner, body, name);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            _engine.Log.Error($"{owner}: a routine cannot start while the object is off");
            routine.Stop();
            return routine;
        }
        if (Step(routine, waitFirst: false)) _routines.Add(routine);
        return routine;
    }

    /// <summary>Starts the routine returned by the named method of <paramref name="owner"/>.</summary>
    public Routine? Start(Component owner, string method)
    {
        var info = FindMethod(owner.GetType(), method);
        if (info == null || !typeof(IEnumerator).IsAssignableFrom(info.ReturnType))
        {
            _engine.Log.Error($"{owner.GetType().Name}: there is no routine \"{method}\" to start");
            return null;
        }
        if (info.Invoke(owner, null) is not IEnumerator body) return null;
        return Start(owner, body, method);
    }

    /// <summary>Stops every routine of <paramref name="owner"/> started by this name.</summary>
    public void Stop(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void CancelCalls(Component target) => _calls.RemoveAll(c => c.Target == target);

    /// <summary>Runs the delayed calls that are due, then resumes the routines that are ready.</summary>
    internal void RunDue()
    {
        double now = _engine.Time.ScaledTime;
        _due.Clear();
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Due <= now + 1e-9)
            {
                _due.Add(_calls[i]);
                _calls.RemoveAt(i);
            }
        }
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var call in _due)
        {
            if (call.Target.IsDestroyed) continue;
            _engine.Run(call.Target, call.Method);
        }
        _due.Clear();

        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && !Step(r, waitFirst: true)) r.Stop();
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>
    /// Runs the routine up to its next wait (with <paramref name="waitFirst"/>, only once its
    /// current wait is over); false once it has finished or failed. A wait condition that
    /// throws fails the routine like its own code would, rather than the whole frame.
    /// </summary>
    private bool Step(Routine r, bool waitFirst)
    {
        try
        {
            var time = _engine.Time;
            return (waitFirst && !r.Ready(time)) || r.Advance(time);
        }
        catch (Exception e)
        {
            _engine.ReportFault(r.Owner, r.Name ?? "routine", e);
            return false;
        }
    }

    private MethodInfo? FindMethod(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        for (var t = type; t != null && found == null; t = t.BaseType)
            found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        _methods[(type, name)] = found;
        return found;
    }

    private readonly record struct DelayedCall(Component Target, MethodInfo Method, double Due, long Sequence);
}
