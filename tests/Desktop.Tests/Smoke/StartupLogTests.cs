/*
 * Starts the real host on a data folder with a broken preferences file and checks that the console
 * output reports it.
 */
using BusRoute.Desktop.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Desktop.Tests.Smoke;

public class StartupLogTests : IDisposable
{
    private readonly Disposables _made = new();

    // Runs with or without a display: the line is written before the window opens.
    [Fact]
    public void UnreadablePreferencesFile_IsReportedOnTheConsole()
    {
        string folder = _made.TempPath("smoke");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ torn");

        // The exit code is ignored: without a display the host exits with 1, and the line must be
        // there all the same.
        var (_, output) = HostProcess.RunIn(folder, "--frames", "1", "--size", "320x240");

        Assert.Contains("[Error] Preferences file", output);
        Assert.Contains("kept aside", output);
    }

    public void Dispose() => _made.Dispose();
}
