using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Advertising;

/// <summary>Shows the ad banner when it starts.</summary>
public class AdShowb : Component
{
    protected override void OnStart() => showAds();

    public void showAds() => AdServices.Of(Engine).DisplayBanner();
}
