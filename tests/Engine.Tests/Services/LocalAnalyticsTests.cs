/*
 * Tests the analytics service that keeps its data in local files: an event log with one JSON
 * object per line and a file with the app instance id. `Local` starts a host and installs the
 * service on it; giving two hosts the same folder stands for two runs of the program. Events are
 * written only while collection is on, so the tests switch it on before they log. The results are
 * read back from the files themselves.
 */
using System.Text.Json;
using BusRoute.Platform.Analytics;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class LocalAnalyticsTests : IDisposable
{
    private readonly Disposables _made = new();

    private (HeadlessHost host, LocalAnalyticsService analytics) Local(string? folder = null)
    {
        var host = new HeadlessHost(new[] { new BusRoute.Engine.Scenes.SceneDefinition("S", _ => { }) }, folder).Start();
        _made.Add(host);
        return (host, AnalyticsServices.Install(host.Engine, new LocalAnalyticsService(host.Engine)));
    }

    /// <summary>
    /// Parses line by line, so a torn line makes the test fail with a parse error. `Clone` detaches
    /// the element from its document, so it can be used after that document is gone.
    /// </summary>
    private static List<JsonElement> ReadLog(LocalAnalyticsService analytics) =>
        File.ReadAllLines(analytics.EventLogPath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void EventLog_HoldsOneJsonLinePerEventLoggedWhileCollectionIsOn_WithParametersInOrder()
    {
        var (_, analytics) = Local();
        analytics.LogEvent("dropped while off");
        // Collection starts switched off, and a dropped event does not even create the file.
        Assert.False(File.Exists(analytics.EventLogPath));

        analytics.SetCollectionEnabled(true);
        analytics.LogEvent("Menu");
        analytics.LogEvent("progress", "percent", 0.4f);
        analytics.LogEvent(AnalyticsNames.EventPostScore, AnalyticsNames.ParameterScore, 42);
        analytics.LogEvent(AnalyticsNames.EventJoinGroup, AnalyticsNames.ParameterGroupId, "spoon_welders");
        analytics.LogEvent(AnalyticsNames.EventLevelUp,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 5L),
            new AnalyticsParameter(AnalyticsNames.ParameterCharacter, "mrspoon"),
            new AnalyticsParameter("hit_accuracy", 3.14f));
        analytics.SetCollectionEnabled(false);
        analytics.LogEvent("dropped again");

        var lines = ReadLog(analytics);
        Assert.Equal(new[] { "Menu", "progress", "post_score", "join_group", "level_up" }, lines.Select(l => l.GetProperty("name").GetString()));
        // An event without parameters still has the property, as an empty array.
        Assert.Equal(0, lines[0].GetProperty("parameters").GetArrayLength());
        // The float 0.4f is widened to a double before it is written, so its exact value appears
        // and not 0.4. The same holds for 3.14f below.
        Assert.Equal(0.4000000059604645, lines[1].GetProperty("parameters")[0].GetProperty("value").GetDouble());
        Assert.Equal(42, lines[2].GetProperty("parameters")[0].GetProperty("value").GetInt64());
        Assert.Equal("spoon_welders", lines[3].GetProperty("parameters")[0].GetProperty("value").GetString());
        var levelUp = lines[4].GetProperty("parameters");
        Assert.Equal(new[] { "level", "character", "hit_accuracy" }, levelUp.EnumerateArray().Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(5, levelUp[0].GetProperty("value").GetInt64());
        Assert.Equal(3.140000104904175, levelUp[2].GetProperty("value").GetDouble());
        Assert.True(DateTime.TryParse(lines[0].GetProperty("time").GetString(), out _));
    }

    [Fact]
    public async Task InstanceId_IsKeptAcrossRuns_AndResetClearsItWithTheLog()
    {
        var folder = _made.TempPath("analytics");
        var (_, first) = Local(folder);
        var id = await first.GetAppInstanceIdAsync();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second host on the same folder has to find the id that the first one stored.
        var (_, second) = Local(folder);
        Assert.Equal(id, await second.GetAppInstanceIdAsync());

        second.SetCollectionEnabled(true);
        second.LogEvent("before reset");
        second.ResetAnalyticsData();
        Assert.False(File.Exists(second.EventLogPath));
        Assert.False(File.Exists(second.InstanceIdPath));
        // With the id file gone, the next request makes a new id.
        Assert.NotEqual(id, await second.GetAppInstanceIdAsync());
        // Reset clears the data but leaves collection on, so this event is logged without
        // switching it on again and becomes the only line.
        second.LogEvent("after reset");
        Assert.Equal(new[] { "after reset" }, ReadLog(second).Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public async Task UnreadableInstanceIdFile_IsReplacedWithANewId()
    {
        var (host, analytics) = Local();
        Directory.CreateDirectory(host.DataFolder);
        // Not 32 lowercase hex digits, so the stored text cannot be taken as an id; it is replaced
        // and the log says so.
        File.WriteAllText(analytics.InstanceIdPath, "garbage\n");
        Assert.Matches("^[0-9a-f]{32}$", await analytics.GetAppInstanceIdAsync());
        Assert.Contains(host.Log.Lines, l => l.Text.Contains("instance id") && l.Text.Contains("not readable"));
    }

    /// <summary>
    /// Null means no log file yet. A last line without its line break counts as torn and is cut,
    /// while complete lines stay: a whole "a" followed by half of "b" ends as a, next, last. With
    /// only a torn line nothing is kept.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("{\"name\": \"a\"}\n{\"name\": \"b", new[] { "a" })]
    [InlineData("{\"name\": \"a\"}\n{\"name\": \"b\"}\n{\"na", new[] { "a", "b" })]
    [InlineData("{\"na", new string[0])]
    [InlineData("\uFEFF{\"name\": \"a\"}\n", new[] { "a" })]
    [InlineData("\uFEFF{\"name\": \"a\"}\n{\"nam", new[] { "a" })]
    public void EventLog_StartsWithNoByteOrderMark_AndATornLastLineIsCutBeforeTheNextEvent(string? before, string[] kept)
    {
        var (_, analytics) = Local();
        // The log is planted before the service has written anything, so its folder may not exist
        // yet.
        Directory.CreateDirectory(analytics.Folder);
        // Older logs were written with a byte order mark; a crash or a full disk leaves a part line.
        if (before != null) File.WriteAllBytes(analytics.EventLogPath, System.Text.Encoding.UTF8.GetBytes(before));
        analytics.SetCollectionEnabled(true);
        analytics.LogEvent("next");
        analytics.LogEvent("last");

        // Checked on raw bytes because `ReadAllLines` skips a byte order mark and would hide it.
        // The closing line break marks the last event as complete for the next writer.
        var bytes = File.ReadAllBytes(analytics.EventLogPath);
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal((byte)'\n', bytes[^1]);
        Assert.Equal(kept.Append("next").Append("last"), ReadLog(analytics).Select(l => l.GetProperty("name").GetString()));
    }

    public void Dispose() => _made.Dispose();
}
