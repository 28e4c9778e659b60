namespace BusRoute.Platform.Ads;

/// <summary>The house banner strip, as the desktop host draws and drives it.</summary>
public sealed class HouseBanner
{
    /// <summary>Width of the standard strip, in reference pixels.</summary>
    public const int StandardWidth = 320;

    /// <summary>Height of the standard strip, in reference pixels.</summary>
    public const int StandardHeight = 50;

    private readonly HouseAdService _service;

    internal HouseBanner(HouseAdService service) => _service = service;

    /// <summary>True once a banner has loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while a banner load runs.</summary>
    public bool IsLoading => LoadSecondsLeft != null;

    /// <summary>True unless the banner was hidden; a loaded banner shows until it is hidden.</summary>
    public bool IsDisplayed { get; internal set; } = true;

    /// <summary>True when the host should draw the strip.</summary>
    public bool IsVisible => IsLoaded && IsDisplayed;

    /// <summary>The edge the strip sits on.</summary>
    public BannerPosition Position { get; internal set; } = BannerPosition.Bottom;

    /// <summary>The size preset of the last load.</summary>
    public BannerSize Size { get; internal set; } = BannerSize.Banner;

    /// <summary>The strip's width in reference pixels (the preset's, or the standard strip's).</summary>
    public int Width => Size.Width > 0 ? Size.Width : StandardWidth;

    /// <summary>The strip's height in reference pixels (the preset's, or the standard strip's).</summary>
    public int Height => Size.Height > 0 ? Size.Height : StandardHeight;

    /// <summary>The player clicked the strip; ignored while it is not visible.</summary>
    public void Click() => _service.ClickBanner();

    internal float? LoadSecondsLeft;
}
