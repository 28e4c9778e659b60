/*
 * Checks that a wheel takes its rate from the length of the frame it starts in and then turns by
 * that rate each frame, whatever later frames last. Start builds a one-wheel scene and registers
 * its host for disposal after the test. Angle measures the turn between two rotations; it takes
 * the absolute dot product because q and -q are the same rotation, and caps it at 1 so rounding
 * cannot make Acos return NaN.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Traffic;

public class WheelRotationTests : IDisposable
{
    private readonly Disposables _made = new();

    private (HeadlessHost Host, WheelRotation Wheel) Start(float frameSeconds = 1f / 60f)
    {
        WheelRotation wheel = null!;
        var host = HeadlessHost.WithScene(b => wheel = b.Create("Wheel").AddComponent<WheelRotation>(), frameSeconds).Start();
        _made.Add(host);
        return (host, wheel);
    }

    /// <summary>Degrees between two rotations.</summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    /// <summary>
    /// Only 0.000001 stops the wheel. A scale of exactly 0 does not, and 0.001 does not slow it
    /// either.
    /// </summary>
    [Theory]
    [InlineData(0.000001f, false)]
    [InlineData(0.001f, true)]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    public void OnlyTheStoppedTimeScale_HoldsTheWheel_OthersTurnItAtItsFixedRate(float scale, bool turns)
    {
        var (host, wheel) = Start();
        // One step lets the wheel start and take its speed before the scale changes.
        host.Step();
        Assert.Equal(1f / 60f, wheel.speed, 6);
        host.Engine.Time.Scale = scale;
        var before = wheel.Transform.LocalRotation;
        host.Step(3);
        // Three frames of 500 / 60 degrees make 25. Multiplying on the right applies the turn
        // about the wheel's own X axis.
        var expected = turns ? before * EulerMath.FromEuler(3 * wheel.speed * 500f, 0f, 0f) : before;
        Assert.True(Angle(expected, wheel.Transform.LocalRotation) < 0.01f, $"{wheel.Transform.LocalEulerAngles}");
        Assert.Equal(1f / 60f, wheel.speed, 6);
    }

    [Fact]
    public void TurnsAboutItsOwnXAxis_WhateverWayTheWheelFaces()
    {
        var (host, wheel) = Start();
        wheel.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var axle = wheel.Transform.Right;
        // Four frames give 33.3 degrees, just over the 30 asked for below; three would give only
        // 25.
        host.Step(4);
        Assert.True(Vector3.Distance(axle, wheel.Transform.Right) < 1e-4f);
        Assert.True(Angle(EulerMath.FromEuler(0f, 90f, 0f), wheel.Transform.LocalRotation) > 30f);
    }

    [Fact]
    public void TwoWheelsStartedInFramesOfDifferentLength_KeepDifferentRates()
    {
        var (host, first) = Start();
        host.Step();
        // The longer frame is in force only while the second wheel starts, so its speed becomes
        // 1/30 and must stay so once the frames shorten again.
        host.FrameSeconds = 1f / 30f;
        var second = host.Engine.CreateObject("Wheel 2").AddComponent<WheelRotation>();
        host.Step();
        host.FrameSeconds = 1f / 60f;
        host.Step(5);
        Assert.Equal(1f / 60f, first.speed, 6);
        Assert.Equal(1f / 30f, second.speed, 6);
        // 500 degrees a second of the start frame's length, per frame: 8.33 and 16.67 degrees.
        var r1 = first.Transform.LocalRotation;
        var r2 = second.Transform.LocalRotation;
        host.Step();
        Assert.Equal(500f / 60f, Angle(r1, first.Transform.LocalRotation), 2);
        Assert.Equal(500f / 30f, Angle(r2, second.Transform.LocalRotation), 2);
    }

    public void Dispose() => _made.Dispose();
}
