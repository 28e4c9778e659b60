namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void FindTriggerPairs(float dt) { }
    private void DeliverTriggers() { }
}
