namespace BusRoute.Platform.Ads;

/// <summary>The error codes the house-ad network reports.</summary>
public static class AdErrorCodes
{
    /// <summary>The network had no ad to fill the request.</summary>
    public const int NoFill = 1;

    /// <summary>A show was asked for while no ad of that kind was ready.</summary>
    public const int NotReady = 2;

    /// <summary>A show was asked for while another full-screen ad was on the screen.</summary>
    public const int AlreadyShowing = 3;
}
