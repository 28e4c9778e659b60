/*
 * Checks a day cycle that moves a time from 0 to 1, sets the sun's angle and strength, fades and
 * spins a star dome and labels the period, together with a clock whose hands follow it. Build sets
 * up the scene without running a frame; At freezes the time at a chosen value and runs one. The
 * tests read the results from the components, the material, the GUI boxes and the error count. At
 * 0.02 s a frame, frame counts stand for seconds, so a change to the frame length would break
 * them.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

public class DayAndNightTests : IDisposable
{
    private readonly Disposables _made = new();

    private sealed class Fixture
    {
        public DayAndNightControl Day = null!;
        public Light Sun = null!;
        public SceneObject Dome = null!;
        public Material SharedStars = null!;
        public VisualClockController Clock = null!;
    }

    /// <summary>A controller named as the clock expects, a sun of intensity 2, a star dome and a clock; no frame run yet.</summary>
    private (PeripheryRig Rig, Fixture F) Build(Action<DayAndNightControl>? setup = null, bool withSun = true, bool withDome = true, string controllerName = VisualClockController.ControllerName, float scale = 1f)
    {
        var f = new Fixture();
        var rig = PeripheryRig.Build(b =>
        {
            // An intensity other than 1 lets the sun test tell a multiple of the starting strength
            // from a fixed value.
            f.Sun = b.Create("Sun").AddComponent(new Light { Intensity = 2f });
            f.Dome = b.Create("StarDome");
            f.SharedStars = new Material("Stars", Color.White);
            f.Dome.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, SharedMaterial = f.SharedStars });
            f.Day = b.Create(controllerName).AddComponent<DayAndNightControl>();
            if (withSun) f.Day.directionalLight = f.Sun;
            if (withDome) f.Day.StarDome = f.Dome;
            // Setup runs after the assignments above, so a test can override them, and before the
            // first frame.
            setup?.Invoke(f.Day);
            var clock = b.Create("Clock");
            f.Clock = clock.AddComponent(new VisualClockController
            {
                hourHand = b.Create("Hour", clock).Transform,
                minuteHand = b.Create("Minute", clock).Transform,
            });
        }, timeScale: scale);
        _made.Add(rig);
        return (rig, f);
    }

    /// <summary>One frame at a frozen time of day <paramref name="t"/>.</summary>
    private (PeripheryRig Rig, Fixture F) At(float t)
    {
        var (rig, f) = Build(d =>
        {
            d.currentTime = t;
            // A multiplier of 0 stops the time from advancing but not the dome, which keeps
            // turning.
            d.timeMultiplier = 0f;
        });
        rig.Step();
        return (rig, f);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value: 432 degrees
    /// about X comes out as the negative of 72. The limit of 0.99999 allows about half a degree of
    /// difference.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Fact]
    public void ADayOfDefaults_Lasts120ScaledSeconds_ThenWrapsToZeroAndCountsTheDay()
    {
        var (rig, f) = Build();
        // 5990 frames are 119.8 s, just short of the 120 s day. The wrap must then come within 20
        // frames, which leaves room for rounding in the summed time.
        rig.Step(5990);
        Assert.Equal(0, f.Day.currentDay);
        Assert.True(rig.Host.StepUntil(() => f.Day.currentDay == 1, 20));
        // The time restarts at exactly 0, with no remainder carried into the new day.
        Assert.Equal(0f, f.Day.currentTime);

        var boxes = GuiLayer.Of(rig.Engine).Boxes;
        Assert.Equal(2, boxes.Count);
        Assert.Equal(new GuiBox(new Rect(15, 15, 100, 25), "Day: 1"), boxes[0]);
        Assert.Equal(new Rect(40, 40, 200, 30), boxes[1].Rect);
        Assert.Equal("Night", boxes[1].Text); // the label of the wrapping frame is taken before its advance
        rig.Step();
        Assert.Equal("Midnight", GuiLayer.Of(rig.Engine).Boxes[1].Text);
    }

    [Theory]
    [InlineData(1f, 120f, 120.0)]
    [InlineData(2f, 120f, 60.0)]
    [InlineData(1f, 30f, 30.0)]
    public void DayLength_FollowsSecondsAndMultiplier(float multiplier, float seconds, double expected)
    {
        var (rig, f) = Build(d =>
        {
            d.timeMultiplier = multiplier;
            d.SecondsInAFullDay = seconds;
        });
        // 10,000 frames are 200 s, enough for the longest case of 120 s.
        Assert.True(rig.Host.StepUntil(() => f.Day.currentDay == 1, 10_000));
        Assert.Equal(expected, rig.Engine.Time.ScaledTime, 0.05);
    }

    [Theory]
    [InlineData(0.1f, "Midnight")]
    [InlineData(0.3f, "Mid Noon")]
    [InlineData(0.5f, "Morning")]
    [InlineData(0.6f, "Evening")]
    [InlineData(0.75f, "Morning")]
    [InlineData(0.9f, "Night")]
    [InlineData(1.5f, "Morning")]
    public void DayState_NamesThePeriod(float t, string expected)
    {
        var (rig, f) = At(t);
        Assert.Equal(expected, f.Day.DayState);
        Assert.Equal(expected, GuiLayer.Of(rig.Engine).Boxes[1].Text);
    }

    [Fact]
    public void AtExactlyDawn_TheLabelStaysAsItWas()
    {
        var (rig, f) = At(0.2499f);
        Assert.Equal("Midnight", f.Day.DayState);
        // Exactly 0.25 matches no period, so the label keeps its value from the frame before.
        f.Day.currentTime = 0.25f;
        rig.Step(3);
        Assert.Equal("Midnight", f.Day.DayState);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.23f, 0f)]
    [InlineData(0.24f, 0.5f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.73f, 1f)]
    [InlineData(0.74f, 0.5f)]
    [InlineData(0.75f, 0f)]
    [InlineData(0.9f, 0f)]
    public void Sun_FadesInAtDawnAndOutBeforeDusk(float t, float factor)
    {
        var (_, f) = At(t);
        // The strength ramps over 0.02 of a day, up from 0.23 to 0.25 and down from 0.73 to 0.75.
        // At 0.24 the factor is 0.01 / 0.02 = 0.5, so the sun of 2 shines at 1.
        Assert.Equal(factor * 2f, f.Sun.Intensity, 1e-4f);
        // The tilt runs from -90 degrees at time 0 through 0 at 0.25 to 90 at 0.5.
        AssertRotation(EulerMath.FromEuler(t * 360f - 90f, 170f, 0f), f.Sun.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(0.1f, 0.98f)]
    [InlineData(0.8f, 0.98f)]
    [InlineData(0.24f, 0.02f)]
    public void Stars_AreNearlyOpaqueAtNight_NearlyClearFromDawn_OnTheDomesOwnMaterial(float t, float alpha)
    {
        var (_, f) = At(t);
        var own = f.Dome.GetComponent<MeshRenderer>()!.Material;
        // Fading must act on the renderer's own copy, or other users of the shared material would
        // fade too.
        Assert.NotSame(f.SharedStars, own);
        Assert.Equal(alpha, own.Color.A, 1e-4f);
        Assert.Equal(1f, f.SharedStars.Color.A);
    }

    [Fact]
    public void Stars_KeepTheirDawnValueThroughTheDay_AndTheDomeSpinsTwoDegreesASecond()
    {
        var (rig, f) = At(0.24f);
        var own = f.Dome.GetComponent<MeshRenderer>()!.Material;
        f.Day.currentTime = 0.5f;
        // This alpha is set by hand and survives because the controller does not rewrite the stars
        // at midday.
        own.Color = new Color(1f, 1f, 1f, 0.4f);
        rig.Step(49); // 1 s in all
        Assert.Equal(0.4f, own.Color.A);
        AssertRotation(EulerMath.FromEuler(0f, 0f, 2f), f.Dome.Transform.LocalRotation);
    }

    [Fact]
    public void AtTheStoppedTimeScale_EverythingPracticallyStandsStill()
    {
        var (rig, f) = Build(d => d.currentTime = 0.5f, scale: 0.000001f);
        // 500 frames at this scale add 0.00001 s, about 0.00000008 of a day.
        rig.Step(500);
        Assert.Equal(0.5f, f.Day.currentTime, 1e-6f);
        AssertRotation(Quaternion.Identity, f.Dome.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(0.5f, 72f, 0f)]
    [InlineData(0.51f, 73.44f, 432f)]
    [InlineData(0f, 0f, 0f)]
    public void Clock_TurnsItsHandsAboutX(float t, float hourDegrees, float minuteDegrees)
    {
        var (rig, f) = At(t);
        rig.Step();
        AssertRotation(EulerMath.FromEuler(hourDegrees, 0f, 0f), f.Clock.hourHand!.LocalRotation);
        AssertRotation(EulerMath.FromEuler(minuteDegrees, 0f, 0f), f.Clock.minuteHand!.LocalRotation);
    }

    [Fact]
    public void Clock_WithoutTheNamedController_SaysSoOnce_AndLeavesItsHands()
    {
        // The clock looks its controller up by name, so another name leaves it without a time, and
        // an hour hand that would stand at 72 degrees stays unturned.
        var (rig, f) = Build(d => d.currentTime = 0.5f, controllerName: "Sky");
        rig.Step(10);
        Assert.Equal(1, rig.ErrorCount);
        AssertRotation(Quaternion.Identity, f.Clock.hourHand!.LocalRotation);
    }

    [Fact]
    public void Controller_WithoutSunOrDome_SaysSo_AndStillKeepsTheTime()
    {
        var (rig, f) = Build(withSun: false, withDome: false);
        rig.Step(50);
        Assert.Equal(2, rig.ErrorCount);
        // 50 frames are 1 s, about 0.008 of a day, which is still within Midnight.
        Assert.True(f.Day.currentTime > 0f);
        Assert.Equal("Midnight", f.Day.DayState);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void ADayLengthNotAboveZero_StopsTheClockWithOneErrorLine(float seconds)
    {
        var (rig, f) = Build(d =>
        {
            d.SecondsInAFullDay = seconds;
            d.currentTime = 0.3f;
        });
        rig.Step(20);
        // The time must not move at all, while the label is still worked out from it.
        Assert.Equal(0.3f, f.Day.currentTime);
        Assert.Equal(0, f.Day.currentDay);
        Assert.Equal(1, rig.ErrorCount);
        Assert.Equal("Mid Noon", f.Day.DayState);
    }

    public void Dispose() => _made.Dispose();
}
