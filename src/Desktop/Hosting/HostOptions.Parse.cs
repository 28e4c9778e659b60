/*
 * Turns the argument list into a HostOptions in one left-to-right pass. Parse gathers values in
 * locals that start at the defaults, and builds the object only once every argument has been
 * accepted, so a caller gets a complete set of options or null with a message. TryCount and
 * TrySize check numeric values, and Fail ends the pass at the first bad argument. A repeated
 * option overwrites its earlier value, while captures accumulate in order.
 */
using System.Globalization;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Desktop.Hosting;

public sealed partial class HostOptions
{
    /// <summary>True when <c>--help</c> was given: print <see cref="Usage"/> and exit.</summary>
    public bool ShowHelp { get; init; }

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
                // Advancing i here consumes the value, so the loop does not read it again as an
                // option. Whatever follows is taken, even another option: "--export-scene --demo"
                // names a folder "--demo".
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
                // Parsing goes on after help, so a bad argument later in the list still gives an
                // error.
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
                    // Changes only the latest capture: "--capture a.png --capture b.png --factor
                    // 2" leaves a.png at 1.
                    captures[^1] = captures[^1] with { Factor = factor };
                    break;
                case "--size":
                    if (!TrySize(Next(), out width, out height)) return Fail(out error, "--size needs WIDTHxHEIGHT, each from 64 to 8192");
                    break;
                default:
                    return Fail(out error, $"unknown option '{LogText.Clean(arg)}'");
            }
        }

        // Zero frames means running until the window closes, so captures without --frames get a
        // finite run.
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

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5" and " 5" fail, as do null, empty text
    /// and numbers too big for an int.
    /// </summary>
    private static bool TryCount(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;

    private static bool TrySize(string? text, out int width, out int height)
    {
        // Both outputs need a value up front, because the && chain below can stop before either
        // TryCount runs.
        width = height = 0;
        // "1280x720" splits into "1280" and "720"; "1280x" leaves an empty second part, which
        // TryCount rejects. Null text gives null parts, which fail the pattern.
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && TryCount(parts[0], 64, out width) && width <= 8192
            && TryCount(parts[1], 64, out height) && height <= 8192;
    }
}
