namespace BusRoute.Platform.Ads;

/// <summary>An ad service whose ads the host draws over the game: the banner strip and the full-screen ad.</summary>
public interface IAdScreen
{
    /// <summary>The banner strip.</summary>
    HouseBanner Banner { get; }

    /// <summary>The full-screen ad on the screen, or null.</summary>
    HouseAdOverlay? Overlay { get; }
}
