namespace BusRoute.Platform.Ads;

/// <summary>What a rewarded placement pays: the reward's name and amount, and the placement's name.</summary>
/// <param name="RewardName">Name of the reward; may be missing.</param>
/// <param name="RewardAmount">How much of the reward is paid.</param>
/// <param name="PlacementName">Name of the placement the ad was shown for; may be missing.</param>
public sealed record AdPlacement(string? RewardName, int RewardAmount, string? PlacementName);
