using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Advertising;

/// <summary>Hides the ad banner when it starts.</summary>
public class AdShowh : Component
{
    protected override void OnStart() => showAds();

    public void showAds() => AdServices.Of(Engine).HideBanner();
}
