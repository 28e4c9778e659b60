namespace BusRoute.Platform.Review;

/// <summary>
/// What a scene gets when the host installed no review service: requests and launches never
/// end and no dialog shows. The one error line about the missing service says the rest.
/// </summary>
internal sealed class InertReviewService : IReviewService
{
    public bool IsCapturingPointer => false;

    public IReviewClient CreateClient() => new Client();

    private sealed class Client : IReviewClient
    {
        public ReviewOperation<ReviewFlowInfo> RequestReviewFlow() => new();

        public ReviewOperation LaunchReviewFlow(ReviewFlowInfo? info) => new();
    }
}
