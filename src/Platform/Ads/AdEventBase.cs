namespace BusRoute.Platform.Ads;

/// <summary>
/// What the ad service's events share. Handlers are added and never removed; a delivery runs
/// every handler once, oldest first. A handler that throws is logged and the rest still run.
/// </summary>
public abstract class AdEventBase<THandler> where THandler : Delegate
{
    private readonly List<THandler> _handlers = new();

    private protected AdEventBase(AdEventQueue queue, string name)
    {
        Queue = queue;
        Name = name;
    }

    /// <summary>The event's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>How many handlers have been added.</summary>
    public int HandlerCount => _handlers.Count;

    private protected AdEventQueue Queue { get; }

    /// <summary>Adds a handler; it runs on the main thread for every later delivery.</summary>
    public void Add(THandler handler) => _handlers.Add(handler);

    private protected void Deliver(Action<THandler> run)
    {
        foreach (var handler in _handlers.ToArray())
        {
            try { run(handler); }
            catch (Exception e) { Queue.Log.Error($"Ad event {Name}: a handler failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
