namespace BusRoute.Platform.Ads;

/// <summary>The kinds of full-screen house ad.</summary>
public enum HouseAdKind
{
    /// <summary>A full-screen ad that counts down, then can be closed.</summary>
    Interstitial,

    /// <summary>A full-screen "video" with a progress bar that pays out when it has played to its end.</summary>
    RewardedVideo,
}
