using Jitter2.Collision;
using Jitter2.LinearMath;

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
}
