namespace BusRoute.Desktop.Hosting;

/// <summary>
/// How the host runs, from the command line. With no options it opens the game at build
/// index 0 and runs until the window closes; the others serve tests, captures and benchmarks.
/// </summary>
public sealed partial class HostOptions
{
    /// <summary>Window width at start, in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height at start, in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Build index of the first scene.</summary>
    public int Scene { get; init; }

    /// <summary>Runs the built-in demo scene instead of the game's build list.</summary>
    public bool Demo { get; init; }

    /// <summary>Frames to run before the captures are taken and the host exits; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    /// <summary>PNG files to write after <see cref="Frames"/> frames, each at its own size factor.</summary>
    public IReadOnlyList<CaptureSpec> Captures { get; init; } = [];

    /// <summary>Waits for the display's vertical sync between frames.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Prints the median and 95th percentile frame time when the host exits.</summary>
    public bool ReportFrameTimes { get; init; }

    /// <summary>Prints the bytes the main thread allocated a frame (after the warm-up) when the host exits.</summary>
    public bool ReportAllocations { get; init; }

    /// <summary>Prints how long after the process started the first frame was shown.</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>Folder to write the last frame's drawn geometry, cameras and textures to, for the bare drawing benchmark; null for none.</summary>
    public string? ExportScene { get; init; }

    /// <summary>Frames left out of the frame-time report at the start (shader and texture warm-up).</summary>
    public int WarmupFrames { get; init; } = 60;

    /// <summary>The text <c>--help</c> prints.</summary>
    public const string Usage = """
        Usage: BusRoute [options]
          --scene N        start at build index N (default 0)
          --demo           show the built-in demo scene instead of the game
          --frames N       run N frames, take the captures, then exit
          --capture PATH   write a PNG after the last frame (may be repeated)
          --factor K       size factor (1..8) of the capture named just before it (default 1)
          --size WxH       window size at start (default 1280x720)
          --no-vsync       do not wait for the display between frames
          --frame-times    print the median and 95th percentile frame time at exit
          --allocations    print the bytes allocated a frame (after the warm-up) at exit
          --report-first-frame  print the time from launch to the first frame shown
          --export-scene DIR    write the last frame's world geometry to DIR (for benchmarks)
          --help           show this text
        """;
}
