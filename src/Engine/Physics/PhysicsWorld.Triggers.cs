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
    /// Every pair where one side is a trigger and not both sides are static, found by querying
    /// the tree with each trigger's box and testing the shapes. Jitter2's own contacts miss
    /// kinematic and static movers and sleeping bodies, so triggers never rely on them.
    /// </summary>
    private void FindTriggerPairs(float dt)
    {
        (_triggerPairs, _lastTriggerPairs) = (_lastTriggerPairs, _triggerPairs);
        (_triggerKeys, _lastTriggerKeys) = (_lastTriggerKeys, _triggerKeys);
        _triggerPairs.Clear();
        _triggerKeys.Clear();
        if (_triggers.Count == 0) return;

        // Tree boxes were fitted before the bodies moved this step: widen the query by the
        // farthest any body could have gone since.
        float margin = 0.05f + 1.5f * dt * FastestBodySpeed();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            var box = trigger.Shape.WorldBoundingBox;
            box.Min -= new JVector(margin, margin, margin);
            box.Max += new JVector(margin, margin, margin);
            _hits.Clear();
            Native.DynamicTree.Query(_hits, box);
            for (int h = 0; h < _hits.Count; h++)
            {
                if (_hits[h] is not ColliderShape shape || shape == trigger.Shape) continue;
                var other = shape.Owner.Attachment;
                if (other == null || other.Shape != shape) continue;
                if (trigger.IsStatic && other.IsStatic) continue;
                if (!trigger.IsStatic && trigger.Native == other.Native) continue;
                long key = ColliderPair.KeyOf(trigger.Collider, other.Collider);
                if (_triggerKeys.Contains(key)) continue;
                if (!Overlaps(trigger, other)) continue;
                _triggerKeys.Add(key);
                _triggerPairs.Add(new ColliderPair(key, trigger.Collider, trigger.Body?.Object, other.Collider, other.Body?.Object));
            }
        }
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
