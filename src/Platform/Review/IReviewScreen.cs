namespace BusRoute.Platform.Review;

/// <summary>A review service whose rating dialog the host draws over the game.</summary>
public interface IReviewScreen
{
    /// <summary>The rating dialog on the screen, or null.</summary>
    ReviewDialog? Dialog { get; }
}
