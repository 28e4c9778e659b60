using System.Net.Sockets;
using System.Runtime.InteropServices;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened, found by connecting to the display. The window library
/// crashes the process when it cannot connect, so the host asks first, and holds the probe's
/// connection until the window exists: an X server resets when its last client leaves, and a
/// connection made during the reset is refused. The bundled window library speaks X11 only,
/// so a Wayland session is usable through its X server (DISPLAY) and not on its own.
/// </summary>
public sealed class DisplayProbe : IDisposable
{
    /// <summary>The start of the line the host prints when there is no display to use.</summary>
    public const string NoDisplay = "no display: set DISPLAY or run under xvfb-run";

    private const int Attempts = 10;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);
    private readonly X11Connection? _connection;

    private DisplayProbe(string? problem, X11Connection? connection)
    {
        Problem = problem;
        _connection = connection;
    }

    /// <summary>Null when a window can be opened; otherwise why not, safe to log.</summary>
    public string? Problem { get; }

    /// <summary>Probes the display named by the process's environment.</summary>
    public static DisplayProbe Open() => Open(Environment.GetEnvironmentVariable);

    /// <summary>Probes the display named by <paramref name="environment"/> (a variable's value, or null when unset).</summary>
    public static DisplayProbe Open(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(null, null);
        string? x = environment("DISPLAY");
        if (string.IsNullOrEmpty(x)) return new DisplayProbe(WithoutX(environment), null);
        if (X11Connection.Library() is not { } library) return new DisplayProbe("libX11.so.6 is not installed", null);

        // A refusal may be a reset after another client left; the next try finds the server back.
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (X11Connection.TryOpen(library, x) is { } connection) return new DisplayProbe(null, connection);
            if (attempt < Attempts) Thread.Sleep(Pause);
        }
        NativeLibrary.Free(library);
        return new DisplayProbe($"cannot connect to the X display '{LogText.Clean(x)}'", null);
    }

    /// <summary>Closes the probe's connection; call once the window is open (or has failed to).</summary>
    public void Dispose() => _connection?.Dispose();

    private static string WithoutX(Func<string, string?> environment)
    {
        string? wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(wayland)) return "DISPLAY and WAYLAND_DISPLAY are unset";
        string shown = LogText.Clean(wayland);
        string? socket = WaylandSocketPath(wayland, environment("XDG_RUNTIME_DIR"));
        if (socket == null) return $"DISPLAY is unset, and WAYLAND_DISPLAY '{shown}' is relative with XDG_RUNTIME_DIR unset";
        return CanConnect(socket)
            ? $"DISPLAY is unset; the Wayland display '{shown}' is there, but the window library needs an X display (Xwayland)"
            : $"DISPLAY is unset, and WAYLAND_DISPLAY '{shown}' names no live socket";
    }

    /// <summary>Where the Wayland socket named by <paramref name="value"/> lives: an absolute path, or a name in the runtime folder.</summary>
    internal static string? WaylandSocketPath(string value, string? runtimeFolder)
    {
        if (Path.IsPathRooted(value)) return value;
        return string.IsNullOrEmpty(runtimeFolder) ? null : Path.Combine(runtimeFolder, value);
    }

    private static bool CanConnect(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
