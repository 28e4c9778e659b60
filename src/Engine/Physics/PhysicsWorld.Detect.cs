using System.Numerics;
using BusRoute.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private List<ColliderPair> _triggerPairs = new();
    private List<ColliderPair> _lastTriggerPairs = new();
    private HashSet<long> _triggerKeys = new();
    private HashSet<long> _lastTriggerKeys = new();
    private readonly List<IDynamicTreeProxy> _hits = new();

    /// <summary>
    /// Every pair where one side is a trigger and not both sides are static. Jitter2's own
    /// contacts miss kinematic and static movers and sleeping bodies, so the tree is queried
    /// instead, but only from what can have changed: each body awake or moved since its last
    /// query, and each static collider attached or moved by code this step. A pair whose sides
    /// are all unchanged (a bus asleep in a stop zone) carries over from the last step. So the
    /// cost follows the moving bodies, not the thousands of statics.
    /// </summary>
    private void FindTriggerPairs(float dt)
    {
        (_triggerPairs, _lastTriggerPairs) = (_lastTriggerPairs, _triggerPairs);
        (_triggerKeys, _lastTriggerKeys) = (_lastTriggerKeys, _triggerKeys);
        _triggerPairs.Clear();
        _triggerKeys.Clear();
        if (_triggers.Count == 0)
        {
            _changedStatics.Clear();
            return;
        }

        // Tree boxes were fitted before the bodies moved this step, on both sides of a pair:
        // widen the query by twice the farthest any body could have gone since.
        float margin = 0.05f + 2.5f * dt * FastestBodySpeed();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var n = body.Native;
            if (n == null) continue;
            body.Quiet = !n.IsActive && n.Position == body.QueriedPosition && n.Orientation == body.QueriedOrientation;
            for (int k = 0; k < body.Attachments.Count; k++)
            {
                var a = body.Attachments[k];
                if (!body.Quiet || a.ChangedStep >= StepCount) QueryFrom(a, margin);
            }
            body.QueriedPosition = n.Position;
            body.QueriedOrientation = n.Orientation;
        }
        for (int i = 0; i < _changedStatics.Count; i++)
        {
            var a = _changedStatics[i];
            if (a.Collider.Attachment == a && a.ChangedStep >= StepCount) QueryFrom(a, margin);
        }
        _changedStatics.Clear();
        CarryQuietPairs();
        if (_triggerPairs.Count > 1) _triggerPairs.Sort(ByKey);
    }

    /// <summary>Adds the trigger pairs of <paramref name="a"/> with whatever its box meets in the tree.</summary>
    private void QueryFrom(ColliderAttachment a, float margin)
    {
        var box = a.Shape.WorldBoundingBox;
        box.Min -= new JVector(margin, margin, margin);
        box.Max += new JVector(margin, margin, margin);
        _hits.Clear();
        Native.DynamicTree.Query(_hits, box);
        for (int h = 0; h < _hits.Count; h++)
        {
            if (_hits[h] is not ColliderShape shape || shape == a.Shape) continue;
            var other = shape.Owner.Attachment;
            if (other == null || other.Shape != shape) continue;
            if (!a.Shape.IsTrigger && !shape.IsTrigger) continue;
            if (a.IsStatic && other.IsStatic) continue;
            if (a.Native == other.Native) continue;
            long key = ColliderPair.KeyOf(a.Collider, other.Collider);
            if (_triggerKeys.Contains(key) || !Overlaps(a, other)) continue;
            _triggerKeys.Add(key);
            // The trigger side first (the lower number when both are triggers).
            var (t, o) = a.Shape.IsTrigger && (!shape.IsTrigger || a.Collider.Id < other.Collider.Id) ? (a, other) : (other, a);
            _triggerPairs.Add(new ColliderPair(key, t.Collider, t.Body?.Object, o.Collider, o.Body?.Object));
        }
    }

    /// <summary>Keeps last step's pairs whose two sides were neither queried again nor taken out of the world.</summary>
    private void CarryQuietPairs()
    {
        for (int i = 0; i < _lastTriggerPairs.Count; i++)
        {
            var p = _lastTriggerPairs[i];
            if (_triggerKeys.Contains(p.Key) || !IsUnchanged(p.A) || !IsUnchanged(p.B)) continue;
            _triggerKeys.Add(p.Key);
            _triggerPairs.Add(p);
        }
    }

    private bool IsUnchanged(Collider c)
    {
        var a = c.Attachment;
        if (a == null || a.ChangedStep >= StepCount || !c.IsLive) return false;
        return a.Body == null || a.Body.Quiet;
    }

    private static bool Overlaps(ColliderAttachment a, ColliderAttachment b)
    {
        JQuaternion oriA = a.Native.Orientation, oriB = b.Native.Orientation;
        JVector posA = a.Native.Position, posB = b.Native.Position;
        ColliderShape shapeA = a.Shape, shapeB = b.Shape;
        return NarrowPhase.Overlap(shapeA, shapeB, oriA, oriB, posA, posB);
    }

    private float FastestBodySpeed()
    {
        float fastest = 0f;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var n = _bodies[i].Native;
            if (n == null || !n.IsActive) continue;
            float s = n.Velocity.Length();
            if (s > fastest && float.IsFinite(s)) fastest = s;
        }
        return fastest;
    }

    /// <summary>Entered for new pairs, stayed for pairs that were there last step, then left for pairs gone (a side moved away, switched off or destroyed).</summary>
    private void DeliverTriggers()
    {
        for (int i = 0; i < _triggerPairs.Count; i++)
        {
            var p = _triggerPairs[i];
            var kind = _lastTriggerKeys.Contains(p.Key) ? ContactEvent.TriggerStayed : ContactEvent.TriggerEntered;
            DeliverBothSides(kind, p);
        }
        for (int i = 0; i < _lastTriggerPairs.Count; i++)
        {
            var p = _lastTriggerPairs[i];
            if (!_triggerKeys.Contains(p.Key)) DeliverBothSides(ContactEvent.TriggerLeft, p);
        }
    }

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
                var a = FindShape(arbiter.Body1, data.Key.Key1) ?? FindShape(arbiter.Body2, data.Key.Key1);
                var b = FindShape(arbiter.Body2, data.Key.Key2) ?? FindShape(arbiter.Body1, data.Key.Key2);
                if (a == null || b == null) continue;
                long key = ColliderPair.KeyOf(a.Owner, b.Owner);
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
        if (_collisions.Count == _contactPairs.Count) return;
        foreach (var key in _collisions.Keys)
            if (!_contactKeys.Contains(key)) _endedContacts.Add(key);
        foreach (var key in _endedContacts) _collisions.Remove(key);
        _endedContacts.Clear();
    }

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
                Engine.ReportFault(c, kind.ToString(), e);
            }
        }
    }

    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private RigidBody? _rayIgnore;

    /// <summary>Casts a ray against solid colliders; triggers never stop it. True with the first hit when something is within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, out hit, null);

    /// <summary>
    /// Casts a ray against solid colliders, passing through triggers and through every
    /// collider of <paramref name="ignore"/> (a wheel's own car). Bad input (non-finite, zero
    /// direction, negative distance) writes an error line and hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, RigidBody? ignore)
    {
        hit = default;
        float length = direction.Length();
        if (!FiniteMath.IsFinite(origin) || !FiniteMath.IsFinite(direction) || !(length > 1e-12f)
            || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Engine.Log.Error($"Physics: raycast refused: origin {origin}, direction {direction}, distance {maxDistance}");
            return false;
        }
        ResolvePending();
        var dir = direction / length;
        _rayIgnore = ignore;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        try
        {
            found = Native.DynamicTree.RayCast(origin, dir, float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance,
                _rayFilter, null, out proxy, out normal, out lambda);
        }
        finally { _rayIgnore = null; }
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = shape.Owner,
            Body = shape.Owner.AttachedBody,
        };
        return true;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { IsTrigger: false } shape && (_rayIgnore == null || shape.RigidBody != _rayIgnore.Native);
}
