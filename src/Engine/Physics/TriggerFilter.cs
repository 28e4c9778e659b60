using Jitter2.Collision;

namespace BusRoute.Engine.Physics;

/// <summary>Keeps trigger shapes out of Jitter2's contacts: they only report overlaps, found by the world's own query.</summary>
internal sealed class TriggerFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape { IsTrigger: true } && proxyB is not ColliderShape { IsTrigger: true };
}
