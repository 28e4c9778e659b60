/*
 * Checks the day-night cycle inside real levels: its timing against the level's time limit, the
 * clocks it turns, and the on-screen boxes it draws. Each test starts a level through GamePlayRig
 * and steps it before looking anything up. Time of day is a fraction, so 0.5 is noon and 0.75 is
 * 18 hours. The helpers at the end do the geometry for the camera view and for overlapping
 * rectangles.
 */
using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Ui;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Scenery;

public class DayNightInSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(Levels.Last)]
    public void Level_BeginsInTheMorning_AndIsInTheNightWhenItsTimeIsUp(int level)
    {
        using var rig = GamePlayRig.Start(level);
        rig.Host.Step(2);
        var day = Assert.Single(rig.Engine.FindAll<DayAndNightControl>());

        Assert.Same(RenderModel.Of(rig.Engine).MainLight, day.directionalLight);
        Assert.Equal("Mid Noon", day.DayState); // the morning's label, after sunrise
        Assert.True(day.directionalLight!.Intensity > 0f);
        float limit = time_script.LimitFor(level)!.Value;
        // Projects the time of day forward without playing the level: the limit in seconds divided
        // by the length of a day is the fraction that will pass.
        float atLimit = day.currentTime + limit / day.SecondsInAFullDay;
        Assert.InRange(atLimit, 0.75f, 1f); // past dusk, and not yet the next day
        Assert.True(RenderSettings.Of(rig.Engine).DaylightIntensity > 0f);
    }

    [Fact]
    public void StationClocks_FindTheController_AndTurnWithTheDay()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        var day = rig.Find(VisualClockController.ControllerName)!.GetComponent<DayAndNightControl>()!;
        day.currentTime = 0.51f;
        rig.Host.Step(1);

        var clocks = rig.Engine.FindAll<VisualClockController>();
        Assert.True(clocks.Count >= 2);
        // Read after the step, so it includes the time that frame added. At 0.51 this is 12.24
        // hours, or about 73.4 degrees.
        float hours = day.currentTime * 24f;
        foreach (var clock in clocks)
        {
            var expected = EulerMath.FromEuler(hours * 6f, 0f, 0f);
            Assert.True(MathF.Abs(Quaternion.Dot(expected, clock.hourHand!.LocalRotation)) > 0.9999f);
        }
        Assert.DoesNotContain(rig.Errors, l => l.Text.Contains(nameof(VisualClockController)));
    }

    [Fact]
    public void StreetClock_IsInViewOfTheFinalStandsCameraMove()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        var stand = rig.Manager.levelsdata!.Children[0].FindChild("Final stand")!;
        var rig3d = rig.Find("Cutscene rig")!;
        // Switched off so that the pose set by hand next is the one the camera move plays from.
        rig3d.GetComponent<moveWithbus>()!.Enabled = false;
        rig3d.Transform.Position = stand.Transform.Position with { Y = 0f };
        rig3d.Transform.Rotation = stand.Transform.Rotation;
        var camera = AnimationsControls.instance!.AnimCameraObject!;
        camera.SetActive(true);
        camera.GetComponent<Animator>()!.Play("Park1");
        // The street clock: the clock whose face is lowest.
        var clock = rig.Engine.FindAll<VisualClockController>().OrderBy(c => c.Transform.Position.Y).First().Transform.Position;

        int seen = 0, frames = 0;
        for (; frames < 400; frames += 10)
        {
            rig.Host.Step(10);
            if (InView(camera.GetComponent<Camera>()!, clock, 16f / 9f)) seen++;
        }
        // The loop takes 40 samples, ten frames apart, and at least 20 of them must show the
        // clock.
        Assert.True(seen >= frames / 10 / 2, $"in view in {seen} of {frames / 10} samples");
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 576, true)]
    public void DayNightBoxes_CoverNoControlOfTheDrivingPanel(int width, int height, bool drawerOpen)
    {
        using var rig = GamePlayRig.Start(1);
        // The size must be set before the step, since the boxes read below come from the frames
        // drawn in it.
        rig.Engine.Screen.Width = width;
        rig.Engine.Screen.Height = height;
        rig.Host.Step(2);
        var panel = rig.Manager.GamePlayPanel!;
        panel.SetActive(true);
        if (drawerOpen)
        {
            var drawer = rig.Manager.control!.Object.Parent!;
            // The animator is disabled so it cannot move the drawer from the open position set
            // next.
            drawer.GetComponent<Animator>()!.Enabled = false;
            drawer.GetComponent<UiRect>()!.Position = GameplayUiBuilder.DrawerOpen;
        }
        var boxes = GuiLayer.Of(rig.Engine).Boxes;
        Assert.Equal(2, boxes.Count);

        var controls = UiSystem.Of(rig.Engine).Layout(width, height)
            .Where(i => i.Control != null && IsUnder(i.Object, panel)).ToList();
        Assert.NotEmpty(controls);
        foreach (var box in boxes)
            foreach (var control in controls)
                Assert.False(Overlap(box.Rect, control.Screen), $"\"{box.Text}\" box over {control.Object.Name} at {control.Screen}");
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        // The walk starts at the object itself, so the root counts as being under itself.
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>
    /// Comparisons are strict, so rectangles that only share an edge do not overlap: one ending at
    /// 10 and one starting at 10 are clear.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool InView(Camera camera, Vector3 point, float aspect)
    {
        // Brings the point into the camera's own space, where +Z is forward. The near check then
        // rejects points behind the camera and keeps the divisions below away from zero.
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z <= camera.Near) return false;
        // Dividing by 360 rather than 180 gives half the vertical angle in radians: 60 degrees
        // gives tan 30, about 0.577, and at 16:9 about 1.03 sideways.
        float tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return MathF.Abs(local.Y / local.Z) < tanV && MathF.Abs(local.X / local.Z) < tanV * aspect;
    }
}
