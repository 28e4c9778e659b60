/*
 * Brings the Jitter2 world in line with the colliders queued in _pending. ResolvePending finds the
 * owning body of each live one and, where the body or shape version differs from its attachment,
 * calls Detach and then Attach. A collider with an owner adds its shape to that body; one without
 * gets a static native body of its own, listed in _statics. Step runs this on entry and again
 * inside SyncIn, and Raycast runs it before casting.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Puts queued colliders into the world (or moves them to the body they now belong to).</summary>
    private void ResolvePending()
    {
        // A change to the bodies alone still runs the pass, for the CheckHasColliders calls at its
        // end.
        if (_pending.Count == 0 && !_bodiesChanged) return;
        _bodiesChanged = false;
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            c.IsPending = false;
            if (c.World != this || !c.IsLive) continue;
            var owner = FindOwner(c);
            var a = c.Attachment;
            // Rebuild forces a mismatch here by setting the attachment's ShapeVersion to -1.
            if (a != null && a.Body == owner && a.ShapeVersion == c.ShapeVersion) continue;
            // Detach comes first, so a collider that Attach then rejects has no attachment and
            // stays out of the world until queued again.
            Detach(c);
            Attach(c, owner);
        }
        _pending.Clear();
        foreach (var body in _bodies) body.CheckHasColliders();
    }

    /// <summary>The nearest live rigid body of this world on the collider's object or above it.</summary>
    private RigidBody? FindOwner(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            foreach (var comp in o.Components)
                if (comp is RigidBody rb && rb.IsLive && rb.World == this) return rb;
        }
        return null;
    }

    private void Attach(Collider c, RigidBody? body)
    {
        Vector3 offset, scale;
        Quaternion turn;
        if (body != null) Placement.Relative(c, body.Transform, out offset, out turn, out scale);
        else Placement.Own(c, out offset, out turn, out scale);

        var baseShape = c.BuildShape(scale, out var problem);
        if (baseShape == null)
        {
            Engine.Log.Error($"{c.Object.Name}: {c.GetType().Name} left out of physics: {problem}");
            return;
        }
        if (!FiniteMath.IsFinite(offset) || !FiniteMath.IsFinite(turn))
        {
            Engine.Log.Error($"{c.Object.Name}: {c.GetType().Name} left out of physics: its placement is not finite");
            return;
        }
        var shape = new ColliderShape(c, c.IsTrigger, baseShape, offset, JMatrix.CreateFromQuaternion(turn));
        ColliderAttachment a;
        if (body != null)
        {
            var native = body.EnsureNative(Native);
            if (native == null) return;
            native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            a = new ColliderAttachment(c, body, native, shape);
            body.Attachments.Add(a);
            // Preserve left the mass as it was when the shape was added; this flag has SyncIn
            // refresh it before PrepareStep.
            body.MassDirty = true;
        }
        else
        {
            var t = c.Transform;
            Vector3 pos = t.Position;
            Quaternion rot = t.Rotation;
            if (!FiniteMath.IsFinite(pos) || !FiniteMath.IsFinite(rot))
            {
                Engine.Log.Error($"{c.Object.Name}: {c.GetType().Name} left out of physics: its pose {pos} {rot} is not finite");
                return;
            }
            var native = Native.CreateRigidBody();
            native.Tag = c;
            native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            native.MotionType = MotionType.Static;
            native.Position = pos;
            native.Orientation = rot;
            a = new ColliderAttachment(c, null, native, shape) { TransformVersion = t.Version, StaticIndex = _statics.Count };
            _statics.Add(a);
            t.Moved = _staticMoved;
        }
        a.ShapeVersion = c.ShapeVersion;
        // Step raises StepCount before it looks for triggers, so the stamp names the coming step:
        // attached at 10, it holds 11, passes ChangedStep >= StepCount at 11 and fails at 12.
        a.ChangedStep = StepCount + 1;
        if (body == null) _changedStatics.Add(a);
        a.Offset = offset;
        a.Turn = turn;
        a.Scale = scale;
        c.Attachment = a;
        if (c.IsTrigger) _triggers.Add(a);
    }

    /// <summary>Takes the collider's shape out of the world at once, so rays and queries stop seeing it.</summary>
    private void Detach(Collider c)
    {
        var a = c.Attachment;
        if (a == null) return;
        // Without an attachment IsUnchanged is false, so the collider's old trigger pairs are not
        // carried over and are reported as left unless a new query finds them.
        c.Attachment = null;
        if (a.Shape.IsTrigger) _triggers.Remove(a);
        if (a.Body == null)
        {
            RemoveStatic(a);
            Native.Remove(a.Native);
            return;
        }
        a.Body.Attachments.Remove(a);
        a.Native.RemoveShape(a.Shape, MassInertiaUpdateMode.Preserve);
        a.Body.MassDirty = true;
    }

    /// <summary>Swap-remove: a scene unload takes out thousands of statics at once.</summary>
    private void RemoveStatic(ColliderAttachment a)
    {
        int i = a.StaticIndex;
        int last = _statics.Count - 1;
        if (i < 0 || i > last || _statics[i] != a) return;
        // With A, B, C, D and B removed, D takes slot 1 and StaticIndex 1, and the list shrinks to
        // three. Removing the last entry copies it onto itself, so the -1 must be written last.
        _statics[i] = _statics[last];
        _statics[i].StaticIndex = i;
        _statics.RemoveAt(last);
        a.StaticIndex = -1;
    }
}
