using BusRoute.Desktop.Tests.Support;

namespace BusRoute.Desktop.Tests.Smoke;

public class StartupLogTests
{
    // Runs with or without a display: the line is written before the window opens.
    [Fact]
    public void UnreadablePreferencesFile_IsReportedOnTheConsole()
    {
        string folder = Path.Combine(Path.GetTempPath(), "busroute-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ torn");

        var (_, output) = HostProcess.RunIn(folder, "--frames", "1", "--size", "320x240");

        Assert.Contains("[Error] Preferences file", output);
        Assert.Contains("kept aside", output);
    }
}
