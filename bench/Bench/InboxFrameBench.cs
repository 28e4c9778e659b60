using BenchmarkDotNet.Attributes;
using BusRoute.Platform.Analytics;
using BusRoute.Testing;

namespace BusRoute.Bench;

/// <summary>
/// One headless frame of the local messaging service while its inbox holds 1,000 message files:
/// each frame reads its share and delivers it, so a full inbox should cost a frame about 2 ms,
/// not the whole pile at once.
/// </summary>
[MemoryDiagnoser]
public class InboxFrameBench
{
    private const int Files = 1000;
    private HeadlessHost _host = null!;
    private LocalMessagingService _messaging = null!;
    private int _delivered;

    /// <summary>Makes the engine with the messaging service and a handler that counts messages.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.WithScene(_ => { }, frameSeconds: 1f / 60f).Start();
        _messaging = AnalyticsServices.InstallMessaging(_host.Engine, new LocalMessagingService(_host.Engine, pollSeconds: 0f));
        _messaging.MessageReceived.Add((_, _) => _delivered++);
        _host.Step(1);
    }

    /// <summary>Fills the inbox again, so every measured frame finds files waiting.</summary>
    [IterationSetup]
    public void Fill()
    {
        Directory.CreateDirectory(_messaging.InboxFolder);
        for (int i = 0; i < Files; i++)
        {
            var file = Path.Combine(_messaging.InboxFolder, $"m{i:D4}.json");
            if (!File.Exists(file)) File.WriteAllText(file, $"{{\"from\": \"sender{i}\", \"data\": {{\"k\": \"v\"}}}}");
        }
    }

    /// <summary>One frame with a full inbox (fewer invocations than the inbox has frames' worth of files).</summary>
    [Benchmark]
    [InvocationCount(64)]
    public void FrameWithFullInbox() => _host.Step(1);

    /// <summary>Says how many messages the run delivered, to show the frames did the work.</summary>
    [GlobalCleanup]
    public void Report()
    {
        Console.WriteLine($"// inbox messages delivered: {_delivered}");
        _host.Dispose();
    }
}
