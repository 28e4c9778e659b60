/*
 * Checks the two small components that ask the ad service to show or hide the banner. Each makes
 * its request when it starts, and the scripted service records the calls and whether a banner is
 * displayed. The last test uses the real menu and game play placements.
 */
using BusRoute.Game.Advertising;
using BusRoute.Game.Scenes.Kit;

namespace BusRoute.Game.Tests.Advertising;

public class BannerSwitchTests
{
    [Fact]
    public void Show_AtStart_ThenAHideSwitchedOnLater_HidesItAgain()
    {
        BusRoute.Engine.Core.SceneObject? later = null;
        using var rig = AdsRig.Start(b =>
        {
            b.Create("show").AddComponent<AdShowb>();
            later = b.Create("hide");
            later.AddComponent<AdShowh>();
            // Switched off while the scene is built, so its hide request waits until the object is
            // switched on.
            later.SetActive(false);
        });
        Assert.Equal(new[] { "DisplayBanner" }, rig.Ads.Calls);
        Assert.True(rig.Ads.BannerDisplayed);

        rig.Host.Step(3);
        later!.SetActive(true);
        rig.Host.Step();
        Assert.Equal(new[] { "DisplayBanner", "HideBanner" }, rig.Ads.Calls);
        Assert.False(rig.Ads.BannerDisplayed);
    }

    [Fact]
    public void Switch_BeforeAnyBannerLoad_StillAsks_AndEveryCallRepeatsIt()
    {
        AdShowb? show = null;
        using var rig = AdsRig.Start(b => show = b.Create("show").AddComponent<AdShowb>());
        Assert.DoesNotContain(rig.Ads.Calls, c => c.StartsWith("LoadBanner", StringComparison.Ordinal));
        show!.showAds();
        show.showAds();
        // One request comes from the start and two from the direct calls.
        Assert.Equal(3, rig.Ads.CountOf("DisplayBanner"));
    }

    [Fact]
    public void SwitchedOffOrUnloaded_DoesNotUndoItsRequest()
    {
        using var rig = AdsRig.Start(b => b.Create("show").AddComponent<AdShowb>());
        rig.Load(1);
        // Unloading the scene sends no hide request, so the banner stays up.
        Assert.True(rig.Ads.BannerDisplayed);
        Assert.Equal(new[] { "DisplayBanner" }, rig.Ads.Calls);
    }

    [Fact]
    public void Placements_ShowTheBannerInTheMenu_AndHideItInGamePlay()
    {
        using var rig = AdsRig.Start(b => AdsBuilder.AddToMenu(b), b => AdsBuilder.AddToGamePlay(b));
        Assert.Equal(new[] { "CheckIntegration", $"Initialize({AdsBuilder.AppKey})", "LoadInterstitial", "LoadBanner(BANNER, 1)", "DisplayBanner" }, rig.Ads.Calls);
        rig.Ads.ClearCalls();
        rig.Load(1);
        // Only the last call matters here, since it decides what the player sees.
        Assert.Equal("HideBanner", rig.Ads.Calls[^1]);
        Assert.False(rig.Ads.BannerDisplayed);
    }
}
