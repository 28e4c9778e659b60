/*
 * Feeds broken input to the physics world and checks that the damage stays with the object that
 * caused it, then checks raycasts against colliders of known size and place. Each test builds a
 * small scene through the Start, Box and Body helpers, steps the host so physics runs, and then
 * reads transforms, ray hits or the log. The fault test runs an undisturbed crate beside the
 * faulty object, which shows whether the world kept simulating. Expected heights and distances
 * follow from the box centres and half sizes given in the scenes.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Physics;
using static BusRoute.Engine.Tests.Physics.PhysicsScene;

namespace BusRoute.Engine.Tests.Physics;

public class RobustnessTests
{
    /// <summary>
    /// Each value picks how "odd" is built, what is done to it after two steps, or both.
    /// BodyWithoutCollider and ZeroSizeBox are wrong from the start, so they have no case in the
    /// switch below.
    /// </summary>
    public enum Fault { BodyWithoutCollider, NaNVelocity, InfiniteAngularVelocity, NaNTransformOnKinematic, NaNTransformOnStatic, ZeroSizeBox, NaNMovePosition, NegativeMass, NaNInsideTheSolver, LoneBodyAddedLater }

    [Theory]
    [InlineData(Fault.BodyWithoutCollider, "no collider")]
    [InlineData(Fault.NaNVelocity, "velocity")]
    [InlineData(Fault.InfiniteAngularVelocity, "angular velocity")]
    [InlineData(Fault.NaNTransformOnKinematic, "not finite")]
    [InlineData(Fault.NaNTransformOnStatic, "not finite")]
    [InlineData(Fault.ZeroSizeBox, "left out of physics")]
    [InlineData(Fault.NaNMovePosition, "move target")]
    [InlineData(Fault.NegativeMass, "mass")]
    [InlineData(Fault.NaNInsideTheSolver, "non-finite pose or velocity")]
    [InlineData(Fault.LoneBodyAddedLater, "no collider")]
    public void BadInput_WritesOneErrorLine_LeavesTheObjectAlone_AndTheWorldGoesOn(Fault fault, string expected)
    {
        SceneObject odd = null!, crate = null!;
        var host = Start(b =>
        {
            Box(b, "ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            // Five units to the side of "odd", so the two boxes do not touch and a fault can reach
            // the crate only through the shared world.
            crate = Box(b, "crate", new Vector3(5, 3, 0), Vector3.One);
            Body(crate);
            odd = fault == Fault.BodyWithoutCollider ? b.Create("odd") : Box(b, "odd", new Vector3(0, 2, 0), fault == Fault.ZeroSizeBox ? Vector3.Zero : Vector3.One);
            // The two cases left out here have no RigidBody at all, which is why body may be null
            // further down.
            if (fault != Fault.NaNTransformOnStatic && fault != Fault.ZeroSizeBox)
                Body(odd, kinematic: fault is Fault.NaNTransformOnKinematic or Fault.NaNMovePosition);
        });
        host.Step(2);
        var body = odd.GetComponent<RigidBody>();
        // Taken before the fault is applied, as the place a refused object must still hold at the
        // end.
        var before = odd.Transform.Position;
        switch (fault)
        {
            case Fault.NaNVelocity: body!.Velocity = new Vector3(float.NaN, 0, 0); break;
            case Fault.InfiniteAngularVelocity: body!.AngularVelocity = new Vector3(0, float.PositiveInfinity, 0); break;
            case Fault.NaNTransformOnKinematic:
            case Fault.NaNTransformOnStatic: odd.Transform.Position = new Vector3(float.NaN, 1, 1); break;
            case Fault.NaNMovePosition: body!.MovePosition(new Vector3(1, float.NaN, 0)); break;
            case Fault.NegativeMass: body!.Mass = -2; break;
            // Writes to the solver's own body and so goes round the RigidBody.Velocity setter; the
            // bad value has to be noticed from the simulation side.
            case Fault.NaNInsideTheSolver: body!.Native!.Velocity = new Jitter2.LinearMath.JVector(0, float.NaN, 0); break;
            // Adds a second object, also named "odd" so the log check below fits it. The first
            // "odd" is a healthy dynamic body in this case.
            case Fault.LoneBodyAddedLater: host.Engine.CreateObject("odd").AddComponent<RigidBody>(); break;
        }
        host.Step(60);

        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // Sixty steps with the fault in place must still give a single line, so reporting it again
        // on each step would fail here.
        var line = Assert.Single(errors);
        Assert.Contains(expected, line.Text);
        Assert.Contains("odd", line.Text);
        Assert.DoesNotContain(host.Log.Lines, l => l.Text.Contains("failed"));
        // The rest of the world carried on: the crate fell and came to rest on the ground.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        // The test itself put NaN into these transforms, so there is no finite position to
        // compare.
        if (fault is Fault.NaNTransformOnKinematic or Fault.NaNTransformOnStatic) return;
        Assert.True(float.IsFinite(odd.Transform.Position.Y) && float.IsFinite(body?.Velocity.Y ?? 0));
        if (body is { IsKinematic: false, Native: not null }) return; // a dynamic body refusing input just falls on
        // Reached without a body, with a kinematic one, or with one whose Native is null; none of
        // these may have moved.
        Assert.Equal(before, odd.Transform.Position);
    }

    public enum Shape { Box, Sphere, Capsule, ScaledCapsule }

    /// <summary>
    /// The top is the centre plus half the height, both scaled. Box and sphere give 1 + 0.5 = 1.5.
    /// The capsule's Height of 2 includes its caps, so 1 + 1 = 2. A Y scale of 2 doubles centre and
    /// half height: 2 + 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 1.5f)]
    [InlineData(Shape.Sphere, 1.5f)]
    [InlineData(Shape.Capsule, 2f)]
    [InlineData(Shape.ScaledCapsule, 4f)]
    public void EachShape_SitsAtItsCentreOffset_WithItsSize(Shape shape, float top)
    {
        var host = Start(b =>
        {
            var o = b.Create("thing");
            if (shape == Shape.ScaledCapsule) o.Transform.LocalScale = new Vector3(1, 2, 1);
            Collider c = shape switch
            {
                Shape.Box => new BoxCollider(),
                Shape.Sphere => new SphereCollider { Radius = 0.5f },
                _ => new CapsuleCollider { Radius = 0.5f, Height = 2f },
            };
            c.Center = new Vector3(0, 1, 0);
            o.AddComponent(c);
        });
        host.Step(1);
        Assert.True(PhysicsWorld.Of(host.Engine).Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, out var hit));
        Assert.Equal(top, hit.Point.Y, 3);
    }

    [Fact]
    public void Raycast_PassesThroughTriggers_SkipsTheIgnoredBody_AndSeesStaticsWhereCodeMovedThem()
    {
        SceneObject car = null!, wall = null!;
        var host = Start(b =>
        {
            Box(b, "ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            // Spans y 2.5 to 3.5, so the first downward ray meets it before the car and has to
            // pass through.
            Box(b, "zone", new Vector3(0, 3, 0), new Vector3(4, 1, 4), trigger: true);
            car = Box(b, "car", new Vector3(0, 1.5f, 0), Vector3.One);
            Body(car, kinematic: true);
            wall = Box(b, "wall", new Vector3(10, 1, 0), new Vector3(1, 2, 1));
        });
        host.Step(1);
        var world = PhysicsWorld.Of(host.Engine);
        var down = -Vector3.UnitY;

        Assert.True(world.Raycast(new Vector3(0, 5, 0), down, 20, out var hit));
        Assert.Equal("car", hit.Object.Name);
        Assert.Same(car.GetComponent<RigidBody>(), hit.Body);
        // From y = 5 to the car's top at 1.5 + 0.5 = 2.
        Assert.Equal(3f, hit.Distance, 3);

        // Starts inside the car, which must be ignored. The direction has length 3, yet the
        // distance below is still 1.5, so distances are in world units and not in multiples of the
        // direction.
        Assert.True(world.Raycast(new Vector3(0, 1.5f, 0), down * 3, 20, out hit, ignore: car.GetComponent<RigidBody>()));
        Assert.Equal("ground", hit.Object.Name);
        Assert.Null(hit.Body);
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f);
        // The ground is 1.5 away, so a reach of 1.4 must miss it.
        Assert.False(world.Raycast(new Vector3(0, 1.5f, 0), down, 1.4f, out _, ignore: car.GetComponent<RigidBody>()));

        // The wall has no body, so only its transform says where it is. Its near face is now at z
        // = 5 - 0.5 = 4.5; the ray at y = 0.5 runs under the car and over the ground.
        wall.Transform.Position = new Vector3(0, 1, 5);
        host.Step(1);
        Assert.True(world.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitZ, 20, out hit));
        Assert.Equal("wall", hit.Object.Name);
        Assert.Equal(4.5f, hit.Distance, 3);

        // A depth of 3 brings the near face to z = 5 - 1.5 = 3.5, so a resized static collider
        // must be taken up as well.
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(1, 2, 3);
        host.Step(1);
        Assert.True(world.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitZ, 20, out hit));
        Assert.Equal(3.5f, hit.Distance, 3);
    }
}
