/*
 * Tests that the file inbox of the local messaging service keeps working when it holds awkward
 * entries. A test puts files, links or pipes into the inbox folder, steps the host and compares
 * the delivered messages, the error lines in the log and what is left on disk. Good files are
 * delivered and removed, while entries that cannot be taken are moved to a subfolder of the inbox.
 * The tests create symbolic links and one calls `mkfifo`, so they need a Unix-like system.
 */
using System.Diagnostics;
using BusRoute.Engine.Diagnostics;
using BusRoute.Platform.Analytics;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class InboxRobustnessTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// Writes a file outside the inbox, to serve as a link target whose content can be checked
    /// afterwards.
    /// </summary>
    private string Outside(string content)
    {
        var file = _made.TempPath("outside", ".json");
        File.WriteAllText(file, content);
        return file;
    }

    /// <summary>
    /// Runs the system's `mkfifo` command and checks its exit code, so a missing pipe fails here
    /// and not as a puzzling result later.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path)!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Keeps only the entries for delivered messages. They are compared whole, including the space
    /// that follows the sender's name.
    /// </summary>
    private static IEnumerable<string> Messages(List<string> seen) => seen.Where(s => s.StartsWith("from "));

    // A frame that blocks in open would hang the test run; fail it instead.
    private static void StepWithin(HeadlessHost host, int frames) =>
        Assert.True(Task.Run(() => host.Step(frames)).Wait(TimeSpan.FromSeconds(20)), "the inbox blocked a frame");

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to a file outside")]
    [InlineData("link to /dev/zero")]
    [InlineData("100 KiB file")]
    public void EntryThatIsNotASmallRegularFile_IsSetAsideUnread_AndTheNextFileIsStillDelivered(string kind)
    {
        var (host, messaging, seen) = LocalMessagingTests.Local(_made);
        Directory.CreateDirectory(messaging.InboxFolder);
        // The name sorts before "b-good.json", so the bad entry is met first and would hold up the
        // good one if it blocked or ended the pass.
        var bad = Path.Combine(messaging.InboxFolder, "a-bad.json");
        var outside = Outside("{\"from\": \"outside\"}");
        switch (kind)
        {
            case "fifo": MakeFifo(bad); break;
            case "link to a file outside": File.CreateSymbolicLink(bad, outside); break;
            case "link to /dev/zero": File.CreateSymbolicLink(bad, "/dev/zero"); break;
            // Valid JSON with a sender, so its size is the only reason to refuse it.
            default: File.WriteAllText(bad, "{\"from\": \"big\", \"data\": {\"pad\": \"" + new string('x', 100 * 1024) + "\"}}"); break;
        }
        File.WriteAllText(Path.Combine(messaging.InboxFolder, "b-good.json"), "{\"from\": \"ok\"}");

        StepWithin(host, 1);
        // The extra frames would bring out a second delivery or a repeated error for the same
        // entry.
        StepWithin(host, 20);

        Assert.Equal(new[] { "from ok " }, Messages(seen));
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("a-bad.json", error.Text);
        var moved = new FileInfo(Path.Combine(messaging.InboxFolder, LocalMessagingService.UnreadableFolderName, "a-bad.json"));
        Assert.True(moved.Exists || moved.LinkTarget != null);
        // An unchanged target shows that the link itself was moved and not the content behind it.
        // A pipe and a plain file have no target, hence null.
        Assert.Equal(kind.StartsWith("link") ? (kind.EndsWith("zero") ? "/dev/zero" : outside) : null, moved.LinkTarget);
        Assert.Equal("{\"from\": \"outside\"}", File.ReadAllText(outside));
    }

    /// <summary>
    /// The hour-long budget leaves the limit of 8 files to decide, so 1000 files need at least 125
    /// frames. With a budget of zero one file per frame still gets through, so the inbox cannot
    /// stall.
    /// </summary>
    [Theory]
    [InlineData(8, 3600_000, 8)]
    [InlineData(8, 0, 1)]
    public void ManyFiles_AreDeliveredInNameOrder_OverSeveralFrames_WithinEachFramesLimit(int maxFiles, int budgetMs, int perFullFrame)
    {
        var (host, messaging, seen) = LocalMessagingTests.Local(_made, engine =>
            new LocalMessagingService(engine) { MaxFilesPerFrame = maxFiles, FrameBudget = TimeSpan.FromMilliseconds(budgetMs) });
        Directory.CreateDirectory(messaging.InboxFolder);
        // Numbers are padded to four digits so that name order equals numeric order.
        for (int i = 0; i < 1000; i++) File.WriteAllText(Path.Combine(messaging.InboxFolder, $"m{i:D4}.json"), $"{{\"from\": \"s{i:D4}\"}}");

        var perFrame = new List<int>();
        // Stops once all messages have arrived; the 5000 frame cap leaves room for the slow case,
        // which needs at least 1000.
        for (int frame = 0; frame < 5000 && Messages(seen).Count() < 1000; frame++)
        {
            int before = Messages(seen).Count();
            host.Step(1);
            perFrame.Add(Messages(seen).Count() - before);
        }

        Assert.Equal(Enumerable.Range(0, 1000).Select(i => $"from s{i:D4} "), Messages(seen));
        Assert.All(perFrame, n => Assert.InRange(n, 0, perFullFrame));
        // The limit must also be reached; otherwise an inbox that delivered fewer files than
        // allowed would pass.
        Assert.Equal(perFullFrame, perFrame.Max());
        Assert.Empty(Directory.GetFiles(messaging.InboxFolder));
    }

    [Fact]
    public void FileNameWithALineBreak_WhoseRemovalFails_IsDeliveredOnce_AndLoggedOnOneLine()
    {
        var (host, messaging, seen) = LocalMessagingTests.Local(_made);
        // Running as root, no permission stops a removal; the removal itself is made to fail
        // the way the runtime reports it, with the raw path in the message.
        messaging.DeleteFile = path => throw new IOException($"Access to the path '{path}' is denied.");
        Directory.CreateDirectory(messaging.InboxFolder);
        File.WriteAllText(Path.Combine(messaging.InboxFolder, "evil\n[Error] FORGED LINE by file name.json"), "{\"from\": \"x\"}");

        host.Step(1);
        // The file is still in the inbox during these seconds, since its removal failed, yet it
        // must not be delivered or logged again.
        host.StepSeconds(3);

        Assert.Equal(new[] { "from x " }, Messages(seen));
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        // The line break is dropped from the logged name, so "evil" and "[Error]" meet on one line
        // and the name cannot pass for a log entry of its own.
        Assert.Contains("evil[Error] FORGED LINE by file name.json", error.Text);
        Assert.DoesNotContain(host.Log.Lines, l => l.Text.Contains('\n'));
    }

    [Theory]
    [InlineData("inbox")]
    [InlineData("unreadable")]
    public void FolderThatIsALink_IsRefused_WithOneErrorLine_AndNothingReachesItsTarget(string which)
    {
        var (host, messaging, seen) = LocalMessagingTests.Local(_made);
        var target = _made.TempPath("target");
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "there.json"), "{\"from\": \"there\"}");
        Directory.CreateDirectory(host.DataFolder);
        if (which == "inbox")
        {
            // If the link were followed, "there.json" would be delivered as a message and removed
            // from the target.
            Directory.CreateSymbolicLink(messaging.InboxFolder, target);
        }
        else
        {
            Directory.CreateDirectory(messaging.InboxFolder);
            Directory.CreateSymbolicLink(Path.Combine(messaging.InboxFolder, LocalMessagingService.UnreadableFolderName), target);
            // Broken JSON would normally be moved to the unreadable folder, which here is a link.
            // The file has to stay in the inbox instead of landing in the target.
            File.WriteAllText(Path.Combine(messaging.InboxFolder, "bad.json"), "{ not json");
        }

        host.Step(1);
        host.StepSeconds(3);

        Assert.Empty(Messages(seen));
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("symbolic link", error.Text);
        Assert.Equal(new[] { "there.json" }, Directory.GetFiles(target).Select(Path.GetFileName));
        if (which == "unreadable") Assert.True(File.Exists(Path.Combine(messaging.InboxFolder, "bad.json")));
    }

    [Fact]
    public void MessageFileWithAByteOrderMark_IsDelivered()
    {
        var (host, messaging, seen) = LocalMessagingTests.Local(_made);
        Directory.CreateDirectory(messaging.InboxFolder);
        // The three leading bytes are the UTF-8 byte order mark. They are written as raw bytes
        // because `WriteAllText` adds no mark by default.
        File.WriteAllBytes(Path.Combine(messaging.InboxFolder, "bom.json"), [0xEF, 0xBB, 0xBF, .. "{\"from\": \"bom\"}"u8.ToArray()]);
        host.Step(1);
        Assert.Equal(new[] { "from bom " }, Messages(seen));
    }

    public void Dispose() => _made.Dispose();
}
