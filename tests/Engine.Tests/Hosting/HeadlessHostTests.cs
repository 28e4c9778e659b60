/*
 * Checks who owns the host's data folder: the host deletes one it made itself and keeps one passed
 * in by the caller. Saving a preference and stepping a frame puts the folder on disk, so disposal
 * has something to delete or leave.
 */
using BusRoute.Engine.Scenes;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Dispose_DeletesTheFolderItMade_AndMayBeCalledAgain()
    {
        var host = HeadlessHost.WithScene(_ => { }).Start();
        host.Engine.Preferences.SetInt("levels", 2);
        host.Step();
        Assert.True(Directory.Exists(host.DataFolder));

        host.Dispose();
        Assert.False(Directory.Exists(host.DataFolder));
        host.Dispose();
    }

    [Fact]
    public void Dispose_LeavesAFolderTheCallerPassedIn()
    {
        var folder = Path.Combine(Path.GetTempPath(), "busroute-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(new[] { new SceneDefinition("S", _ => { }) }, folder).Start();
            host.Engine.Preferences.SetInt("levels", 2);
            host.Step();
            host.Dispose();
            Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));
        }
        finally
        {
            // The host leaves this folder behind, so the test removes it, even when an assertion
            // fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Dispose_WithTheFolderNeverMade_IsQuiet()
    {
        var host = HeadlessHost.WithScene(_ => { });
        // Building a host does not create the folder, so Dispose must cope with a missing one.
        Assert.False(Directory.Exists(host.DataFolder));
        host.Dispose();
    }
}
