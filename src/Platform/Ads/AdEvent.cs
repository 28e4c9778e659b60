namespace BusRoute.Platform.Ads;

/// <summary>An ad service event without an argument.</summary>
public sealed class AdEvent : AdEventBase<Action>
{
    internal AdEvent(AdEventQueue queue, string name) : base(queue, name) { }

    /// <summary>Reports the event: it is queued and delivered by a later frame's step.</summary>
    public void Raise() => Queue.Enqueue(() => Deliver(handler => handler()));
}
