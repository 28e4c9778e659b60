/*
 * Runs Review.RateGame against a scripted review service and reads the order of the calls it
 * makes: create a client, request a flow, launch it. Start installs the service before the first
 * frame and then runs one frame. Scripted errors and held steps let the tests reach the failure
 * and overlap cases without a store.
 */
using BusRoute.Game.FrontEnd;
using BusRoute.Platform.Review;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

public class ReviewTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// These must match the names the scripted service records in Calls.
    /// </summary>
    private const string Create = "CreateClient", Request = "RequestReviewFlow", Launch = "LaunchReviewFlow";

    private (PeripheryRig Rig, Review Review, ScriptedReviewService Service) Start()
    {
        Review review = null!;
        ScriptedReviewService service = null!;
        var rig = PeripheryRig.Build(
            b => review = b.Create("RateButton").AddComponent<Review>(),
            e => service = ScriptedServices.InstallReview(e));
        _made.Add(rig);
        rig.Step();
        return (rig, review, service);
    }

    [Theory]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.None, true)]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.LaunchFailed, true)]
    [InlineData(ReviewErrorCode.RequestFailed, ReviewErrorCode.None, false)]
    [InlineData(ReviewErrorCode.LaunchFailed, ReviewErrorCode.None, false)]
    [InlineData(ReviewErrorCode.StoreNotFound, ReviewErrorCode.None, false)]
    public void RateGame_LaunchesOnlyAfterARequestWithoutError_AndEndsQuietly(ReviewErrorCode requestError, ReviewErrorCode launchError, bool launched)
    {
        var (rig, review, service) = Start();
        service.RequestError = requestError;
        service.LaunchError = launchError;
        // Taken before the press, since starting the scene may already have logged. The same count
        // afterwards shows that even a failed flow writes nothing.
        int linesBefore = rig.Engine.Log.Lines.Count;

        review.RateGame();
        rig.Step(6);

        // A failed request ends the flow before the launch, while a failed launch is still
        // recorded as a call.
        var expected = launched ? new[] { Create, Request, Launch } : new[] { Create, Request };
        Assert.Equal(expected, service.Calls);
        Assert.Equal(0, service.PendingSteps);
        Assert.Equal(0, rig.Engine.Scheduler.RunningRoutines);
        Assert.Equal(linesBefore, rig.Engine.Log.Lines.Count);
    }

    [Fact]
    public void TwoQuickPresses_RunTwoIndependentFlows_EachLaunchingAfterItsOwnRequest()
    {
        var (rig, review, service) = Start();
        // Held steps keep the first request open when the second press comes, so the two flows
        // overlap, each with its own client.
        service.HoldSteps = true;
        review.RateGame();
        rig.Step();
        review.RateGame();
        rig.Step(5);
        Assert.Equal(new[] { Create, Request, Create, Request }, service.Calls);

        service.HoldSteps = false;
        rig.Step(4);
        Assert.Equal(new[] { Create, Request, Create, Request, Launch, Launch }, service.Calls);
        Assert.Equal(0, rig.Engine.Scheduler.RunningRoutines);
    }

    public void Dispose() => _made.Dispose();
}
