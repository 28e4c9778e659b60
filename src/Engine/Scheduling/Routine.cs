using System.Collections;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Scheduling;

/// <summary>
/// A resumable routine: an iterator that the engine resumes after each frame's per-frame
/// callbacks, once whatever it yielded is satisfied.
/// </summary>
public sealed class Routine : IAsyncOperation
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    /// <summary>The component that runs the routine.</summary>
    public Component Owner { get; }

    /// <summary>The method name it was started by, if it was started by name.</summary>
    public string? Name { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal object? Waiting;
    internal double WaitUntilTime;
    internal long EarliestFrame;

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the routine up to its next wait; false once it has finished.</summary>
    internal bool Advance(EngineTime time)
    {
        while (_stack.Count > 0 && !IsDone)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (IsDone) return false;
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Waiting = yielded;
            EarliestFrame = time.FrameCount + 1;
            if (yielded is WaitSeconds w)
                WaitUntilTime = (w.Scaled ? time.ScaledTime : time.UnscaledTime) + w.Duration;
            return true;
        }
        IsDone = true;
        return false;
    }

    internal bool Ready(EngineTime time)
    {
        if (time.FrameCount < EarliestFrame) return false;
        return Waiting switch
        {
            null => true,
            WaitSeconds w => (w.Scaled ? time.ScaledTime : time.UnscaledTime) >= WaitUntilTime - 1e-9,
            WaitUntil u => u.Condition(),
            IAsyncOperation op => op.IsDone,
            _ => true,
        };
    }
}
