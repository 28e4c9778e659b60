/*
 * Collects the solid collider pairs touching after a step and reports each one to both sides as a
 * persisting collision. Step calls FindContactPairs first, then DeliverContacts once the trigger
 * callbacks are done. The two share _contactPairs and _contactKeys, which are refilled each step,
 * while _collisions keeps its objects from step to step for as long as a pair lasts.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<ColliderPair> _contactPairs = new();
    private readonly HashSet<long> _contactKeys = new();
    private readonly Dictionary<long, (Collision ToA, Collision ToB)> _collisions = new();
    private readonly List<long> _endedContacts = new();
    private static readonly Comparison<ColliderPair> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

    /// <summary>Solid pairs in contact after this step: every arbiter of a body with at least one contact point.</summary>
    private void FindContactPairs()
    {
        _contactPairs.Clear();
        _contactKeys.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var n = _bodies[i].Native;
            if (n == null) continue;
            foreach (var arbiter in n.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if (data.UsageMask == 0) continue;
                // Each shape id is looked up on both bodies, so the match does not rely on the
                // key's order agreeing with Body1 and Body2.
                var a = FindShape(arbiter.Body1, data.Key.Key1) ?? FindShape(arbiter.Body2, data.Key.Key1);
                var b = FindShape(arbiter.Body2, data.Key.Key2) ?? FindShape(arbiter.Body1, data.Key.Key2);
                if (a == null || b == null) continue;
                long key = ColliderPair.KeyOf(a.Owner, b.Owner);
                // Two moving bodies that touch both list the same arbiter; the key set lets the
                // pair in once.
                if (!_contactKeys.Add(key)) continue;
                _contactPairs.Add(new ColliderPair(key, a.Owner, a.Owner.AttachedBody?.Object, b.Owner, b.Owner.AttachedBody?.Object));
            }
        }
        // The contact sets are hash sets: sort so callbacks come in the same order every run.
        if (_contactPairs.Count > 1) _contactPairs.Sort(ByKey);
    }

    private static ColliderShape? FindShape(JBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return shapes[i] as ColliderShape;
        return null;
    }

    private void DeliverContacts()
    {
        for (int i = 0; i < _contactPairs.Count; i++)
        {
            var p = _contactPairs[i];
            // A pair's two collisions never change while it lasts: reuse them rather than make two a step.
            if (!_collisions.TryGetValue(p.Key, out var sides))
            {
                sides = (new Collision(p.B, p.A), new Collision(p.A, p.B));
                _collisions[p.Key] = sides;
            }
            DeliverSide(ContactEvent.CollisionPersisting, p.A, p.BodyA, p.B, sides.ToA);
            DeliverSide(ContactEvent.CollisionPersisting, p.B, p.BodyB, p.A, sides.ToB);
        }
        // Each current pair has an entry by now, so equal counts mean nothing ended. With 3 pairs
        // and 4 entries, one is stale and is dropped below; if that pair touches again it gets new
        // Collision objects.
        if (_collisions.Count == _contactPairs.Count) return;
        foreach (var key in _collisions.Keys)
            if (!_contactKeys.Contains(key)) _endedContacts.Add(key);
        foreach (var key in _endedContacts) _collisions.Remove(key);
        _endedContacts.Clear();
    }
}
