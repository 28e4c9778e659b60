/*
 * Checks where CaptureScreenshot saves its pictures, how it names and numbers them, and when a key
 * press counts. Start configures the component before the first frame and then runs that frame.
 * Press taps K and drains the engine's queue of capture requests, so the tests compare requested
 * paths and factors and no picture has to be written. Work happens under a temporary folder unique
 * to each test instance, deleted in Dispose.
 */
using BusRoute.Engine.Input;
using BusRoute.Engine.Rendering;
using BusRoute.Game.FrontEnd;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

public sealed class CaptureScreenshotTests : IDisposable
{
    private readonly Disposables _made = new();
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "busroute-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _made.Dispose();
        // A test may fail before the folder exists, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private (PeripheryRig Rig, CaptureScreenshot Shot) Start(Action<CaptureScreenshot> setup)
    {
        CaptureScreenshot shot = null!;
        var rig = PeripheryRig.Build(b =>
        {
            shot = b.Create("Screenshots").AddComponent<CaptureScreenshot>();
            setup(shot);
        });
        _made.Add(rig);
        rig.Step();
        return (rig, shot);
    }

    /// <summary>
    /// With times at 0 no key is tapped and the requests already waiting are just collected. Taking
    /// them empties the queue, so a later call returns new ones.
    /// </summary>
    private static List<CaptureRequest> Press(PeripheryRig rig, int times = 1)
    {
        var taken = new List<CaptureRequest>();
        for (int n = 0; n < times; n++)
        {
            rig.Host.Input.Tap(Key.K);
            rig.Step(2);
        }
        while (ScreenCapture.Of(rig.Engine).TryTake(out var r)) taken.Add(r);
        return taken;
    }

    [Fact]
    public void Defaults_CreateTheFolderUnderTheWorkingDirectory_AndNumberFromZero()
    {
        Directory.CreateDirectory(_dir);
        var before = Environment.CurrentDirectory;
        try
        {
            // The default path is relative, so the working directory decides where it lands. That
            // setting belongs to the whole process, and the finally block puts it back before
            // Dispose deletes the folder.
            Environment.CurrentDirectory = _dir;
            var (rig, shot) = Start(_ => { });
            Assert.Equal("Assets/Screenshots", shot.path);
            Assert.True(Directory.Exists(Path.Combine(_dir, "Assets", "Screenshots")));

            var shots = Press(rig, 2);
            Assert.Equal(new[] { "Assets/Screenshots/Screenshot-0.png", "Assets/Screenshots/Screenshot-1.png" }, shots.Select(s => s.Path));
            Assert.All(shots, s => Assert.Equal(1, s.Factor));
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    [Fact]
    public void ExistingFiles_AreSkipped_AndNumbersBelowTheCounterAreNotTriedAgain()
    {
        var folder = Path.Combine(_dir, "shots");
        Directory.CreateDirectory(folder);
        for (int n = 0; n < 5; n++) File.WriteAllText(Path.Combine(folder, $"Screenshot-{n}.png"), "");
        var (rig, _) = Start(s => s.path = folder);

        Assert.Equal(Path.Combine(folder, "Screenshot-5.png"), Assert.Single(Press(rig)).Path);
        // Number 0 is free again, but the search goes on from the counter, so the next picture is
        // 6.
        File.Delete(Path.Combine(folder, "Screenshot-0.png"));
        Assert.Equal(Path.Combine(folder, "Screenshot-6.png"), Assert.Single(Press(rig)).Path);
    }

    /// <summary>
    /// A name of just .png is left empty, which gives the file name -0.png.
    /// </summary>
    [Theory]
    [InlineData("Screenshot", "Screenshot")]
    [InlineData("shot.png", "shot")]
    [InlineData("bus.route.final.png", "bus.route.final")]
    [InlineData(".png", "")]
    public void FileName_LosesEverythingFromItsLastDot(string given, string kept)
    {
        var folder = Path.Combine(_dir, "nested", "deeper");
        var (rig, shot) = Start(s =>
        {
            s.path = folder;
            s.fileName = given;
            s.quality = CaptureScreenshot.CaptureQuality.Size3;
        });
        Assert.Equal(kept, shot.fileName);
        Assert.Equal(folder, shot.path);
        Assert.True(Directory.Exists(folder));

        var request = Assert.Single(Press(rig));
        Assert.Equal(folder + "/" + kept + "-0.png", request.Path);
        Assert.Equal(3, request.Factor);
    }

    [Fact]
    public void HoldingK_SavesOnePicture_AndEachNewPressOneMore()
    {
        var (rig, _) = Start(s => s.path = _dir);
        // Thirty frames of holding must leave one request; Press with 0 collects it without
        // tapping again.
        rig.Host.Input.Hold(Key.K);
        rig.Step(30);
        rig.Host.Input.Release(Key.K);
        rig.Step();
        Assert.Single(Press(rig, 0));

        Assert.Equal(2, Press(rig, 2).Count);
    }

    [Fact]
    public void AFolderThatCannotBeCreated_WritesAnErrorLine()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where the parent folder is needed, so creating shots below it fails.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        var (rig, _) = Start(s => s.path = Path.Combine(blocker, "shots"));
        Assert.Equal(1, rig.ErrorCount);
    }
}
