using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Platform.Review;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The rate-this-game button: asks the review service for its flow and launches it when the
/// request went through. Failures end the run quietly; the service decides what is shown.
/// </summary>
public class Review : Component
{
    public void RateGame() => StartRoutine(requireRate());

    private IEnumerator requireRate()
    {
        IReviewClient _reviewManager = ReviewServices.Of(Engine).CreateClient();
        var requestFlowOperation = _reviewManager.RequestReviewFlow();
        yield return requestFlowOperation;
        if (requestFlowOperation.Error != ReviewErrorCode.None) yield break;

        var launchFlowOperation = _reviewManager.LaunchReviewFlow(requestFlowOperation.Result);
        yield return launchFlowOperation;
    }
}
