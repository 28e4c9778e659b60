namespace BusRoute.Platform.Review;

/// <summary>A client of the in-app review service: request a review flow, then launch it with the request's result.</summary>
public interface IReviewClient
{
    /// <summary>Asks for a review flow; ends with an error code and, without error, the flow's information.</summary>
    ReviewOperation<ReviewFlowInfo> RequestReviewFlow();

    /// <summary>Launches the flow a request of this client returned; ends with an error code once the flow is over.</summary>
    ReviewOperation LaunchReviewFlow(ReviewFlowInfo? info);
}
