namespace BusRoute.Platform.Review;

/// <summary>How a review step ended.</summary>
public enum ReviewErrorCode
{
    /// <summary>No error.</summary>
    None = 0,

    /// <summary>The review flow could not be requested.</summary>
    RequestFailed = 1,

    /// <summary>The review flow could not be launched.</summary>
    LaunchFailed = 2,

    /// <summary>There is no store to review the game in.</summary>
    StoreNotFound = 3,
}
