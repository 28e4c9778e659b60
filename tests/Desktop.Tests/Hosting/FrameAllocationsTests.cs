/*
 * Checks that FrameAllocations charges bytes to the frame in which they were allocated and leaves
 * warm-up frames out of its summary.
 */
using BusRoute.Desktop.Hosting;

namespace BusRoute.Desktop.Tests.Hosting;

public class FrameAllocationsTests
{
    [Fact]
    public void Summary_CountsTheBytesOfEachFrameAfterTheWarmUp_AndOnlyThoseFrames()
    {
        var report = new FrameAllocations(warmup: 1);
        report.Reserve(8);
        _ = new byte[50_000];
        report.FrameEnded(); // warm-up: left out
        // Nothing is allocated before this frame ends, so only one of the two counted frames
        // allocates.
        report.FrameEnded();
        byte[] kept = new byte[10_000];
        report.FrameEnded();

        Assert.Equal(2, report.Count);
        var summary = report.Summary("Host allocations");
        Assert.Contains("2 frames", summary);
        Assert.Contains("1 frames allocated", summary);
        // The largest frame holds the 10,000-byte array and not the warm-up's 50,000.
        long most = long.Parse(summary.Split("most ")[1].Split(' ')[0]);
        // The upper bound leaves room for overhead but excludes the 50,000-byte array.
        Assert.InRange(most, kept.Length, 20_000);
    }
}
