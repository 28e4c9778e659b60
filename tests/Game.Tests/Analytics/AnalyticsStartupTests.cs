/*
 * Checks what the analytics component does from scene load on: it checks dependencies once,
 * enables collection and logs the active scene's name if they are available, or writes one error
 * line if not. HoldChecks keeps a check pending until the test completes, fails or cancels it, and
 * the result is handled in the next host step. Messaging handlers and the back key work
 * independently of that result.
 */
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Input;
using BusRoute.Platform.Analytics;

namespace BusRoute.Game.Tests.Analytics;

public class AnalyticsStartupTests
{
    [Fact]
    public void Available_InOneMainThreadStep_SwitchesCollectionOnAndLogsTheScenesEvent()
    {
        using var rig = AnalyticsRig.Create(r => r.Analytics.HoldChecks = true);
        rig.Host.Step();
        Assert.Equal(1, rig.Analytics.PendingChecks);
        Assert.False(rig.Field<bool>("isAnalyticsReady"));

        rig.Analytics.CompleteChecks(DependencyStatus.Available);
        // Completing the check does not run the follow-up by itself; it waits for the main-thread
        // step below.
        Assert.Empty(rig.Analytics.Events);
        rig.Host.Step();

        Assert.True(rig.Analytics.IsCollectionEnabled);
        Assert.True(rig.Field<bool>("isAnalyticsReady"));
        var e = Assert.Single(rig.Analytics.Events);
        Assert.Equal("Holder", e.Name);
        Assert.Empty(e.Parameters);
        Assert.True(e.Collected);
        Assert.Equal("Holder", rig.Field<string>("activeSceneName"));
        Assert.Equal(DependencyStatus.Available, rig.Field<DependencyStatus>("dependencyCheckResult"));
        Assert.Empty(rig.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Each status but Available ends the same way, with its name in the error line. Collection is
    /// not even switched off explicitly, and three steps bring no second check. The messaging
    /// handlers are subscribed all the same.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.Disabled)]
    [InlineData(DependencyStatus.Broken)]
    [InlineData(DependencyStatus.Missing)]
    [InlineData(DependencyStatus.NoPermission)]
    [InlineData(DependencyStatus.UpdateRequired)]
    [InlineData(DependencyStatus.Updating)]
    [InlineData(DependencyStatus.OtherReason)]
    public void Unavailable_WritesOneErrorLine_AndCollectsNothing(DependencyStatus status)
    {
        using var rig = AnalyticsRig.Create(r => r.Analytics.Status = status);
        rig.Host.Step(3);

        var error = Assert.Single(rig.Lines(LogLevel.Error));
        Assert.Equal(AnalyticsRig.ErrorPrefix + status, error.Text);
        Assert.Empty(rig.Analytics.Events);
        Assert.DoesNotContain(rig.Analytics.Calls, c => c.StartsWith("SetCollectionEnabled", StringComparison.Ordinal));
        Assert.False(rig.Field<bool>("isAnalyticsReady"));
        Assert.Equal(status, rig.Field<DependencyStatus>("dependencyCheckResult"));
        Assert.Equal(1, rig.Messaging.TokenReceived.HandlerCount);
        Assert.Equal(1, rig.Messaging.MessageReceived.HandlerCount);
        Assert.Equal(1, rig.Analytics.Calls.Count(c => c == "CheckAndFixDependenciesAsync"));
    }

    /// <summary>
    /// A faulted or cancelled check has no status to report, so it is treated as OtherReason. The
    /// exception's own text is not part of the error line.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckThatFailsOrIsCancelled_CountsAsUnavailableForAnotherReason(bool cancel)
    {
        using var rig = AnalyticsRig.Create(r => r.Analytics.HoldChecks = true);
        rig.Host.Step();
        if (cancel) rig.Analytics.CancelChecks();
        else rig.Analytics.FailChecks(new IOException("disk gone"));
        rig.Host.Step();

        var error = Assert.Single(rig.Lines(LogLevel.Error));
        Assert.Equal(AnalyticsRig.ErrorPrefix + "OtherReason", error.Text);
        Assert.Empty(rig.Analytics.Events);
        Assert.False(rig.Analytics.IsCollectionEnabled);
    }

    /// <summary>
    /// The follow-up outlives the component that began the check: it still enables collection and
    /// logs an event after that component is destroyed. The name is read when the result is
    /// handled, hence "Other" and not "Holder".
    /// </summary>
    [Fact]
    public void ResultAfterTheSceneWasReplaced_NamesTheSceneActiveWhenItArrives()
    {
        using var rig = AnalyticsRig.Create(r => r.Analytics.HoldChecks = true);
        rig.Host.Step();
        var gone = rig.Component!;
        rig.Engine.LoadScene(1);
        rig.Host.Step();
        Assert.True(gone.IsDestroyed);

        rig.Analytics.CompleteChecks(DependencyStatus.Available);
        rig.Host.Step();

        Assert.Equal("Other", Assert.Single(rig.Analytics.Events).Name);
        Assert.True(rig.Analytics.IsCollectionEnabled);
        Assert.Empty(rig.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Both handlers are in place while the check is pending. The token line only says that a token
    /// came; its text must not appear at any log level.
    /// </summary>
    [Fact]
    public void TokenAndMessage_BeforeTheCheckEnds_AreLogged_WithoutTheTokensText()
    {
        using var rig = AnalyticsRig.Create(r => r.Analytics.HoldChecks = true);
        rig.Host.Step();
        rig.Messaging.RaiseToken("tok-SECRET-123");
        rig.Messaging.RaiseMessage("sender-42");

        Assert.Equal(1, rig.Count(AnalyticsRig.TokenLine));
        Assert.Equal(1, rig.Count("Received a new message from: sender-42"));
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.Text.Contains("SECRET", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each load of scene 0 subscribes another pair of handlers, and unloading does not remove
    /// them, so two loads give two lines per message. Scene 1 has no analytics component, so the
    /// event count is also two, one for each load of scene 0.
    /// </summary>
    [Fact]
    public void SecondLoadOfTheScene_DoublesTokenAndMessageLines_AlsoAfterUnload()
    {
        using var rig = AnalyticsRig.Create();
        rig.Host.Step();
        rig.Engine.LoadScene(0);
        rig.Host.Step(2);
        rig.Engine.LoadScene(1);
        rig.Host.Step(2);

        rig.Messaging.RaiseToken("t");
        rig.Messaging.RaiseMessage("m");
        Assert.Equal(2, rig.Count(AnalyticsRig.TokenLine));
        Assert.Equal(2, rig.Count("Received a new message from: m"));
        Assert.Equal(2, rig.Analytics.Events.Count);
    }

    /// <summary>
    /// Quitting must not wait for the check: the first case presses the key with the check still
    /// open, the second after it has ended.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackKey_QuitsInTheFrameItGoesDown_WhateverTheCheck(bool checkPending)
    {
        using var rig = AnalyticsRig.Create(r => r.Analytics.HoldChecks = checkPending);
        rig.Host.Step(2);
        // Shows that two steps alone do not quit, so the tap is what does.
        Assert.False(rig.Engine.QuitRequested);

        rig.Host.Input.Tap(Key.Escape);
        rig.Host.Step();
        Assert.True(rig.Engine.QuitRequested);
    }
}
