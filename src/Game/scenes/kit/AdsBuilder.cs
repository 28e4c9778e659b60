using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Advertising;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>Puts the ad manager and the banner switch into the scenes being built.</summary>
public static class AdsBuilder
{
    /// <summary>
    /// The key handed to the ad service. The house network ignores it; it names the
    /// application to a real network and is no secret.
    /// </summary>
    public const string AppKey = "busroute-desktop";

    /// <summary>The menu: an ad manager and a banner that shows while the menu is up.</summary>
    public static Ads_Manager AddToMenu(SceneBuilder b, SceneObject? parent = null) => Add<AdShowb>(b, parent);

    /// <summary>The gameplay scene: an ad manager, and the banner hidden while the player drives.</summary>
    public static Ads_Manager AddToGamePlay(SceneBuilder b, SceneObject? parent = null) => Add<AdShowh>(b, parent);

    private static Ads_Manager Add<TBanner>(SceneBuilder b, SceneObject? parent) where TBanner : Component, new()
    {
        var obj = b.Create("Ads_Manager", parent);
        var manager = obj.AddComponent<Ads_Manager>();
        manager.appKey = AppKey;
        obj.AddComponent<TBanner>();
        return manager;
    }
}
