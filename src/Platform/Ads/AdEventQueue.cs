using System.Collections.Concurrent;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Ads;

/// <summary>
/// Ad events waiting for delivery. Reports may come from any thread; each is stamped with the
/// frame it was reported in and delivered on the main thread by a later frame's step, one at
/// a time, in the order reported.
/// </summary>
public sealed class AdEventQueue
{
    private readonly ConcurrentQueue<(long Frame, Action Deliver)> _pending = new();
    private readonly Func<long> _frame;

    /// <summary>Creates a queue; <paramref name="frame"/> tells the current frame number.</summary>
    public AdEventQueue(Log log, Func<long> frame)
    {
        Log = log;
        _frame = frame;
    }

    /// <summary>Where failing handlers are reported.</summary>
    public Log Log { get; }

    /// <summary>Events reported and not yet delivered.</summary>
    public int Count => _pending.Count;

    /// <summary>Queues a delivery; safe from any thread.</summary>
    public void Enqueue(Action deliver) => _pending.Enqueue((_frame(), deliver));

    /// <summary>
    /// Delivers, in order, the events reported before frame <paramref name="currentFrame"/>.
    /// Events reported during this delivery or later in this frame wait for the next frame.
    /// </summary>
    public void DeliverDue(long currentFrame)
    {
        while (_pending.TryPeek(out var next) && next.Frame < currentFrame)
        {
            if (!_pending.TryDequeue(out var item)) break;
            item.Deliver();
        }
    }
}
