/*
 * Checks how HostOptions.Parse turns command-line arguments into options: the defaults, options
 * whose meaning depends on their order, and rejected input. Success gives an options object and a
 * null error; failure gives null and a message, which must be fit to print even when it repeats an
 * argument.
 */
using BusRoute.Desktop.Hosting;

namespace BusRoute.Desktop.Tests.Hosting;

public class HostOptionsTests
{
    [Fact]
    public void Parse_NoArguments_OpensTheGameAtBuildIndexZeroWithVSync()
    {
        var options = HostOptions.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal((1280, 720, 0, 0), (options.Width, options.Height, options.Scene, options.Frames));
        Assert.True(options.VSync);
        Assert.False(options.Demo);
        Assert.Empty(options.Captures);
    }

    [Fact]
    public void Parse_CapturesTakeTheFactorGivenAfterThem_AndImplyAFrameLimit()
    {
        var options = HostOptions.Parse(["--scene", "2", "--capture", "a.png", "--capture", "b.png", "--factor", "2", "--size", "800x600", "--no-vsync"], out _)!;
        // A factor belongs to the capture just before it: b.png gets 2, while a.png keeps the
        // default of 1.
        Assert.Equal([new CaptureSpec("a.png", 1), new CaptureSpec("b.png", 2)], options.Captures);
        // The 30 frames come from the captures alone, as no --frames is given; without captures
        // the default is 0.
        Assert.Equal((2, 800, 600, 30), (options.Scene, options.Width, options.Height, options.Frames));
        Assert.False(options.VSync);
    }

    [Fact]
    public void Parse_BenchmarkOptions_AreKept()
    {
        var options = HostOptions.Parse(["--report-first-frame", "--export-scene", "out/scene", "--allocations"], out _)!;
        Assert.True(options.ReportFirstFrame);
        Assert.True(options.ReportAllocations);
        Assert.Equal("out/scene", options.ExportScene);
        Assert.Null(HostOptions.Parse([], out _)!.ExportScene);
    }

    /// <summary>
    /// Besides malformed values, these cover a factor with no capture before it, a factor of 9 that
    /// is out of range even after a valid capture, and options whose value is missing.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "x")]
    [InlineData("--scene", "-1")]
    [InlineData("--factor", "2")]
    [InlineData("--capture", "shot.jpg")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "1280")]
    [InlineData("--what")]
    [InlineData("--capture", "a.png", "--factor", "9")]
    [InlineData("--scene")]
    [InlineData("--export-scene")]
    public void Parse_BadArguments_ReportWhatIsWrong(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData("--evil\n[Error] FORGED\u001b[2J")]
    [InlineData("--capture", "x\r\n[Error] FORGED\u202e.jpg")]
    public void Parse_EchoedArguments_LoseLineBreaksControlsAndBidiOverrides(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        // The visible text must survive, which shows that the argument is echoed and only its
        // unsafe characters are dropped.
        Assert.Contains("[Error] FORGED", error);
        Assert.DoesNotContain(error!, c => char.IsControl(c) || c == '\u202e');
    }
}
