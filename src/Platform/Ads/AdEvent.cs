namespace BusRoute.Platform.Ads;

/// <summary>An ad service event without an argument.</summary>
public sealed class AdEvent : AdEventBase<Action>
{
    internal AdEvent(AdEventQueue queue, string name) : base(queue, name) { }

    /// <summary>Reports the event: it is queued and delivered by a later frame's step.</summary>
    public void Raise() => Queue.Enqueue(() => Deliver(handler => handler()));
}

/// <summary>An ad service event with one argument.</summary>
public sealed class AdEvent<T> : AdEventBase<Action<T>>
{
    internal AdEvent(AdEventQueue queue, string name) : base(queue, name) { }

    /// <summary>Reports the event with its argument: it is queued and delivered by a later frame's step.</summary>
    public void Raise(T argument) => Queue.Enqueue(() => Deliver(handler => handler(argument)));
}

/// <summary>An ad service event with two arguments.</summary>
public sealed class AdEvent<T1, T2> : AdEventBase<Action<T1, T2>>
{
    internal AdEvent(AdEventQueue queue, string name) : base(queue, name) { }

    /// <summary>Reports the event with its arguments: it is queued and delivered by a later frame's step.</summary>
    public void Raise(T1 first, T2 second) => Queue.Enqueue(() => Deliver(handler => handler(first, second)));
}
