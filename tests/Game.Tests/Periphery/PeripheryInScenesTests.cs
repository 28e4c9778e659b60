/*
 * Starts scenes of the game and inspects or plays the small components in them. One test walks the
 * object tree of each listed scene and checks counts and wiring; the other two drive the menu's
 * rating button and the in-play screenshot key through simulated input. Each test owns its rig
 * through a using variable, so no rig is shared between them.
 */
using BusRoute.Engine.Input;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Game.Tests.FrontEnd;
using BusRoute.Game.Tests.Road;
using BusRoute.Platform.Review;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

/// <summary>Which scenes of the build list hold the screenshot key, the rate button and the quick pulse, and that they work there.</summary>
public class PeripheryInScenesTests
{
    [Theory]
    [InlineData(SceneNames.Splash, 0, 0, 0)]
    [InlineData(SceneNames.MainMenu, 0, 0, 1)]
    [InlineData(SceneNames.Menu, 1, 1, 0)]
    [InlineData(SceneNames.GamePlay, 1, 0, 0)]
    public void Scene_HoldsItsScreenshotKey_RateButton_AndQuickPulse(string scene, int screenshotKeys, int rateButtons, int quickPulses)
    {
        using var host = BuildListRig.Start(scene);

        // Inactive objects are included, since components on switched-off parts of a scene would
        // otherwise be missed in the counts.
        List<T> All<T>() where T : class =>
            host.Engine.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).ToList();
        var keys = All<CaptureScreenshot>();
        Assert.Equal(screenshotKeys, keys.Count);
        // The path must lie in the host's data folder instead of the component's relative default.
        // Assert.All passes on an empty list, so the count above is needed as well.
        Assert.All(keys, k => Assert.Equal(Path.Combine(host.DataFolder, ScreenshotBuilder.FolderName), k.path));
        var reviews = All<Review>();
        Assert.Equal(rateButtons, reviews.Count);
        foreach (var review in reviews)
        {
            // The button must carry exactly one binding, to the Review on its own object, so that
            // one tap starts one flow.
            var binding = Assert.Single(review.GetComponent<Button>()!.Bindings);
            Assert.Same(review, binding.Target);
            Assert.Equal(nameof(Review.RateGame), binding.Method);
        }
        var pulses = All<BubbleFast>();
        Assert.Equal(quickPulses, pulses.Count);
        host.Step(5);
        Assert.All(pulses, p => Assert.True(p.Object.Transform.LocalScale.X < 0.9999f, $"{p.Object.Name} does not pulse"));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == BusRoute.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void RateButton_OpensTheLocalRatingDialog_WhichNotNowAndSendClose()
    {
        using var rig = MenuRig.Start();
        MenuManagerTests.Open(rig, "settings");
        var service = Assert.IsType<LocalReviewService>(ReviewServices.Of(rig.Engine));
        // The menu may have routines of its own running, so their number is taken before the first
        // tap and compared at the end to show that both review flows finished.
        int routines = rig.Engine.Scheduler.RunningRoutines;

        rig.Tap("MenuCanvas/SettingPanel/Card/RateButton");
        rig.Step(4);
        Assert.NotNull(service.Dialog);
        service.Dialog.NotNow();
        Assert.Null(service.Dialog);

        rig.Tap("MenuCanvas/SettingPanel/Card/RateButton");
        rig.Step(4);
        Assert.NotNull(service.Dialog);
        service.Dialog.SetStars(5);
        Assert.True(service.Dialog.Send());
        Assert.Null(service.Dialog);
        Assert.Equal((true, 5), (service.LastChoice!.Sent, service.LastChoice.Stars));
        rig.Step(2);
        Assert.Equal(routines, rig.Engine.Scheduler.RunningRoutines);
        Assert.Equal("settings", rig.PanelsOn());
    }

    [Fact]
    public void ScreenshotKey_InPlay_AsksForNothingUntilPressed_ThenForNumberZeroInTheDataFolder()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(10);
        var folder = Path.Combine(rig.Host.DataFolder, ScreenshotBuilder.FolderName);
        // The enumeration throws when the folder is missing, so this line also proves that it has
        // been created.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        var captures = ScreenCapture.Of(rig.Engine);
        Assert.Equal(0, captures.PendingCount);

        rig.Host.Input.Tap(Key.K);
        rig.Host.Step(3);
        Assert.True(captures.TryTake(out var request));
        Assert.Equal(Path.Combine(folder, "Screenshot-0.png"), request.Path);
        // Taking the request removes it; an empty queue now means that one tap made one request.
        Assert.Equal(0, captures.PendingCount);
    }
}
