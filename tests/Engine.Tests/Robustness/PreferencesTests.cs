/*
 * Checks how integer preferences are kept in a JSON file: when they are written, what happens to a
 * file that cannot be read, and how failed writes are retried. Each test uses a fresh folder, and
 * opening another Host on the same folder plays the part of a restart, since it reads what is on
 * disk. Set values wait in memory until the end of a frame, so a Step comes between SetInt and any
 * look at the file.
 */
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Scenes;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Robustness;

public class PreferencesTests : IDisposable
{
    private readonly Disposables _made = new();

    private static HeadlessHost Host(string folder) => new HeadlessHost(new[] { new SceneDefinition("S", _ => { }) }, folder).Start();

    /// <summary>
    /// Gives a path only. Tests that need a file there before the host starts create the folder
    /// themselves.
    /// </summary>
    private string NewFolder() => _made.TempPath("prefs");

    [Fact]
    public void Values_AreWrittenAtEndOfFrame_AndSurviveARestart()
    {
        var folder = NewFolder();
        using var host = Host(folder);
        var prefs = host.Engine.Preferences;
        Assert.False(prefs.HasKey("TotalCash"));
        Assert.Equal(7, prefs.GetInt("TotalCash", 7));
        prefs.SetInt("TotalCash", 5100);
        // Setting a value only marks it unsaved; the file appears when the frame ends.
        Assert.False(File.Exists(prefs.FilePath));
        host.Step(1);
        Assert.True(File.Exists(prefs.FilePath));

        using var reopened = Host(folder);
        var again = reopened.Engine.Preferences;
        Assert.True(again.HasKey("TotalCash"));
        Assert.Equal(5100, again.GetInt("TotalCash"));
    }

