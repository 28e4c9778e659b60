using BusRoute.Desktop.Hosting;
using BusRoute.Desktop.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Desktop.Tests.Smoke;

/// <summary>Without a display the window library would crash the process; the host must say so and exit 1 instead.</summary>
public class NoDisplayTests : IDisposable
{
    private readonly Disposables _made = new();

    public static TheoryData<string?, string?> Environments() => new()
    {
        // No X display, and a Wayland name with no socket behind it.
        { null, "bogus-wayland" },
        // An X display nobody serves (a number outside any test's range).
        { ":1779", null },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void Host_WithoutUsableDisplay_PrintsOneLineAndExitsOne(string? display, string? wayland)
    {
        string folder = _made.TempPath("smoke");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        var (exit, output) = HostProcess.RunWith(folder, environment, "--frames", "30");

        Assert.True(exit == 1, $"the host exited with {exit}:\n{output}");
        var lines = output.Split('\n').Where(l => l.Contains(DisplayProbe.NoDisplay)).ToList();
        Assert.Single(lines);
        Assert.StartsWith($"[Error] {DisplayProbe.NoDisplay}", lines[0]);
    }

    public void Dispose() => _made.Dispose();
}
