/*
 * Checks that FaultGuard turns a stage's exception into a false result and keeps the log short
 * while the stage goes on failing.
 */
using BusRoute.Desktop.Hosting;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Desktop.Tests.Hosting;

public class FaultGuardTests
{
    [Fact]
    public void Run_AStageThatKeepsThrowing_IsLoggedOnceThenWithACountNowAndThen()
    {
        var log = new Log();
        var guard = new FaultGuard(log);
        for (int i = 0; i < 600; i++)
            Assert.False(guard.Run("drawing the UI", () => throw new InvalidOperationException("broken")));

        // A stage that succeeds returns true and leaves the fault count at 600.
        Assert.True(guard.Run("drawing the world", () => { }));
        Assert.Equal(600, guard.FaultCount);
        // Assert.Collection demands exactly two lines, so failures 2 to 599 must log nothing.
        Assert.Collection(log.Lines,
            first => Assert.StartsWith("Host: drawing the UI failed: InvalidOperationException: broken", first.Text),
            later => Assert.Equal("Host: drawing the UI has failed 600 times; latest: InvalidOperationException: broken", later.Text));
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Error, line.Level));
    }
}
