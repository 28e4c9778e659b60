namespace BusRoute.Platform.Ads;

/// <summary>
/// An ad service event with one argument. Handlers are added and never removed; a delivery
/// runs every handler once, oldest first. A handler that throws is logged and the rest still run.
/// </summary>
public sealed class AdEvent<T>
{
    private readonly List<Action<T>> _handlers = new();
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
    public void Add(Action<T> handler) => _handlers.Add(handler);

    /// <summary>Reports the event with its argument: it is queued and delivered by a later frame's step.</summary>
    public void Raise(T argument) => _queue.Enqueue(() => Deliver(argument));

    private void Deliver(T argument)
    {
        foreach (var handler in _handlers.ToArray())
        {
            try { handler(argument); }
            catch (Exception e) { _queue.Log.Error($"Ad event {Name}: a handler failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
