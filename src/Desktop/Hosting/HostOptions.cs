using System.Globalization;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// How the host runs, from the command line. With no options it opens the game at build
/// index 0 and runs until the window closes; the others serve tests, captures and benchmarks.
/// </summary>
public sealed class HostOptions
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

    /// <summary>True when <c>--help</c> was given: print <see cref="Usage"/> and exit.</summary>
    public bool ShowHelp { get; init; }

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

    /// <summary>
    /// Reads the command line. Returns null and sets <paramref name="error"/> for an unknown
    /// option or a bad value, so the host can say what is wrong instead of guessing.
    /// </summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        int width = 1280, height = 720, scene = 0, frames = 0;
        bool demo = false, vsync = true, frameTimes = false, allocations = false, firstFrame = false, help = false;
        string? export = null;
        var captures = new List<CaptureSpec>();

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--demo": demo = true; break;
                case "--no-vsync": vsync = false; break;
                case "--frame-times": frameTimes = true; break;
                case "--allocations": allocations = true; break;
                case "--report-first-frame": firstFrame = true; break;
                case "--export-scene":
                    if (Next() is not { Length: > 0 } folder) return Fail(out error, "--export-scene needs a folder");
                    export = folder;
                    break;
                case "--help" or "-h": help = true; break;
                case "--scene":
                    if (!TryCount(Next(), 0, out scene)) return Fail(out error, "--scene needs a build index (0 or more)");
                    break;
                case "--frames":
                    if (!TryCount(Next(), 1, out frames)) return Fail(out error, "--frames needs a number of frames (1 or more)");
                    break;
                case "--capture":
                    if (Next() is not { Length: > 0 } path) return Fail(out error, "--capture needs a file path");
                    if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail(out error, $"--capture {LogText.Clean(path)}: the file must end in .png");
                    captures.Add(new CaptureSpec(path, 1));
                    break;
                case "--factor":
                    if (!TryCount(Next(), 1, out int factor) || factor > FramebufferCapture.MaxFactor)
                        return Fail(out error, $"--factor needs a whole number from 1 to {FramebufferCapture.MaxFactor}");
                    if (captures.Count == 0) return Fail(out error, "--factor belongs to a --capture given before it");
                    captures[^1] = captures[^1] with { Factor = factor };
                    break;
                case "--size":
                    if (!TrySize(Next(), out width, out height)) return Fail(out error, "--size needs WIDTHxHEIGHT, each from 64 to 8192");
                    break;
                default:
                    return Fail(out error, $"unknown option '{LogText.Clean(arg)}'");
            }
        }

        if (captures.Count > 0 && frames == 0) frames = 30;
        return new HostOptions
        {
            Width = width,
            Height = height,
            Scene = scene,
            Demo = demo,
            Frames = frames,
            Captures = captures,
            VSync = vsync,
            ReportFrameTimes = frameTimes,
            ReportAllocations = allocations,
            ReportFirstFrame = firstFrame,
            ExportScene = export,
            ShowHelp = help,
        };
    }

    private static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    private static bool TryCount(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;

    private static bool TrySize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && TryCount(parts[0], 64, out width) && width <= 8192
            && TryCount(parts[1], 64, out height) && height <= 8192;
    }
}
