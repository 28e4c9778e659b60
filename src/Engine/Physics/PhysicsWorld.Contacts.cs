namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void FindContactPairs() { }
    private void DeliverContacts() { }
}
