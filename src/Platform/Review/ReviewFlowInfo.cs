namespace BusRoute.Platform.Review;

/// <summary>What a successful review-flow request hands to the launch. Good for one launch, by the client that asked for it.</summary>
public sealed class ReviewFlowInfo
{
    internal ReviewFlowInfo(object issuer) => Issuer = issuer;

    internal object Issuer { get; }

    internal bool Used { get; set; }
}
