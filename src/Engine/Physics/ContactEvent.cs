namespace BusRoute.Engine.Physics;

/// <summary>Which contact callback a delivery calls.</summary>
internal enum ContactEvent
{
    TriggerEntered,
    TriggerStayed,
    TriggerLeft,
    CollisionPersisting,
}
