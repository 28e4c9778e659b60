namespace BusRoute.Platform.Ads;

/// <summary>
/// An ad service event without an argument. Handlers are added and never removed; a delivery
/// runs every handler once, oldest first. A handler that throws is logged and the rest still run.
/// </summary>
public sealed class AdEvent
{
    private readonly List<Action> _handlers = new();
    private readonly AdEventQueue _queue;

    internal AdEvent(AdEventQueue queue, string name)
    {
        _queue = queue;
        Name = name;
    }

    /// <summary>The event's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>How many handlers have been added.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Adds a handler; it runs on the main thread for every later delivery.</summary>
    public void Add(Action handler) => _handlers.Add(handler);

    /// <summary>Reports the event: it is queued and delivered by a later frame's step.</summary>
    public void Raise() => _queue.Enqueue(Deliver);

    private void Deliver()
    {
        foreach (var handler in _handlers.ToArray())
        {
            try { handler(); }
            catch (Exception e) { _queue.Log.Error($"Ad event {Name}: a handler failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
