namespace BusRoute.Platform.Ads;

/// <summary>An ad service event with one argument.</summary>
public sealed class AdEvent<T> : AdEventBase<Action<T>>
{
    internal AdEvent(AdEventQueue queue, string name) : base(queue, name) { }

    /// <summary>Reports the event with its argument: it is queued and delivered by a later frame's step.</summary>
    public void Raise(T argument) => Queue.Enqueue(() => Deliver(handler => handler(argument)));
}
