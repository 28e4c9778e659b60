/*
 * Carries one contact event to the components of the objects concerned. Trigger events enter
 * through DeliverBothSides without a collision, while DeliverContacts calls DeliverSide itself
 * with one for each side. Both end in DeliverTo, which picks the callback by kind.
 */
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Tells each side about the other: the collider's object, and its body's object when that is another one.</summary>
    private void DeliverBothSides(ContactEvent kind, in ColliderPair p)
    {
        DeliverSide(kind, p.A, p.BodyA, p.B, null);
        DeliverSide(kind, p.B, p.BodyB, p.A, null);
    }

    private void DeliverSide(ContactEvent kind, Collider own, SceneObject? bodyObject, Collider other, Collision? collision)
    {
        DeliverTo(own.Object, kind, other, collision);
        if (bodyObject != null && bodyObject != own.Object) DeliverTo(bodyObject, kind, other, collision);
    }

    private void DeliverTo(SceneObject obj, ContactEvent kind, Collider other, Collision? collision)
    {
        var list = obj.Components;
        // A callback may change this list: the saved count keeps components appended meanwhile out
        // of this delivery, and the second test stops the loop if the list shrinks.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsLive) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.TriggerEntered: c.OnTriggerEntered(other); break;
                    case ContactEvent.TriggerStayed: c.OnTriggerStayed(other); break;
                    case ContactEvent.TriggerLeft: c.OnTriggerLeft(other); break;
                    default: c.OnCollisionPersisting(collision!); break;
                }
            }
            catch (Exception e)
            {
                // The catch sits inside the loop, so one failing component does not keep the rest
                // from being called.
                Engine.ReportFault(c, kind.ToString(), e);
            }
        }
    }
}
