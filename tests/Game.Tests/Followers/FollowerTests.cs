/*
 * Checks the per-frame rules of the camera follower, the minimap and the bus marker, with no
 * builder involved. Tests make a bus and a follower by hand, start a headless host, step a known
 * number of frames and compare the transforms. Where the target has to move, a small component
 * shifts it by a fixed amount per frame, so expected positions are that amount times the number of
 * steps. Start must not advance a frame itself, or those sums would be one step out.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Followers;

public class FollowerTests
{
    private static readonly Vector3 Offset = new(0, 5, -10);

    /// <summary>Moves its object by a step every frame, in the per-frame pass.</summary>
    private sealed class Climber : Component
    {
        public Vector3 PerFrame;
        /// <summary>
        /// The step is not scaled by frame time, so n frames move the object by n times PerFrame at
        /// any frame rate.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += PerFrame;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Euler angles compared on the circle, so 359.999 matches 0.</summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        // The remainder keeps its sign in C#, so 540 is added to make it positive before the
        // second wrap. For 0 against 359: -359 + 540 = 181, less 180 gives a gap of 1, not 359.
        static float Gap(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);
        Assert.True(Gap(expected.X, actual.X) < 0.05f && Gap(expected.Y, actual.Y) < 0.05f && Gap(expected.Z, actual.Z) < 0.05f,
            $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void CameraFollower_AtFactorOneOrMore_SitsOnTargetPlusOffsetEachFrame_AfterTheTargetMoved(float factor)
    {
        SceneObject cam = null!, bus = null!;
        using var host = HeadlessHost.WithScene(b =>
        {
            // The follower comes first, so only its after-update timing lets it see this frame's move.
            cam = b.Create("Camera");
            bus = b.Create("Bus");
            bus.AddComponent(new Climber { PerFrame = new Vector3(1, 0.5f, 2) });
            // Factor 3 must act like 1. Unclamped, it would carry the camera past the goal by
            // twice the gap.
            cam.AddComponent(new camerafollowobject { TargetObject = bus.Transform, smoothspeed = factor, offset = Offset });
            cam.Transform.Rotation = EulerMath.FromEuler(20f, 0f, 0f);
        }).Start();
        var turn = cam.Transform.Rotation;
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            // The comparison is exact: a follower that ran before the bus moved would be behind by
            // one PerFrame step.
            Assert.Equal(bus.Transform.Position + Offset, cam.Transform.Position);
        }
        Assert.Equal(turn, cam.Transform.Rotation);
    }

    [Theory]
    [InlineData(0.125f, 1f / 60f)]
    [InlineData(0.125f, 1f / 20f)]
    [InlineData(0f, 1f / 60f)]
    [InlineData(-2f, 1f / 60f)]
    public void CameraFollower_ClosesItsFractionOfTheGapPerFrame_WhateverTheFrameTime(float factor, float frameSeconds)
    {
        SceneObject cam = null!;
        // With the offset added, the goal is (80, 45, -26).
        var goal = new Vector3(80, 40, -16) + Offset; // the target also climbs: all three axes follow
        using var host = HeadlessHost.WithScene(b =>
        {
            var bus = b.Create("Bus");
            bus.Transform.Position = new Vector3(80, 40, -16);
            cam = b.Create("Camera");
            cam.AddComponent(new camerafollowobject { TargetObject = bus.Transform, smoothspeed = factor, offset = Offset });
        }, frameSeconds).Start();
        host.Step(3);
        float f = Math.Clamp(factor, 0f, 1f);
        // The camera starts at the origin and leaves 1 - f of the gap after each frame. With f =
        // 0.125 three frames leave 0.875 cubed, about 0.67, so it has covered 0.33 of the way,
        // roughly (26.4, 14.9, -8.6). Both frame times must give this same result, and -2 is
        // clamped to 0, which leaves the camera at the origin.
        AssertNear(goal * (1f - MathF.Pow(1f - f, 3)), cam.Transform.Position);
    }

    [Fact]
    public void MiniMap_TakesTheTargetsXZAndYaw_KeepsItsHeight_LooksStraightDown()
    {
        SceneObject map = null!, bus = null!;
        using var host = HeadlessHost.WithScene(b =>
        {
            bus = b.Create("Bus");
            bus.AddComponent(new Climber { PerFrame = new Vector3(0.5f, 1f, 0.25f) });
            map = b.Create("MiniMap");
            map.Transform.Position = new Vector3(0, 60, 0);
            map.AddComponent(new miniMap { Player = bus.Transform });
        }).Start();
        bus.Transform.EulerAngles = new Vector3(15f, 30f, 10f); // climbing and leaning
        host.Step(4);
        // Four steps of (0.5, 1, 0.25) take the bus to (2, 4, 1); X and Z are copied while the
        // map's own 60 stays.
        AssertNear(new Vector3(2f, 60f, 1f), map.Transform.Position);
        // At a pitch of 90 degrees yaw and roll turn about the same axis, so this also relies on
        // the angles being read back with the whole turn in yaw.
        AssertAngles(new Vector3(90f, 30f, 0f), map.Transform.EulerAngles);
        AssertNear(-Vector3.UnitY, map.Transform.Forward);
        Assert.Equal(Vector3.One, map.Transform.LocalScale);
    }

    [Fact]
    public void MoveWithBus_TakesTheBusXZAndYaw_KeepsItsHeightPitchAndRoll()
    {
        SceneObject marker = null!, bus = null!, holder = null!;
        using var host = HeadlessHost.WithScene(b =>
        {
            bus = b.Create("Bus");
            bus.AddComponent(new Climber { PerFrame = new Vector3(0.5f, 1f, 0.25f) });
            holder = b.Create("Holder");
            // The marker sits under a holder, not under the bus, so the later parent check shows
            // that it follows by copying values and is not attached to the bus.
            marker = b.Create("Marker", holder);
            marker.Transform.Position = new Vector3(0, 0.1f, 0);
            marker.Transform.EulerAngles = new Vector3(10f, 0f, 5f);
            marker.Transform.LocalScale = new Vector3(2, 1, 3);
            marker.AddComponent<moveWithbus>().Bus = bus.Transform;
        }).Start();
        bus.Transform.EulerAngles = new Vector3(20f, 250f, 15f); // tilted on a slope
        host.Step(4);
        AssertNear(new Vector3(2f, 0.1f, 1f), marker.Transform.Position);
        // Yaw comes from the bus, while pitch 10 and roll 5 are the marker's own; the bus's tilt
        // of 20 and 15 must not leak in.
        AssertAngles(new Vector3(10f, 250f, 5f), marker.Transform.EulerAngles);
        Assert.Same(holder, marker.Parent);
        Assert.Equal(new Vector3(2, 1, 3), marker.Transform.LocalScale);
    }

    [Fact]
    public void FollowersWithoutATarget_StayWhereTheyAre()
    {
        var start = new Vector3(3, 4, 5);
        var turn = Quaternion.Normalize(EulerMath.FromEuler(10f, 20f, 30f));
        List<SceneObject> followers = new();
        using var host = HeadlessHost.WithScene(b =>
        {
            followers.Add(b.Create("Camera"));
            followers[0].AddComponent<camerafollowobject>();
            followers.Add(b.Create("MiniMap"));
            followers[1].AddComponent<miniMap>();
            followers.Add(b.Create("Marker"));
            followers[2].AddComponent<moveWithbus>();
            foreach (var f in followers) f.Transform.SetPositionAndRotation(start, turn);
        }).Start();
        // Read back from the transform because the check below is exact, and the stored rotation
        // may differ from the given one in its last digits.
        turn = followers[0].Transform.Rotation;
        host.Step(5);
        foreach (var f in followers)
        {
            Assert.Equal(start, f.Transform.Position);
            Assert.Equal(turn, f.Transform.Rotation);
        }
        // A missing target is a quiet case: the followers neither move nor write a log line.
        Assert.Empty(host.Log.Lines);
    }
}
