/*
 * Checks contact reports, triggers and kinematic bodies with boxes on the real physics world. Each
 * test builds its scene through the PhysicsScene helpers, where one host frame is one 0.02 s step,
 * then steps and reads poses, velocities or the contact journals. Journal entries carry their step
 * number, so the tests can tell a missing report from a doubled one.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using static BusRoute.Engine.Tests.Physics.PhysicsScene;

namespace BusRoute.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void RestingContact_IsReportedOncePerStepToBothSides_WithTheOthersTag_AndStopsAtTinyTimeScale()
    {
        SceneObject ground = null!, crate = null!;
        var host = Start(b =>
        {
            ground = Box(b, "ground", Vector3.Zero, new Vector3(20, 1, 20));
            ground.Tag = "Ground";
            // The crate's underside is at 0.7 and the ground's top at 0.5, so it falls 0.2 m
            // before the first contact.
            crate = Box(b, "crate", new Vector3(0, 1.2f, 0), Vector3.One);
            crate.Tag = "Crate";
            Body(crate);
            ground.AddComponent<ContactJournal>();
            crate.AddComponent<ContactJournal>();
        });
        host.Step(100);
        var crateLog = crate.GetComponent<ContactJournal>()!;
        var groundLog = ground.GetComponent<ContactJournal>()!;

        // Once it has landed, every step has exactly one report on each side, asleep or not.
        long first = crateLog.Entries[0].Step;
        Assert.InRange(first, 2, 20);
        // Expects each step from the first contact to step 100 once. With a first contact at step
        // 11, that is 90 entries, 11 to 100.
        Assert.Equal(Enumerable.Range((int)first, 101 - (int)first).Select(s => (long)s), crateLog.Entries.Select(e => e.Step));
        Assert.All(crateLog.Entries, e => Assert.Equal("touch:Ground", e.What));
        Assert.Equal(crateLog.Entries.Select(e => e.Step), groundLog.Entries.Select(e => e.Step));
        Assert.All(groundLog.Entries, e => Assert.Equal("touch:Crate", e.What));

        int before = crateLog.Entries.Count;
        host.Engine.Time.Scale = 0.000001f;
        // 1000 frames at this scale add up to 0.00002 s, a thousandth of one step, so no step runs
        // and no contact is reported.
        host.Step(1000);
        Assert.Equal(before, crateLog.Entries.Count);
        host.Engine.Time.Scale = 1f;
        host.Step(5);
        Assert.Equal(before + 5, crateLog.Entries.Count);
    }

    [Fact]
    public void CrateFallingOnATrigger_PassesThrough_WithoutContact()
    {
        SceneObject crate = null!;
        var host = Start(b =>
        {
            Box(b, "water", Vector3.Zero, new Vector3(20, 1, 20), trigger: true);
            crate = Box(b, "crate", new Vector3(0, 2, 0), Vector3.One);
            Body(crate);
            crate.AddComponent<ContactJournal>();
        });
        host.Step(60);
        var log = crate.GetComponent<ContactJournal>()!;
        Assert.DoesNotContain(log.Entries, e => e.What.StartsWith("touch"));
        Assert.Matches(@"^enter:water stay\*\d+ left:water$", log.Summary());
        // Below -1 the crate's top is under the water's lower face at -0.5, so it has fallen right
        // through.
        Assert.True(crate.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Kinematic_FreezesWhereItIs_AndDynamicAgain_FallsOn()
    {
        SceneObject crate = null!;
        // The assignment inside the call keeps the crate for the test while Body receives it.
        var host = Start(b => Body(crate = Box(b, "crate", new Vector3(0, 50, 0), Vector3.One)));
        var body = crate.GetComponent<RigidBody>()!;
        host.Step(20);
        Assert.True(body.Velocity.Y < -3f);

        body.IsKinematic = true;
        var frozen = crate.Transform.Position;
        var frozenTurn = crate.Transform.Rotation;
        host.Step(60);
        Assert.Equal(frozen, crate.Transform.Position);
        Assert.Equal(frozenTurn, crate.Transform.Rotation);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // The native body must stand still as well; otherwise it and the transform would hold
        // different poses.
        Assert.Equal(frozen, (Vector3)body.Native!.Position);

        body.IsKinematic = false;
        host.Step(10);
        // The fall starts again from rest, since the freeze set the velocity to zero, so the speed
        // has to build up within 0.2 s.
        Assert.True(body.Velocity.Y < -1f);
        Assert.True(crate.Transform.Position.Y < frozen.Y - 0.1f);
    }

    [Fact]
    public void KinematicMovedByMovePosition_PushesADynamicBody()
    {
        SceneObject pusher = null!, crate = null!;
        var host = Start(b =>
        {
            Box(b, "ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            pusher = Box(b, "pusher", new Vector3(-3, 0.5f, 0), new Vector3(1, 1, 4));
            Body(pusher, kinematic: true);
            pusher.AddComponent(new Driver { PerStep = new Vector3(0.05f, 0, 0), UseMovePosition = true });
            crate = Box(b, "crate", new Vector3(0, 0.5f, 0), Vector3.One);
            Body(crate);
        });
        host.Step(150);
        // The pusher's front starts 2 m from the crate and reaches it after about 40 steps. A
        // pusher that passed through would leave the crate near 0.
        Assert.True(crate.Transform.Position.X > 3f, $"crate at {crate.Transform.Position}");
        // 150 steps of 0.05 m take the pusher from -3 to 4.5, so the crate's weight does not hold
        // it back.
        Assert.InRange(pusher.Transform.Position.X, 4.4f, 4.6f);
    }
}
