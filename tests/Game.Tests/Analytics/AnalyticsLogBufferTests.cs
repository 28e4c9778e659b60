/*
 * Checks how DebugLog keeps the component's logBuffer within a length limit. Each message is
 * appended with a line break; while the text is too long, it is cut from the front up to and
 * including the first line break. The buffer and scroll position are private fields, read by name
 * through the rig.
 */
using System.Numerics;

namespace BusRoute.Game.Tests.Analytics;

public class AnalyticsLogBufferTests
{
    /// <summary>
    /// Counts characters, line breaks included; must match the component's own limit.
    /// </summary>
    private const int Cap = 16382;

    private static AnalyticsRig Started()
    {
        var rig = AnalyticsRig.Create();
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void ExactlyTheCap_StaysWhole_OneMore_DropsTheFirstLine()
    {
        using var rig = Started();
        var c = rig.Component!;
        c.DebugLog("first");                        // 6 characters with its line break
        c.DebugLog(new string('x', Cap - 6 - 1));   // fills the buffer to the cap exactly
        Assert.Equal(Cap, rig.Field<string>("logBuffer").Length);
        Assert.StartsWith("first\n", rig.Field<string>("logBuffer"));

        using var rig2 = Started();
        rig2.Component!.DebugLog("first");
        // 6 + 16376 + 1 = 16383, one over the cap, so "first" goes and 16377 characters remain.
        rig2.Component.DebugLog(new string('x', Cap - 6));
        var buffer = rig2.Field<string>("logBuffer");
        Assert.Equal(new string('x', Cap - 6) + "\n", buffer);
    }

    /// <summary>
    /// A line of Cap - 1 fits with its break once "kept?" is dropped; one of Cap does not, and is
    /// removed whole.
    /// </summary>
    [Theory]
    [InlineData(Cap - 1, false)]
    [InlineData(Cap, true)]
    [InlineData(40000, true)]
    public void OneLongLineWithoutBreaks_IsKeptOnlyIfItFits_ButTheEngineLogGetsItAll(int length, bool dropped)
    {
        using var rig = Started();
        rig.Component!.DebugLog("kept?");
        var message = new string('y', length);
        rig.Component.DebugLog(message);
        Assert.Equal(dropped ? "" : message + "\n", rig.Field<string>("logBuffer"));
        Assert.Equal(1, rig.Count(message));
    }

    /// <summary>
    /// The cut knows only line breaks, not messages: 16378 + 4 + 5 characters exceed the cap, and
    /// removing the first line leaves 9.
    /// </summary>
    [Fact]
    public void MessageWithItsOwnLineBreaks_IsCutInside_LeavingItsTail()
    {
        using var rig = Started();
        var head = new string('a', Cap - 5);
        rig.Component!.DebugLog(head + "\nmid\ntail");
        Assert.Equal("mid\ntail\n", rig.Field<string>("logBuffer"));
    }

    [Fact]
    public void EmptyMessage_AddsOneEmptyLine_AndScrollIsSetEveryTime()
    {
        using var rig = Started();
        Assert.Equal(Vector2.Zero, rig.Field<Vector2>("logScrollPosition"));
        rig.Component!.DebugLog("");
        Assert.Equal("\n", rig.Field<string>("logBuffer"));
        // Y is set to 2^31 by each call, even for an empty message.
        Assert.Equal(new Vector2(0, 2147483648f), rig.Field<Vector2>("logScrollPosition"));
        rig.Component.DebugLog("b");
        Assert.Equal("\nb\n", rig.Field<string>("logBuffer"));
        Assert.Equal(2147483648f, rig.Field<Vector2>("logScrollPosition").Y);
    }

    [Fact]
    public void MessagingHandlers_NeverWriteToTheBuffer()
    {
        using var rig = Started();
        rig.Messaging.RaiseToken("t");
        rig.Messaging.RaiseMessage("s");
        Assert.Equal("", rig.Field<string>("logBuffer"));
    }
}
