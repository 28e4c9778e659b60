namespace BusRoute.Platform.Review;

/// <summary>What the player chose in the rating dialog.</summary>
/// <param name="Sent">True when a rating was sent; false for "not now".</param>
/// <param name="Stars">The stars sent, 1 to 5; 0 for "not now".</param>
/// <param name="TimeUtc">When the choice was made.</param>
public sealed record ReviewChoice(bool Sent, int Stars, DateTime TimeUtc);
