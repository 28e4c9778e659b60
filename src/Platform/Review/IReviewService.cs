namespace BusRoute.Platform.Review;

/// <summary>The in-app review service.</summary>
public interface IReviewService
{
    /// <summary>True while the service's dialog is on the screen and takes the pointer away from the game's UI.</summary>
    bool IsCapturingPointer { get; }

    /// <summary>Creates a new client.</summary>
    IReviewClient CreateClient();
}
