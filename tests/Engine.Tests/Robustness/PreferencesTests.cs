using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Hosting;
using BusRoute.Engine.Scenes;

namespace BusRoute.Engine.Tests.Robustness;

public class PreferencesTests
{
    private static HeadlessHost Host(string folder) => new HeadlessHost(new[] { new SceneDefinition("S", _ => { }) }, folder).Start();

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "busroute-prefs-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Values_AreWrittenAtEndOfFrame_AndSurviveARestart()
    {
        var folder = NewFolder();
        var host = Host(folder);
        var prefs = host.Engine.Preferences;
        Assert.False(prefs.HasKey("TotalCash"));
        Assert.Equal(7, prefs.GetInt("TotalCash", 7));
        prefs.SetInt("TotalCash", 5100);
        Assert.False(File.Exists(prefs.FilePath));
        host.Step(1);
        Assert.True(File.Exists(prefs.FilePath));

        var again = Host(folder).Engine.Preferences;
        Assert.True(again.HasKey("TotalCash"));
        Assert.Equal(5100, again.GetInt("TotalCash"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"levels\": \"three\"}")]
    public void UnreadableFile_IsSetAside_AndPlayStartsEmpty(string content)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "preferences.json");
        File.WriteAllText(file, content);
        var host = Host(folder);
        Assert.False(host.Engine.Preferences.HasKey("levels"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("kept aside"));
        var aside = Directory.GetFiles(folder, "preferences.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void TwoUnreadableFiles_InOneSecond_AreBothKeptAside()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "preferences.json");
        File.WriteAllText(file, "first");
        Host(folder);
        File.WriteAllText(file, "second");
        Host(folder);
        var kept = Directory.GetFiles(folder, "preferences.json.unreadable-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void KillBetweenWrites_LeavesTheLastCompleteFileReadable()
    {
        var folder = NewFolder();
        var host = Host(folder);
        host.Engine.Preferences.SetInt("levels", 3);
        host.Step(1);
        // A write cut short leaves only a torn temporary file beside the real one.
        File.WriteAllText(host.Engine.Preferences.FilePath + ".tmp", "{\"levels\": 4, \"Tot");
        var again = Host(folder);
        Assert.Equal(3, again.Engine.Preferences.GetInt("levels"));
        Assert.DoesNotContain(again.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void FailedWrite_IsLogged_ValuesStayInMemory_AndTheNextChangeRetries()
    {
        var folder = NewFolder();
        File.WriteAllText(folder, "a file where the folder should be");
        var host = Host(folder);
        host.Engine.Preferences.SetInt("music", 1);
        host.Step(1);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved"));
        Assert.Equal(1, host.Engine.Preferences.GetInt("music"));
        File.Delete(folder);
        host.Engine.Preferences.SetInt("levels", 2);
        host.Step(1);
        Assert.Equal(1, Host(folder).Engine.Preferences.GetInt("music"));
    }
}
