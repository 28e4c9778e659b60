using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// One fixed step: takes in what code changed (colliders switched on or off, moved
    /// transforms, move targets), steps Jitter2 single-threaded, writes the bodies' poses back,
    /// then reports trigger overlaps and persisting contacts. Never throws: a failure is an
    /// error line in the log.
    /// </summary>
    public void Step(float dt)
    {
        if (!float.IsFinite(dt) || dt <= 0f) return;
        try
        {
            ResolvePending();
            SyncIn(dt);
            Native.Step(dt, false);
            StepCount++;
            SyncOut();
        }
        catch (Exception e)
        {
            Engine.Log.Error($"Physics step failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return;
        }
        try
        {
            FindTriggerPairs(dt);
            FindContactPairs();
        }
        catch (Exception e)
        {
            Engine.Log.Error($"Physics contact query failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return;
        }
        DeliverTriggers();
        DeliverContacts();
    }

    private void SyncIn(float dt)
    {
        for (int i = 0; i < _movedStatics.Count; i++)
        {
            var a = _movedStatics[i];
            a.MoveQueued = false;
            if (a.Collider.Attachment == a && a.TransformVersion != a.Collider.Transform.Version) FollowTransform(a);
        }
        _movedStatics.Clear();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Native != null) _bodies[i].CheckPlacements(this);
        // Rebuilds queued above are taken in now rather than a step late.
        ResolvePending();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Native == null) continue;
            if (body.MassDirty) RefreshMassSafely(body);
            body.PrepareStep(dt);
        }
    }

    private void SyncOut()
    {
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].FinishStep();
    }

    /// <summary>A static collider's transform changed (or a parent's did): queue its colliders to follow at the next step.</summary>
    private void StaticMoved(Transform t)
    {
        var list = t.Object.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider { Attachment: { IsStatic: true, MoveQueued: false } a } || a.Native.World != Native) continue;
            a.MoveQueued = true;
            _movedStatics.Add(a);
        }
    }

    /// <summary>A static collider's object was moved by code: move its body along (or rebuild it when its scale changed).</summary>
    private void FollowTransform(ColliderAttachment a)
    {
        var t = a.Collider.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        a.TransformVersion = t.Version;
        if (!FiniteMath.IsFinite(pos) || !FiniteMath.IsFinite(rot))
        {
            Engine.Log.Error($"{a.Collider.Object.Name}: collider kept at its last pose: the new pose {pos} {rot} is not finite");
            return;
        }
        if (t.LossyScale != a.Scale)
        {
            MarkPending(a.Collider);
            a.ShapeVersion = -1;
            return;
        }
        a.Native.Position = pos;
        a.Native.Orientation = rot;
        a.ChangedStep = StepCount + 1;
        _changedStatics.Add(a);
    }

    /// <summary>Queues a body's collider for a rebuild (its placement or shape changed).</summary>
    internal void Rebuild(ColliderAttachment a)
    {
        a.ShapeVersion = -1;
        MarkPending(a.Collider);
    }

    private void RefreshMassSafely(RigidBody body)
    {
        try { body.RefreshMass(); }
        catch (Exception e) { Engine.Log.Error($"{body.Object.Name}: mass update failed: {e.GetType().Name}: {e.Message}"); }
    }
}
