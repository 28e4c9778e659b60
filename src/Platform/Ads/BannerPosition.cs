namespace BusRoute.Platform.Ads;

/// <summary>Where the banner strip sits; the values are the service's position values.</summary>
public enum BannerPosition
{
    /// <summary>A strip along the bottom edge of the window.</summary>
    Bottom = 1,

    /// <summary>A strip along the top edge of the window.</summary>
    Top = 2,
}
