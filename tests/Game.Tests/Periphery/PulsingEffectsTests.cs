/*
 * Checks three looping scale effects by stepping fixed frames and comparing an object's scale with
 * an eased curve. Start puts one effect on a fresh object and lines up its first counted frame, so
 * that N further steps mean N times 0.02 s of tween time. bubbleEffect keeps running while its
 * object is off, whereas BubbleFast and bubbleEffectBig stop when disabled and later restart from
 * the scale they had reached. The effects follow real time, so several tests set a time scale at
 * or near zero.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;
using BusRoute.Platform.Tweening;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

public class PulsingEffectsTests : IDisposable
{
    private readonly Disposables _made = new();

    private const float Tolerance = 1e-4f;

    private (PeripheryRig Rig, SceneObject Obj) Start<T>(bool ui = true, float scale = 1f, Vector3? startScale = null) where T : Component, new()
    {
        SceneObject obj = null!;
        var rig = PeripheryRig.Build(b =>
        {
            obj = b.Create("Button");
            if (ui) obj.AddComponent<UiRect>();
            obj.Transform.LocalScale = startScale ?? Vector3.One;
            obj.AddComponent<T>();
        }, timeScale: scale);
        _made.Add(rig);
        // An enable-driven pulse began as the scene came up and counts from frame 1; the
        // start-driven one begins in frame 1 and counts from frame 2.
        if (typeof(T) == typeof(bubbleEffect)) rig.Step();
        return (rig, obj);
    }

    private static void AssertScale(float expected, SceneObject obj) =>
        Assert.True(Vector3.Distance(new Vector3(expected), obj.Transform.LocalScale) < Tolerance,
            $"expected {expected}, got {obj.Transform.LocalScale}");

    /// <summary>
    /// Goes from one scale to the other as p runs from 0 to 1, slowly at both ends. Half-way the
    /// cosine is 0, which gives the midpoint: 0.95 between 1 and 0.9.
    /// </summary>
    private static float InOutSine(float from, float to, float p) => from + (to - from) * (1f - MathF.Cos(MathF.PI * p)) / 2f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.000001f)]
    public void SlowPulse_ShrinksAndGrowsBack_InRealTime(float timeScale)
    {
        var (rig, obj) = Start<bubbleEffect>(scale: timeScale);
        // One shrink takes 30 frames, or 0.6 s, and growing back takes as long, so 15 frames are
        // half-way.
        rig.Step(15); // 0.3 s
        AssertScale(InOutSine(1f, 0.9f, 0.5f), obj);
        rig.Step(15);
        AssertScale(0.9f, obj);
        rig.Step(30);
        AssertScale(1f, obj);
        rig.Step(30);
        AssertScale(0.9f, obj);
    }

    [Fact]
    public void SlowPulse_KeepsGoingWhileItsObjectIsOff()
    {
        var (rig, obj) = Start<bubbleEffect>();
        obj.SetActive(false);
        rig.Step(30);
        AssertScale(0.9f, obj);
        obj.SetActive(true);
        rig.Step(30);
        AssertScale(1f, obj);
        // A single tween shows that switching the object on again did not start a second beside
        // the first.
        Assert.Equal(1, Tweens.Of(rig.Engine).RunningCount);
    }

    [Fact]
    public void FastPulse_CutOffByADisable_StaysWhereItWas_AndPulsesAroundThatScaleNextTime()
    {
        var (rig, obj) = Start<BubbleFast>(scale: 0f);
        var fast = obj.GetComponent<BubbleFast>()!;
        rig.Step(20); // 0.4 s: one whole pulse
        AssertScale(1f, obj);

        rig.Step(5); // half-way through the shrink
        float reached = InOutSine(1f, 0.98f, 0.5f);
        AssertScale(reached, obj);
        fast.Enabled = false;
        rig.Step(20);
        AssertScale(reached, obj);
        Assert.Equal(0, Tweens.Of(rig.Engine).RunningCount);

        // The scale reached, 0.99, becomes the new base: the next pulse goes down to 0.99 * 0.98 =
        // 0.9702 and back to 0.99.
        fast.Enabled = true;
        rig.Step(10);
        AssertScale(reached * 0.98f, obj);
        rig.Step(10);
        AssertScale(reached, obj);
        Assert.Equal(1, Tweens.Of(rig.Engine).RunningCount);
    }

    [Fact]
    public void FastPulse_DisabledDuringItsFirstShrink_StopsWithoutErrors()
    {
        var (rig, obj) = Start<BubbleFast>();
        rig.Step(3);
        // Three frames are 0.06 s, inside the first shrink of 0.2 s. The switches follow without a
        // frame between them, so a tween begun by the short activation must be stopped as well.
        obj.SetActive(false);
        obj.SetActive(true);
        obj.SetActive(false);
        rig.Step(10);
        Assert.Equal(0, Tweens.Of(rig.Engine).RunningCount);
        Assert.Equal(0, rig.ErrorCount);
    }

    [Fact]
    public void BigEffect_GrowsFourTimes_SnapsBack_AndRestartsFromTheScaleItWasStoppedAt()
    {
        var (rig, obj) = Start<bubbleEffectBig>(ui: false, scale: 0.000001f);
        rig.Step(25);
        AssertScale(InOutSine(1f, 4f, 0.5f), obj);
        rig.Step(25);
        AssertScale(1f, obj); // end of a repetition: back to the start
        rig.Step(25);
        AssertScale(2.5f, obj);

        obj.GetComponent<bubbleEffectBig>()!.Enabled = false;
        rig.Step(10);
        AssertScale(2.5f, obj);

        obj.GetComponent<bubbleEffectBig>()!.Enabled = true;
        // Restarted at 2.5, the effect now aims for 2.5 * 4 = 10. After its 1 s repetition it is
        // back at 2.5, and 25 frames later at the midpoint, 6.25.
        rig.Step(50);
        AssertScale(2.5f, obj);
        rig.Step(25);
        AssertScale(InOutSine(2.5f, 10f, 0.5f), obj);
    }

    [Fact]
    public void UiPulses_OnAnObjectThatIsNoUiElement_StartNoTween()
    {
        var (rig, obj) = Start<bubbleEffect>(ui: false);
        obj.AddComponent<BubbleFast>();
        rig.Step(40);
        AssertScale(1f, obj);
        Assert.Equal(0, Tweens.Of(rig.Engine).RunningCount);
        // The two components account for one error line each, even after 40 frames.
        Assert.Equal(2, rig.ErrorCount);
    }

    public void Dispose() => _made.Dispose();
}
