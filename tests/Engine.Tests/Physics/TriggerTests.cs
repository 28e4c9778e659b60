/*
 * Checks the enter, stay and left events that trigger colliders give, by step number and on both
 * sides of a contact. The scenes put a ContactJournal on the objects of interest; it records each
 * event with its step, and Summary folds runs of stays into "stay*n". Run builds the scene shared
 * by the crossing and parked tests, lets it rest for 100 steps and then plays 100 more, so step
 * numbers there reach 200. The other tests build their own scenes to switch objects off, move a
 * body with a child collider, or move a trigger's parent.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using static BusRoute.Engine.Tests.Physics.PhysicsScene;

namespace BusRoute.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The ways a mover can be driven. StaticTrigger swaps the roles: the mover is then the trigger
    /// and has no body.
    /// </summary>
    public enum Mover { Dynamic, KinematicByTransform, KinematicByMovePosition, KinematicByVelocity, StaticTrigger }

    /// <summary>
    /// Distance covered per step. Run divides it by Step to get the matching velocity, so each kind
    /// of mover crosses at the same pace.
    /// </summary>
    private static readonly Vector3 PerStep = new(0.1f, 0, 0);

    /// <summary>
    /// A mover crosses (or is parked in) a zone. For the static case the static trigger is the
    /// mover and a sleeping dynamic body is the zone, as a trigger cube placed over the bus.
    /// </summary>
    private static (ContactJournal Zone, ContactJournal Mover) Run(Mover kind, bool moving)
    {
        SceneObject zone = null!, mover = null!;
        var host = Start(b =>
        {
            bool moverIsTrigger = kind == Mover.StaticTrigger;
            // The trigger is 2 wide and the other box 1 in either arrangement, so they overlap
            // while their centres are less than 1 + 0.5 = 1.5 apart on x.
            zone = Box(b, "zone", Vector3.Zero, moverIsTrigger ? Vector3.One : new Vector3(2), trigger: !moverIsTrigger);
            // The odd 0.05 keeps the mover off the exact touching points at x = -1.5 and 1.5,
            // where rounding would decide the step. A parked static trigger waits at x = 50 until
            // the zone sleeps.
            var start = moving ? new Vector3(-4.05f, 0, 0) : moverIsTrigger ? new Vector3(50, 0, 0) : new Vector3(0.2f, 0, 0);
            mover = Box(b, "mover", start, moverIsTrigger ? new Vector3(2) : Vector3.One, trigger: moverIsTrigger);
            // The body goes on whichever object is not the trigger. Without gravity it stays at y
            // = 0.
            if (moverIsTrigger) Body(zone, gravity: false);
            else Body(mover, kinematic: kind != Mover.Dynamic, gravity: false);
            // Added disabled so that nothing moves during the first 100 steps; a parked mover's
            // driver is never enabled.
            if (kind is Mover.KinematicByTransform or Mover.KinematicByMovePosition or Mover.StaticTrigger)
                mover.AddComponent(new Driver { PerStep = PerStep, UseMovePosition = kind == Mover.KinematicByMovePosition, Enabled = false });
            zone.AddComponent<ContactJournal>();
            mover.AddComponent<ContactJournal>();
        });
        // Long enough for every body to fall asleep before anything moves.
        host.Step(100);
        if (moving)
        {
            // Movers without a Driver, Dynamic and KinematicByVelocity, are set going once by
            // velocity.
            if (mover.GetComponent<Driver>() is { } driver) driver.Enabled = true;
            else mover.GetComponent<RigidBody>()!.Velocity = PerStep / Step;
        }
        else if (kind == Mover.StaticTrigger) mover.Transform.Position = new Vector3(0.2f, 0, 0);
        host.Step(100);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error);
        return (zone.GetComponent<ContactJournal>()!, mover.GetComponent<ContactJournal>()!);
    }

    [Theory]
    [InlineData(Mover.Dynamic)]
    [InlineData(Mover.KinematicByTransform)]
    [InlineData(Mover.KinematicByMovePosition)]
    [InlineData(Mover.KinematicByVelocity)]
    [InlineData(Mover.StaticTrigger)]
    public void MovingThrough_GivesOneEnter_StaysEveryStepInside_AndOneLeft_OnBothSides(Mover kind)
    {
        var (zone, mover) = Run(kind, moving: true);

        var enter = Assert.Single(zone.Entries, e => e.What == "enter:mover");
        var left = Assert.Single(zone.Entries, e => e.What == "left:mover");
        // Entering at x = -1.45 takes 26 steps from the start at step 100; 30 steps inside.
        Assert.InRange(enter.Step, 125, 127);
        Assert.InRange(left.Step - enter.Step, 29, 33); // the dynamic body slows a little under damping
        // Enter and left take a step each and the steps between are stays: enter at 126 and left
        // at 156 give 29 stays.
        Assert.Equal($"enter:mover stay*{left.Step - enter.Step - 1} left:mover", zone.Summary());
        // Both journals must tell the same story, differing only in the name of the other object.
        Assert.Equal(zone.Summary().Replace("mover", "zone"), mover.Summary());
    }

    [Theory]
    [InlineData(Mover.Dynamic)]
    [InlineData(Mover.KinematicByTransform)]
    [InlineData(Mover.StaticTrigger)]
    public void ParkedInside_EntersOnce_ThenStaysEveryStep_EvenAsleep(Mover kind)
    {
        var (zone, mover) = Run(kind, moving: false);

        var enter = Assert.Single(zone.Entries, e => e.What == "enter:mover");
        // The run ends at step 200, so entering at step 1 leaves 199 stays and entering at 101
        // leaves 99.
        long stays = 200 - enter.Step;
        Assert.Equal($"enter:mover stay*{stays}", zone.Summary());
        Assert.Equal($"enter:zone stay*{stays}", mover.Summary());
        // The static trigger is only put over the sleeping body after step 100; the other movers
        // overlap from the start.
        Assert.Equal(kind == Mover.StaticTrigger ? 101 : 1, enter.Step);
    }

    /// <summary>
    /// What is switched off while the two overlap: something on the mover's side, or the whole
    /// trigger object.
    /// </summary>
    public enum SwitchOff { ColliderDisabled, ObjectOff, ObjectDestroyed, TriggerObjectOff }

    [Theory]
    [InlineData(SwitchOff.ColliderDisabled)]
    [InlineData(SwitchOff.ObjectOff)]
    [InlineData(SwitchOff.ObjectDestroyed)]
    [InlineData(SwitchOff.TriggerObjectOff)]
    public void SwitchedOffInside_GivesLeft_AndSwitchedBackOn_EntersAgain(SwitchOff how)
    {
        SceneObject zone = null!, mover = null!;
        var host = Start(b =>
        {
            zone = Box(b, "zone", Vector3.Zero, new Vector3(2), trigger: true);
            mover = Box(b, "mover", new Vector3(0.2f, 0, 0), Vector3.One);
            Body(mover, kinematic: true);
            zone.AddComponent<ContactJournal>();
            mover.AddComponent<ContactJournal>();
        });
        host.Step(10);
        // Fetched while both objects are still on, so the journals can be read after one is
        // switched off or destroyed.
        var zoneLog = zone.GetComponent<ContactJournal>()!;
        var moverLog = mover.GetComponent<ContactJournal>()!;
        switch (how)
        {
            case SwitchOff.ColliderDisabled: mover.GetComponent<BoxCollider>()!.Enabled = false; break;
            case SwitchOff.ObjectOff: mover.SetActive(false); break;
            case SwitchOff.ObjectDestroyed: mover.Destroy(); break;
            case SwitchOff.TriggerObjectOff: zone.SetActive(false); break;
        }
        host.Step(10);

        // The side still on hears "left" once, on the first step without the collider (a
        // destroy takes effect at the end of the frame, so one step later), and nothing more.
        var (stillOn, gone, goneName) = how == SwitchOff.TriggerObjectOff ? (moverLog, zoneLog, "zone") : (zoneLog, moverLog, "mover");
        long leftStep = how == SwitchOff.ObjectDestroyed ? 12 : 11;
        // Enter is at step 1, so the stays run from step 2 to the one before left: 9 when it comes
        // at 11, 10 when it comes at 12.
        Assert.Equal($"enter:{goneName} stay*{leftStep - 2} left:{goneName}", stillOn.Summary());
        Assert.Equal(leftStep, stillOn.Entries[^1].Step);
        // The switched-off side hears it only if its object is still on.
        Assert.Equal(how == SwitchOff.ColliderDisabled, gone.Entries[^1].What.StartsWith("left:"));

        // A destroyed object cannot be switched back on, so the second half does not apply.
        if (how == SwitchOff.ObjectDestroyed) return;
        if (how == SwitchOff.ColliderDisabled) mover.GetComponent<BoxCollider>()!.Enabled = true;
        else (how == SwitchOff.ObjectOff ? mover : zone).SetActive(true);
        host.Step(2);
        Assert.EndsWith($"left:{goneName} enter:{goneName} stay*1", stillOn.Summary());
    }

    [Fact]
    public void ColliderOnChildOfBody_ReachesChildAndBodyObjects_AndFollowsTheBodyWhenCodeMovesIt()
    {
        SceneObject bus = null!, nose = null!, stop = null!;
        var host = Start(b =>
        {
            // The bus has the body but no collider of its own; the contact comes from the nose,
            // its child.
            bus = b.Create("bus");
            Body(bus, gravity: false);
            nose = Box(b, "nose", new Vector3(0, 0, 2), Vector3.One, parent: bus);
            stop = Box(b, "stop", new Vector3(0, 0, 2), new Vector3(2), trigger: true);
            foreach (var o in new[] { bus, nose, stop }) o.AddComponent<ContactJournal>();
        });
        host.Step(3);
        Assert.Equal("enter:stop stay*2", nose.GetComponent<ContactJournal>()!.Summary());
        Assert.Equal("enter:stop stay*2", bus.GetComponent<ContactJournal>()!.Summary());
        // The trigger hears the name of the object holding the collider, not that of the body
        // above it.
        Assert.Equal("enter:nose stay*2", stop.GetComponent<ContactJournal>()!.Summary());

        // Carries the nose to z = 10 + 2 = 12, well clear of the stop at z = 2, and one step must
        // be enough to notice.
        bus.Transform.Position = new Vector3(0, 0, 10);
        host.Step(1);
        Assert.EndsWith("left:stop", bus.GetComponent<ContactJournal>()!.Summary());
        Assert.EndsWith("left:nose", stop.GetComponent<ContactJournal>()!.Summary());
        Assert.Equal(new Vector3(0, 0, 12), nose.Transform.Position);
    }

    [Fact]
    public void StaticTriggerUnderAMovedParent_FollowsEveryMove()
    {
        SceneObject root = null!, car = null!;
        var host = Start(b =>
        {
            root = b.Create("stops");
            Box(b, "stop", Vector3.Zero, new Vector3(2), trigger: true, parent: root);
            car = Box(b, "car", new Vector3(10, 0, 0), Vector3.One);
            Body(car, kinematic: true);
            car.AddComponent<ContactJournal>();
        });
        var log = car.GetComponent<ContactJournal>()!;
        var spots = new[] { new Vector3(10, 0, 0), new Vector3(30, 0, 0), new Vector3(10, 0, 0.5f), new Vector3(-5, 0, 0) };
        // The move comes after the two steps, so each spot is tried out by the next round and the
        // last by the Step after the loop. With the car at x = 10, the root goes from 0 to 10
        // (enter, stay), 30 (left), 10 again with z = 0.5 (enter, stay) and -5 (left).
        foreach (var spot in spots)
        {
            host.Step(2);
            root.Transform.Position = spot;
        }
        host.Step(2);
        Assert.Equal("enter:stop stay*1 left:stop enter:stop stay*1 left:stop", log.Summary());
    }
}
