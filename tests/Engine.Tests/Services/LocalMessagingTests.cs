/*
 * Exercises the local messaging service on a headless host: a token that arrives by itself, and
 * messages dropped as JSON files into an inbox folder. Local builds the host, installs the service
 * and returns a list that gathers a line for each token or message event. The tests then step
 * simulated frames and compare that list, the inbox folder and the host's log. Hosts go into the
 * shared Disposables, which Dispose releases after each test.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Platform.Analytics;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class LocalMessagingTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// Frames last 0.1 s, and the engine's time scale is zero, so a token or message that still
    /// arrives shows the service runs on unscaled time. The list stores the token's length only.
    /// The caller owns the Disposables and may pass its own factory; otherwise the token delay is 1
    /// s and the poll interval 0.5 s.
    /// </summary>
    internal static (HeadlessHost host, LocalMessagingService messaging, List<string> seen) Local(Disposables made, Func<GameEngine, LocalMessagingService>? make = null)
    {
        var host = made.Add(HeadlessHost.WithScene(_ => { }, frameSeconds: 0.1f).Start());
        host.Engine.Time.Scale = 0f;
        var service = make?.Invoke(host.Engine) ?? new LocalMessagingService(host.Engine, tokenDelaySeconds: 1f, pollSeconds: 0.5f);
        var messaging = AnalyticsServices.InstallMessaging(host.Engine, service);
        var seen = new List<string>();
        messaging.TokenReceived.Add((sender, args) => seen.Add("token " + args.Token.Length));
        messaging.MessageReceived.Add((sender, args) => seen.Add("from " + args.Message.From + " " + string.Join(",", args.Message.Data.Select(d => d.Key + "=" + d.Value))));
        return (host, messaging, seen);
    }

    [Fact]
    public void Token_ArrivesShortlyAfterStart_Once_AndItsTextIsNeverLogged()
    {
        var (host, _, seen) = Local(_made);
        string? token = null;
        AnalyticsServices.MessagingOf(host.Engine).TokenReceived.Add((_, a) => token = a.Token);
        // At 0.8 s the 1 s delay has not run out; at 5.8 s a repeating token would have shown up
        // more than once.
        host.StepSeconds(0.8);
        Assert.Empty(seen);
        host.StepSeconds(5);
        Assert.Single(seen);
        Assert.False(string.IsNullOrEmpty(token));
        Assert.DoesNotContain(host.Log.Lines, l => l.Text.Contains(token!));
        Assert.Contains(host.Log.Lines, l => l.Text.Contains("registration token"));
    }

    [Fact]
    public void InboxFile_BecomesAMessageEvent_AndIsRemoved_WithItsSenderFreeOfLineBreaks()
    {
        var (host, messaging, seen) = Local(_made);
        // The service makes the inbox folder itself during the first frame, so the file can be
        // written only after it.
        host.Step(1);
        Assert.True(Directory.Exists(messaging.InboxFolder));
        var file = Path.Combine(messaging.InboxFolder, "m1.json");
        File.WriteAllText(file, "{\"from\": \"news\\n[Error] forged line\\u0007\", \"data\": {\"k\": \"v\"}}");
        // 0.6 s is longer than the 0.5 s poll interval, so at least one poll falls within it.
        host.StepSeconds(0.6);
        Assert.Contains("from news[Error] forged line k=v", seen);
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// The cases are broken JSON, a non-object root, no sender, a sender empty once its control
    /// characters go, a non-string data value and a lone surrogate.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"from\"]")]
    [InlineData("{\"data\": {}}")]
    [InlineData("{\"from\": \"\\n\\r\"}")]
    [InlineData("{\"from\": \"a\", \"data\": {\"n\": 3}}")]
    [InlineData("{\"from\":\"bad\\ud800sender\"}")]
    public void UnparsableInboxFile_IsMovedAside_WithAnErrorLine_AndNoEvent(string content)
    {
        var (host, messaging, seen) = Local(_made);
        Directory.CreateDirectory(messaging.InboxFolder);
        var name = "bad\nfake.json";
        File.WriteAllText(Path.Combine(messaging.InboxFolder, name), content);
        File.WriteAllText(Path.Combine(messaging.InboxFolder, "good.json"), "{\"from\": \"ok\"}");
        host.Step(2); // at least one file a frame, whatever the frame's time allows

        // Only 0.2 s have passed, so no token line is in the list yet. The trailing space is the
        // empty data part.
        Assert.Equal(new[] { "from ok " }, seen);
        Assert.Empty(Directory.GetFiles(messaging.InboxFolder));
        var aside = Directory.GetFiles(Path.Combine(messaging.InboxFolder, LocalMessagingService.UnreadableFolderName));
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("badfake.json", error.Text);
        Assert.DoesNotContain("\n", error.Text);

        host.StepSeconds(2);
        // By now the token has arrived too, hence the filter; a second "from" line would mean a
        // file was read twice.
        Assert.Single(seen, s => s.StartsWith("from"));
    }

    public void Dispose() => _made.Dispose();
}
