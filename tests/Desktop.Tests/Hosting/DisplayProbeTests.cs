/*
 * Checks what DisplayProbe reports when no X display is named, across missing, dead and live
 * Wayland settings. Each test passes the probe a lookup function in place of the process
 * environment, so the outcome does not depend on the desktop running the tests.
 */
using System.Net.Sockets;
using BusRoute.Desktop.Hosting;

namespace BusRoute.Desktop.Tests.Hosting;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, null, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData("", "", null, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(null, "wayland-0", null, "XDG_RUNTIME_DIR unset")]
    [InlineData(null, "wayland-0", "/nonexistent-runtime", "names no live socket")]
    [InlineData(null, "/nonexistent-runtime/wayland-0", null, "names no live socket")]
    [InlineData(null, "evil\n[Error] forged", "/nonexistent-runtime", "names no live socket")]
    public void NoXDisplay_IsAProblem_SayingWhy(string? display, string? wayland, string? runtime, string reason)
    {
        using var probe = DisplayProbe.Open(Environment(display, wayland, runtime));

        Assert.NotNull(probe.Problem);
        Assert.Contains(reason, probe.Problem);
        // One case puts a line break in the display name; the reason must stay on one line even
        // then.
        Assert.DoesNotContain('\n', probe.Problem);
    }

    // A live Wayland compositor is still no window: the bundled window library connects through X11 only.
    [Fact]
    public void LiveWaylandSocket_WithoutX_IsAProblemNamingXwayland()
    {
        string runtime = Directory.CreateTempSubdirectory("busroute-wayland-").FullName;
        using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding creates the socket file at the path the runtime directory and display name form
        // together.
        listener.Bind(new UnixDomainSocketEndPoint(Path.Combine(runtime, "wayland-7")));
        // Without listening, a connection to the bound socket would be refused and it would not
        // count as live.
        listener.Listen(1);

        using var probe = DisplayProbe.Open(Environment(null, "wayland-7", runtime));

        Assert.Contains("Xwayland", probe.Problem);
        Directory.Delete(runtime, recursive: true);
    }

    private static Func<string, string?> Environment(string? display, string? wayland, string? runtime) => name => name switch
    {
        "DISPLAY" => display,
        "WAYLAND_DISPLAY" => wayland,
        "XDG_RUNTIME_DIR" => runtime,
        _ => null,
    };
}
