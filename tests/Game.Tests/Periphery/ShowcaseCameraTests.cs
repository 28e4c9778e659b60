/*
 * Drives the showcase component, which moves a camera between entries and sells upgrades for score
 * points. Start builds the scene, runs its first frame and hands back the rig with a Fixture of
 * the objects to inspect; that frame already begins a move to entry zero. The current index and
 * the move request are class-wide, so tests that need another entry set the index after Start. A
 * move runs as a scheduler routine, which is why the tests count running routines to see whether
 * moves have begun or ended.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

public class ShowcaseCameraTests : IDisposable
{
    /// <summary>
    /// Holds the rigs that Start makes until Dispose, so a test body needs no using of its own.
    /// </summary>
    private readonly Disposables _made = new();

    private sealed class Fixture
    {
        public lerp_cam_main Show = null!;
        public SceneObject Cam = null!;
        public SceneObject Pressed = null!;
        public Slider Slider = null!;
    }

    /// <summary>
    /// Each pose lies 10 units from the origin on an axis of its own, so distance divided by 10 is
    /// the fraction travelled. Start indexes this array, so it can build at most three entries.
    /// </summary>
    private static readonly Vector3[] Poses = { new(10, 0, 0), new(0, 10, 0), new(0, 0, 10) };

    /// <summary>Three entries, a fixed start pose at the origin (or the camera's own), and an upgrade control with a slider beneath it.</summary>
    private (PeripheryRig Rig, Fixture F) Start(bool ownPose = false, int entries = 3, float scale = 1f, Action<GameEngine>? seed = null)
    {
        var f = new Fixture();
        var rig = PeripheryRig.Build(b =>
        {
            f.Cam = b.Create("ShowCam");
            var start = b.Create("StartPose");
            // With ownPose the start is the camera's live transform, so it moves along with the
            // camera and each frame interpolates from where the last one ended. Otherwise the
            // start stays at the origin.
            var show = new lerp_cam_main { lerpCam = f.Cam, initialPos = ownPose ? f.Cam.Transform : start.Transform };
            for (int n = 0; n < entries; n++)
            {
                var pose = b.Create($"Pose{n}");
                pose.Transform.Position = Poses[n];
                pose.Transform.Rotation = EulerMath.FromEuler(0f, 90f * (n + 1), 0f);
                show.target.Add(pose.Transform);

                var horse = b.Create($"Entry{n}");
                var body = b.Create("Body", horse);
                // The part begins switched off, so the first Armor call must switch it on.
                b.Create("Armor", body).SetActive(false);
                show.horses.Add(horse);
                show.horsePnl.Add(b.Create($"Panel{n}"));
            }
            show.notCoins = b.Create("NotCoins");
            show.notCoins.SetActive(false);
            f.Pressed = b.Create("UpgradeButton");
            f.Slider = b.Create("Bar", f.Pressed).AddComponent(new Slider { MinValue = 0f, MaxValue = 100f, Value = 50f });
            // The component is added only after its lists and references are filled, so it never
            // runs half set up.
            f.Show = b.Create("Showcase").AddComponent(show);
        }, seed, scale);
        _made.Add(rig);
        // This step counts as the first frame: a test that steps 345 more has run 346 in all.
        rig.Step();
        return (rig, f);
    }

    /// <summary>
    /// Gives the share of the way still to go: 1 at the from position, 0 at the entry's pose.
    /// </summary>
    private static float Remaining(Fixture f, int entry, Vector3 from) =>
        Vector3.Distance(f.Cam.Transform.Position, Poses[entry]) / Vector3.Distance(from, Poses[entry]);

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 2)]
    [InlineData(2, false, 1)]
    public void NextAndPrevious_StepAndWrap_AndRequestAMove(int from, bool next, int expected)
    {
        var (_, f) = Start();
        lerp_cam_main.i = from;
        // Clears the request left from start-up, so the true asserted below can only come from the
        // call.
        lerp_cam_main.isLerp = false;
        if (next) f.Show.LerpNext();
        else f.Show.LerpPreviouse();
        Assert.Equal(expected, lerp_cam_main.i);
        Assert.True(lerp_cam_main.isLerp);
    }

    [Fact]
    public void ChangeIndex_MakesEntryZeroCurrent_WithoutAMove()
    {
        var (rig, f) = Start();
        // 400 frames of 0.02 s are 8 seconds, enough for the opening move to end and clear isLerp
        // before the test looks at it.
        rig.Step(400);
        lerp_cam_main.i = 2;
        f.Show.ChangeIndex();
        Assert.Equal(0, lerp_cam_main.i);
        Assert.False(lerp_cam_main.isLerp);
        f.Show.LerpNext();
        Assert.Equal(1, lerp_cam_main.i);
    }

    [Fact]
    public void FirstFrame_StartsAMoveToEntryZero_ThatEndsAfterSevenSeconds()
    {
        var (rig, f) = Start(ownPose: true);
        Assert.Same(f.Show, lerp_cam_main.Instance);
        Assert.Equal(0, lerp_cam_main.i);
        Assert.Equal(1, rig.Engine.Scheduler.RunningRoutines);

        // With the frame in Start this makes 346 frames, or 6.92 s, just short of seven; the next
        // ten bring it to 7.12 s.
        rig.Step(345);
        Assert.Equal(1, rig.Engine.Scheduler.RunningRoutines);
        rig.Step(10);
        Assert.Equal(0, rig.Engine.Scheduler.RunningRoutines);
        // The fraction covered per frame is t * dt with t growing by dt / 3.5, and over seven
        // seconds these add up to about 49 / 7 = 7, hence e^-7, about 0.0009.
        Assert.False(lerp_cam_main.isLerp);
        // Chasing its own pose, the camera ends within about e^-7 of the way it started from.
        Assert.True(Remaining(f, 0, Vector3.Zero) < 0.001f);
    }

    [Fact]
    public void FromAFixedStartPose_TheCameraStaysNearIt()
    {
        var (rig, f) = Start();
        float dt = PeripheryRig.FrameSeconds;
        float t = dt / 3.5f;
        // Time enters twice: t is 0.02 / 3.5, about 0.0057, and multiplying by dt again leaves
        // about 0.0001 of the way after one frame.
        Assert.Equal(Vector3.Lerp(Vector3.Zero, Poses[0], t * dt), f.Cam.Transform.Position);
        rig.Step(400);
        // The start does not move here, so nothing accumulates: at seven seconds t is 2, and 2 *
        // 0.02 puts the camera 0.04 of the way along.
        Assert.InRange(Vector3.Distance(Vector3.Zero, f.Cam.Transform.Position) / 10f, 0.03f, 0.041f);
    }

    [Fact]
    public void WhileTimeStands_TheCameraSitsOnTheStartPose_AndTheMoveNeverEnds()
    {
        var (rig, f) = Start(scale: 0f);
        // Put somewhere else by hand, the camera must be pulled back: at zero time scale the
        // fraction is zero, which yields the start pose itself.
        f.Cam.Transform.Position = new Vector3(5, 5, 5);
        rig.Step(600);
        Assert.Equal(Vector3.Zero, f.Cam.Transform.Position);
        Assert.Equal(1, rig.Engine.Scheduler.RunningRoutines);

        rig.Engine.Time.Scale = 1f;
        rig.Step(2);
        Assert.NotEqual(Vector3.Zero, f.Cam.Transform.Position);
    }

    [Fact]
    public void TwoPressesWithinOneMove_RunTwoMovesAtOnce()
    {
        var (rig, f) = Start();
        f.Show.LerpNext();
        rig.Step();
        f.Show.LerpNext();
        rig.Step();
        Assert.Equal(2, lerp_cam_main.i);
        // Two presses plus the opening move, which is still running, make three.
        Assert.Equal(3, rig.Engine.Scheduler.RunningRoutines);
    }

    [Fact]
    public void WithNoEntries_AMoveLeavesTheCameraWhereItIs()
    {
        var (rig, f) = Start(entries: 0);
        rig.Step(5);
        Assert.Equal(Vector3.Zero, f.Cam.Transform.Position);
        Assert.Equal(0, rig.Engine.Scheduler.RunningRoutines);
    }

    [Theory]
    [InlineData(500, 50f, 0, 55)]
    [InlineData(1200, 50f, 700, 55)]
    [InlineData(500, 100f, 0, 100)]  // at its maximum the slider keeps its value; the points still go
    [InlineData(900, 97.6f, 400, 100)]
    public void Upgrade_RaisesTheSelectedSlider_WritesBothKeys_AndTakes500(int score, float value, int scoreAfter, int written)
    {
        var (rig, f) = Start(seed: e =>
        {
            e.Preferences.SetInt(PrefKeys.Score, score);
            e.Preferences.SetInt("speed1", 42);
        });
        f.Slider.Value = value;
        // The index becomes the suffix of the preference keys, so this upgrade writes power1 and
        // maxpower1 and logs the seeded speed1.
        lerp_cam_main.i = 1;
        // The upgrade finds its slider through the selected object, so the selection must be in
        // place before Pluse is called.
        UiSystem.Of(rig.Engine).Selected = f.Pressed;

        f.Show.Pluse("power");

        var prefs = rig.Prefs;
        Assert.Equal(scoreAfter, prefs.GetInt(PrefKeys.Score));
        Assert.Equal(written, prefs.GetInt("power1"));
        Assert.Equal(written, prefs.GetInt("maxpower1"));
        Assert.Equal(1, rig.Count("42"));
        Assert.False(f.Show.notCoins!.ActiveSelf);
    }

    [Fact]
    public void Upgrade_WithTooFewPoints_ShowsNotCoins_SchedulesResetPnl_AndStillLogsTheSpeed()
    {
        var (rig, f) = Start(seed: e => e.Preferences.SetInt(PrefKeys.Score, 499));
        UiSystem.Of(rig.Engine).Selected = f.Pressed;
        f.Show.Pluse("power");

        Assert.True(f.Show.notCoins!.ActiveSelf);
        Assert.True(rig.Engine.Scheduler.IsCallPending(f.Show, nameof(lerp_cam_main.ResetPnl)));
        Assert.Equal(499, rig.Prefs.GetInt(PrefKeys.Score));
        Assert.False(rig.Prefs.HasKey("power0"));
        Assert.Equal(50f, f.Slider.Value);
        // No speed0 was seeded, so the logged speed is 0.
        Assert.Equal(1, rig.Count("0"));

        rig.Step(60);
        Assert.True(f.Show.notCoins.ActiveSelf);
        Assert.Equal(0, rig.ErrorCount);
    }

    [Fact]
    public void Upgrade_WithNothingSelected_ChangesNothing_AndLogsNothing()
    {
        // 800 points would pay for an upgrade, so the missing selection is the only thing that can
        // stop it.
        var (rig, f) = Start(seed: e => e.Preferences.SetInt(PrefKeys.Score, 800));
        int lines = rig.Engine.Log.Lines.Count;
        f.Show.Pluse("power");
        Assert.Equal(800, rig.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(50f, f.Slider.Value);
        Assert.Equal(lines, rig.Engine.Log.Lines.Count);
    }

    [Fact]
    public void Armor_TogglesThePartOfTheCurrentEntry_AndResetPanalsLeavesTheFirstPanel()
    {
        var (_, f) = Start();
        lerp_cam_main.i = 2;
        var part = f.Show.horses[2].Children[0].Children[0];
        f.Show.Armor();
        Assert.True(part.ActiveSelf);
        f.Show.Armor();
        Assert.False(part.ActiveSelf);
        // Index 7 is past the three entries, and the call must return without throwing.
        // ResetPanals then has to show the first panel whatever the index is.
        lerp_cam_main.i = 7;
        f.Show.Armor();

        f.Show.ResetPanals();
        Assert.Equal(new[] { true, false, false }, f.Show.horsePnl.Select(p => p.ActiveSelf));
    }

    public void Dispose() => _made.Dispose();
}
