/*
 * Covers the two-step review flow, request and then launch, against a scripted service and against
 * the local one with its dialog. RateRun plays the game's part: a routine that waits for each step
 * and notes the outcome in Steps. Host builds a scene holding that component, and a test installs
 * a review service before calling Rate, because the routine looks the service up when it runs.
 * Tests then step frames and read Steps, the dialog and the saved choice.
 */
using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Platform.Review;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class ReviewServiceTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>Asks for a review the way a rate button does: request, wait, launch only after a clean request, wait.</summary>
    private sealed class RateRun : Component
    {
        /// <summary>
        /// An entry is added only once a step has ended, so a missing entry means the routine is
        /// still waiting or has stopped early.
        /// </summary>
        public List<string> Steps { get; } = new();

        public void Rate() => StartRoutine(Run());

        /// <summary>
        /// Each run makes its own client, so two calls to Rate give two independent requests. A
        /// failed request ends the routine before any launch, leaving a single entry in Steps.
        /// </summary>
        private IEnumerator Run()
        {
            var client = ReviewServices.Of(Engine).CreateClient();
            var request = client.RequestReviewFlow();
            yield return request;
            Steps.Add($"requested {request.Error} frame {Engine.Time.FrameCount}");
            if (request.Error != ReviewErrorCode.None) yield break;
            var launch = client.LaunchReviewFlow(request.Result);
            yield return launch;
            Steps.Add($"launched {launch.Error}");
        }
    }

    /// <summary>
    /// Passing the same folder to two hosts lets the second read what the first saved. The single
    /// step lets the new scene run a frame before the test begins.
    /// </summary>
    private (HeadlessHost host, RateRun rate) Host(string? folder = null)
    {
        RateRun? rate = null;
        var host = new HeadlessHost(new[] { new BusRoute.Engine.Scenes.SceneDefinition("S", b => rate = b.Create("rate").AddComponent<RateRun>()) }, folder).Start();
        _made.Add(host);
        host.Step(1);
        return (host, rate!);
    }

    /// <summary>
    /// The third column lists the service calls expected in order; after a failed request,
    /// LaunchReviewFlow must be missing from it.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.None, "CreateClient,RequestReviewFlow,LaunchReviewFlow")]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.LaunchFailed, "CreateClient,RequestReviewFlow,LaunchReviewFlow")]
    [InlineData(ReviewErrorCode.RequestFailed, ReviewErrorCode.None, "CreateClient,RequestReviewFlow")]
    [InlineData(ReviewErrorCode.StoreNotFound, ReviewErrorCode.None, "CreateClient,RequestReviewFlow")]
    public void Scripted_StepsEndWithTheCodesTheTestSet_InALaterFrame(ReviewErrorCode request, ReviewErrorCode launch, string calls)
    {
        var (host, rate) = Host();
        var review = ScriptedServices.InstallReview(host.Engine);
        review.RequestError = request;
        review.LaunchError = launch;
        long asked = host.Engine.Time.FrameCount;
        rate.Rate();
        // Four frames are just enough: the request's end is seen in frame asked + 2, where the
        // launch begins, and the launch takes two more in the same way.
        host.Step(4);
        Assert.Equal(calls, string.Join(",", review.Calls));
        // Done in the next frame's service step; the routine sees it in the frame after.
        Assert.StartsWith($"requested {request} frame {asked + 2}", rate.Steps[0]);
        if (request == ReviewErrorCode.None) Assert.Equal($"launched {launch}", rate.Steps[1]);
        else Assert.Single(rate.Steps);
    }

    [Fact]
    public void Scripted_HeldSteps_WaitForTheTest()
    {
        var (host, rate) = Host();
        var review = ScriptedServices.InstallReview(host.Engine);
        review.HoldSteps = true;
        rate.Rate();
        host.Step(10);
        Assert.Empty(rate.Steps);
        // Completing the step here, between frames, lets the routine see it in the very next one.
        // The launch has not ended by then, so Steps holds one entry.
        review.CompletePending();
        host.Step(1);
        Assert.Single(rate.Steps);
    }

    /// <summary>
    /// Follows one choice through its whole life: dialog opened, rating refused while no star is
    /// set, rating sent, then read back by a second host on the same folder.
    /// </summary>
    [Fact]
    public void Local_LaunchShowsTheDialog_UntilARatingIsSent_AndKeepsTheChoice()
    {
        var folder = _made.TempPath("review");
        var (host, rate) = Host(folder);
        var review = ReviewServices.InstallLocal(host.Engine);
        rate.Rate();
        rate.Rate(); // a second press while the first runs joins the same dialog
        host.Step(3);
        var dialog = review.Dialog!;
        Assert.True(review.IsCapturingPointer);
        Assert.Equal(2, rate.Steps.Count(s => s.StartsWith("requested None")));
        // Waiting many frames shows that the launch ends by the player's answer and not by a
        // timeout.
        host.Step(30);
        Assert.DoesNotContain(rate.Steps, s => s.StartsWith("launched"));

        // Send refuses while no stars are chosen. SetStars caps its input, so 9 becomes 5, and the
        // later 4 replaces it.
        Assert.False(dialog.Send());
        dialog.SetStars(9);
        Assert.Equal(5, dialog.Stars);
        dialog.SetStars(4);
        Assert.True(dialog.Send());
        Assert.Null(review.Dialog);
        host.Step(1);
        // Both routines were waiting on the one dialog, so a single answer ends both launches.
        Assert.Equal(2, rate.Steps.Count(s => s == "launched None"));
        // The time is taken from the choice itself because it comes from the clock; the comparison
        // really tests the sent flag and the 4 stars.
        Assert.Equal(new ReviewChoice(true, 4, review.LastChoice!.TimeUtc), review.LastChoice);

        var (again, rateAgain) = Host(folder);
        var kept = ReviewServices.InstallLocal(again.Engine);
        Assert.Equal(4, kept.LastChoice!.Stars);
        rateAgain.Rate();
        again.Step(5);
        // Once a rating was sent, a launch ends without error and without a dialog, so the caller
        // can't tell from the code whether one was shown.
        Assert.Null(kept.Dialog);
        Assert.Contains("launched None", rateAgain.Steps);
    }

    [Fact]
    public void Local_NotNow_EndsTheLaunch_AndTheDialogIsOfferedAgain()
    {
        var (host, rate) = Host();
        var review = ReviewServices.InstallLocal(host.Engine);
        rate.Rate();
        host.Step(3);
        // Declining counts as a normal end with no error. The choice is recorded with Sent false,
        // which does not stop the dialog from appearing at the next launch.
        review.Dialog!.NotNow();
        host.Step(1);
        Assert.Contains("launched None", rate.Steps);
        Assert.False(review.LastChoice!.Sent);
        rate.Rate();
        host.Step(3);
        Assert.NotNull(review.Dialog);
    }

    /// <summary>
    /// A request's result is good for one launch by the client that made it. Another client, a null
    /// result and a second use each give LaunchFailed.
    /// </summary>
    [Fact]
    public void Local_LaunchWithoutAFreshRequestOfItsOwnClient_Fails()
    {
        var (host, _) = Host();
        var review = ReviewServices.InstallLocal(host.Engine);
        var client = review.CreateClient();
        var request = client.RequestReviewFlow();
        host.Step(1);
        var foreign = review.CreateClient().LaunchReviewFlow(request.Result);
        var none = client.LaunchReviewFlow(null);
        var first = client.LaunchReviewFlow(request.Result);
        var reused = client.LaunchReviewFlow(request.Result);
        host.Step(1);
        Assert.Equal(ReviewErrorCode.LaunchFailed, foreign.Error);
        Assert.Equal(ReviewErrorCode.LaunchFailed, none.Error);
        Assert.Equal(ReviewErrorCode.LaunchFailed, reused.Error);
        // The valid launch is still open, waiting on its dialog; the refused reuse after it did
        // not end it.
        Assert.False(first.IsDone);
        Assert.NotNull(review.Dialog);
    }

    /// <summary>
    /// A damaged choice file counts as no choice: it leaves a log line, LastChoice is null, and the
    /// flow goes on to the dialog.
    /// </summary>
    [Fact]
    public void Local_UnreadableChoiceFile_IsReported_AndTheDialogIsOffered()
    {
        var folder = _made.TempPath("review");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalReviewService.ChoiceFileName), "{broken");
        var (host, rate) = Host(folder);
        var review = ReviewServices.InstallLocal(host.Engine);
        Assert.Null(review.LastChoice);
        Assert.Contains(host.Log.Lines, l => l.Text.Contains("could not be read"));
        rate.Rate();
        host.Step(3);
        Assert.NotNull(review.Dialog);
    }

    public void Dispose() => _made.Dispose();
}
