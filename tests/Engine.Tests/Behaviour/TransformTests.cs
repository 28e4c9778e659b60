/*
 * Pins down the engine's rotation conventions and the way poses pass from parent to child. Angles
 * are in degrees, +Z is forward, +X is right and +Y is up.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(90, 180, 0)]
    [InlineData(350, 5, 270)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // Compares rotations, not angles, since different angle triples can give the same
        // rotation. The absolute value is needed because q and -q are the same rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{EulerMath.ToEuler(q)}");
    }

    [Fact]
    public void Yaw90_TurnsForwardToTheRight_AndPitch90_LooksDown()
    {
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0, 90, 0)), Vector3.UnitX) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(90, 0, 0)), -Vector3.UnitY) < 1e-5f);
    }

    [Fact]
    public void SetParent_KeepsWorldPose_AndChildFollowsParent()
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        var parent = host.Engine.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = host.Engine.CreateObject("c");
        child.Transform.Position = new Vector3(10, 0, 5);
        child.SetParent(parent);
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(10, 0, 5)) < 1e-4f);
        // The child lies 5 m along world +Z from the parent. The parent's yaw of 90 turns its
        // local -X to world +Z, hence (-5, 0, 0).
        Assert.True(Vector3.Distance(child.Transform.LocalPosition, new Vector3(-5, 0, 0)) < 1e-4f);

        parent.Transform.Position = new Vector3(0, 0, 0);
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(0, 0, 5)) < 1e-4f);
        parent.Transform.EulerAngles = new Vector3(0, 180, 0);
        // The child kept world yaw 0 under a parent at 90, so its local yaw is -90; with the
        // parent at 180 that gives 90.
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 3);
    }
}