    /// <summary>
    /// Broken syntax, a root that is not an object, and a good object whose value is not a number
    /// all lead to a copy being kept.
    /// </summary>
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
        using var host = Host(folder);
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
        // The two hosts start one right after the other, so a name built from the clock's second
        // alone would let the second file collide with the first.
        Host(folder);
        File.WriteAllText(file, "second");
        Host(folder);
        // Sorted because the directory listing promises no order.
        var kept = Directory.GetFiles(folder, "preferences.json.unreadable-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void KillBetweenWrites_LeavesTheLastCompleteFileReadable()
    {
        var folder = NewFolder();
        using var host = Host(folder);
        host.Engine.Preferences.SetInt("levels", 3);
        host.Step(1);
        // A write cut short leaves only a torn temporary file beside the real one.
        File.WriteAllText(host.Engine.Preferences.FilePath + ".tmp", "{\"levels\": 4, \"Tot");
        using var again = Host(folder);
        // The value is still 3, so the temporary file is not read, and its torn content is not
        // reported either.
        Assert.Equal(3, again.Engine.Preferences.GetInt("levels"));
        Assert.DoesNotContain(again.Log.Lines, l => l.Level == LogLevel.Error);
    }

    // Running as root, no permission stops a write: a file where the data folder should be does.
    private HeadlessHost HostThatCannotWrite(out string folder)
    {
        folder = NewFolder();
        // With a file at that path the data folder cannot be created, so saves fail until the test
        // deletes it.
        File.WriteAllText(folder, "a file where the folder should be");
        return Host(folder);
    }

    [Fact]
    public void FailedWrite_StaysUnsaved_IsRetriedAtMostOnceASecond_AndLandsWhenTheDiskTakesIt()
    {
        using var host = HostThatCannotWrite(out var folder);
        var prefs = host.Engine.Preferences;
        prefs.SetInt("TotalCash", 2100);
        host.Step(1);
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("could not be saved", error.Text);
        Assert.Contains("will be retried", error.Text);
        // Time for several retries, which must fail without adding to the log.
        host.StepSeconds(3);
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error); // one line per run of failures
        Assert.True(prefs.HasUnsavedChanges);

        // Clears the way for the folder, so the next attempt can succeed.
        File.Delete(folder);
        // A new change must not bring the retry forward; it waits and is saved together with the
        // first value.
        prefs.SetInt("PlayerLock1", 1);
        host.Step(10);
        Assert.False(File.Exists(prefs.FilePath)); // the retry waits out its second
        host.StepSeconds(1.1);
        Assert.False(prefs.HasUnsavedChanges);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Info && l.Text.Contains("after an earlier failure"));
        using var reopened = Host(folder);
        var again = reopened.Engine.Preferences;
        Assert.Equal((2100, 1), (again.GetInt("TotalCash"), again.GetInt("PlayerLock1")));
    }

    [Fact]
    public void Shutdown_WritesWhatAFailedSaveLeft_WithoutWaitingForTheRetry()
    {
        using var host = HostThatCannotWrite(out var folder);
        host.Engine.Preferences.SetInt("levels", 4);
        host.Step(1);
        File.Delete(folder);
        // Less than a second has passed since the failed save, so Shutdown has to write without
        // regard to the wait.
        host.Engine.Shutdown();
        Assert.Equal(4, Host(folder).Engine.Preferences.GetInt("levels"));
    }

    [Fact]
    public void Shutdown_ThatCannotWriteEither_SaysTheChangesAreLost()
    {
        using var host = HostThatCannotWrite(out _);
        host.Engine.Preferences.SetInt("levels", 4);
        host.Step(1);
        // The file still blocks the folder, so the last attempt fails too and the log has to say
        // so.
        host.Engine.Shutdown();
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("at quit") && l.Text.Contains("lost"));
    }

    /// <summary>
    /// A null in the second column means the value is dropped. What counts is the number, not its
    /// spelling: 5000.0 and 5e3 are whole and kept, 3000000000 is above int.MaxValue (2147483647),
    /// and -2147483649 is one below int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("5000.5", null)]
    [InlineData("\"three\"", null)]
    [InlineData("3000000000", null)]
    [InlineData("-2147483649", null)]
    [InlineData("null", null)]
    [InlineData("[1]", null)]
    [InlineData("{\"a\": 1}", null)]
    [InlineData("true", null)]
    [InlineData("1e400", null)]
    [InlineData("5000.0", 5000)]
    [InlineData("5e3", 5000)]
    [InlineData("-2147483648", int.MinValue)]
    public void ValueThatIsNotAWholeIntNumber_IsDroppedAlone_AndTheRestIsKept(string value, int? kept)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "preferences.json");
        // The value goes in as raw JSON between two good entries, so a loader that stopped at the
        // bad one would lose "music".
        var content = "{\"levels\": 3, \"TotalCash\": " + value + ", \"music\": 1}";
        File.WriteAllText(file, content);
        using var host = Host(folder);
        var prefs = host.Engine.Preferences;

        Assert.Equal((3, 1), (prefs.GetInt("levels"), prefs.GetInt("music")));
        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        if (kept is { } whole)
        {
            Assert.Equal(whole, prefs.GetInt("TotalCash"));
            Assert.Empty(errors);
            return;
        }
        Assert.False(prefs.HasKey("TotalCash"));
        Assert.Contains("\"TotalCash\"", Assert.Single(errors).Text);
        // The whole file as it was is kept aside, not just the dropped entry.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "preferences.json.unreadable-*"))));
        // No value was set here, yet a frame rewrites the file without the dropped key, so the
        // next start finds it clean.
        host.Step(1);
        Assert.DoesNotContain("TotalCash", File.ReadAllText(file));
        Assert.Equal(3, Host(folder).Engine.Preferences.GetInt("levels"));
    }

    [Fact]
    public void FileStartingWithAByteOrderMark_IsReadWhole()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        // The three bytes are the UTF-8 byte order mark, put in by hand ahead of the JSON so the
        // file holds exactly these bytes.
        File.WriteAllBytes(Path.Combine(folder, "preferences.json"), [0xEF, 0xBB, 0xBF, .. "{\"levels\": 3, \"TotalCash\": 5100}"u8.ToArray()]);
        using var host = Host(folder);
        Assert.Equal((3, 5100), (host.Engine.Preferences.GetInt("levels"), host.Engine.Preferences.GetInt("TotalCash")));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    public void Dispose() => _made.Dispose();
}
