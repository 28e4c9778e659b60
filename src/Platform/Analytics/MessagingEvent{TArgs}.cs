using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// An event of the messaging service as a whole. Handlers are added and never removed; each
/// raise runs every handler once, oldest first. A handler that throws is logged and the rest still run.
/// </summary>
public sealed class MessagingEvent<TArgs> where TArgs : EventArgs
{
    private readonly List<EventHandler<TArgs>> _handlers = new();
    private readonly Log _log;

    internal MessagingEvent(Log log, string name)
    {
        _log = log;
        Name = name;
    }

    /// <summary>The event's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>How many handlers have been added.</summary>
    public int HandlerCount => _handlers.Count;

    /// <summary>Adds a handler for every later raise.</summary>
    public void Add(EventHandler<TArgs> handler)
    {
        lock (_handlers) _handlers.Add(handler);
    }

    internal void Raise(object sender, TArgs args)
    {
        EventHandler<TArgs>[] handlers;
        lock (_handlers) handlers = _handlers.ToArray();
        foreach (var handler in handlers)
        {
            try { handler(sender, args); }
            catch (Exception e) { _log.Error($"Messaging event {Name}: a handler failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
