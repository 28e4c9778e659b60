/*
 * Drives the built menu scene on a headless host and checks coins, panels, overlays and request
 * flags after clicks and simulated seconds. Each test begins with StartMenu, which installs the
 * house-ad service before the first scene starts. It then acts through Press or a component's
 * static instance, steps the host to let time pass, and reads the outcome from the ad service and
 * the engine's preferences. Most waits are computed from Settings, one second short of an event
 * and then just past it.
 */
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Game.Scenes.Menu;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Advertising;

/// <summary>
/// The real menu scene with the ad placement, driven through its buttons against the house-ad
/// network: loads, overlays, countdowns and payouts as a player meets them.
/// </summary>
public class HouseAdRunTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// StartMenu's fixed two seconds must stay longer than LoadSeconds, or the tests would look for
    /// ads that are still loading.
    /// </summary>
    private static readonly HouseAdSettings Settings = new()
    {
        LoadSeconds = 1.5f,
        InterstitialCountdownSeconds = 5f,
        RewardedVideoSeconds = 15f,
    };

    /// <summary>
    /// The reset comes first because statics such as MenuManager.instance are shared by the tests
    /// in this process. The service must be on the engine before Start, when the first scene and
    /// its ad manager come up. The host is handed to _made at once, so it is released even if a
    /// later step throws.
    /// </summary>
    private (HeadlessHost Host, HouseAdService Ads) StartMenu()
    {
        GameStatics.Reset();
        var scenes = new[]
        {
            new SceneDefinition(SceneNames.Menu, MenuScene.Build), // holds its own ad manager
            new SceneDefinition(SceneNames.GamePlay, b =>
            {
                AdsBuilder.AddToGamePlay(b);
                b.Create("level").AddComponent<GameManagerU>();
            }),
        };
        var host = new HeadlessHost(scenes);
        _made.Add(host);
        var ads = AdServices.InstallHouse(host.Engine, Settings);
        host.Start();
        host.StepSeconds(2); // everything has loaded
        return (host, ads);
    }

    /// <summary>
    /// Looks the button up by its object's name; a missing one fails at NotNull, a refused click
    /// fails with the name in the message. The closing step gives the game one frame to react, so
    /// callers can assert right away.
    /// </summary>
    private static void Press(HeadlessHost host, string button)
    {
        var found = host.Engine.FindByName(button)?.GetComponent<Button>();
        Assert.NotNull(found);
        Assert.True(found.Click(), $"{button} did not take the click");
        host.Step();
    }

    private static bool On(HeadlessHost host, string name) => host.Engine.FindByName(name) != null;

    [Fact]
    public void Menu_ShowsTheBanner_AndPlayOpensTheLevelSelectionBehindTheInterstitial()
    {
        var (host, ads) = StartMenu();
        Assert.True(ads.Banner.IsVisible);
        Assert.True(ads.IsInterstitialReady());

        Press(host, "PlayButton");
        host.Step();
        Assert.NotNull(ads.Overlay);
        Assert.Equal(HouseAdKind.Interstitial, ads.Overlay!.Kind);
        Assert.True(On(host, "LevelSelectionPanel"));
        // With the flag at 0 no request is left waiting, so a later interstitial will not open the
        // panel again.
        Assert.Equal(0, host.Engine.Preferences.GetInt(PrefKeys.ShowLevelSelection));

        host.StepSeconds(Settings.InterstitialCountdownSeconds);
        Assert.True(ads.Overlay.Close());
        // The replacement takes the full 1.5 s to load; the extra 0.1 s keeps the check off the
        // exact boundary.
        host.StepSeconds(Settings.LoadSeconds + 0.1);
        Assert.True(ads.IsInterstitialReady()); // the closed one was replaced
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == BusRoute.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void ShopVideo_PaysTwoThousandFiveHundredCoins_WhenItHasPlayed()
    {
        var (host, ads) = StartMenu();
        MenuManager.instance!.OnclickStore2(); // straight into the shop
        host.Step();
        int before = host.Engine.Preferences.GetInt(PrefKeys.TotalCash);

        Press(host, "VideoButton");
        Assert.Equal(HouseAdKind.RewardedVideo, ads.Overlay!.Kind);
        // After 14 of the 15 seconds nothing may be paid; the following 1.1 s carry the video past
        // its end.
        host.StepSeconds(Settings.RewardedVideoSeconds - 1);
        Assert.Equal(before, host.Engine.Preferences.GetInt(PrefKeys.TotalCash));
        host.StepSeconds(1.1);
        Assert.Equal(before + 2500, host.Engine.Preferences.GetInt(PrefKeys.TotalCash));
        Assert.Equal(0, host.Engine.Preferences.GetInt(PrefKeys.Reward));
        // The coins arrived while the overlay was still open, so paying does not depend on closing
        // it.
        Assert.True(ads.Overlay.Close());
    }

    [Fact]
    public void ShopVideo_ClosedEarly_PaysNothing_AndTheRequestWaits()
    {
        var (host, ads) = StartMenu();
        MenuManager.instance!.OnclickStore2();
        host.Step();
        int before = host.Engine.Preferences.GetInt(PrefKeys.TotalCash);
        Press(host, "VideoButton");
        host.StepSeconds(3);
        Assert.True(ads.Overlay!.Close());
        host.StepSeconds(1);
        Assert.Equal(before, host.Engine.Preferences.GetInt(PrefKeys.TotalCash));
        // The flag stays at 1 after the early close, so the next payout would still complete this
        // request.
        Assert.Equal(1, host.Engine.Preferences.GetInt(PrefKeys.Reward));
    }

    [Fact]
    public void GamePlay_HidesTheBanner_AndRestartThroughAVideoReloadsTheLevel()
    {
        var (host, ads) = StartMenu();
        host.Engine.LoadScene(1);
        host.StepSeconds(2);
        Assert.False(ads.Banner.IsVisible);
        // Keeps the old instance, since the reload puts a new one into the static and the test
        // must tell the two apart.
        var level = GameManagerU.instance!;
        Assert.True(ads.IsRewardedVideoAvailable());

        level.OnClickRestart();
        host.StepSeconds(Settings.RewardedVideoSeconds - 1);
        Assert.False(level.IsDestroyed);
        host.StepSeconds(1.1);
        Assert.True(level.IsDestroyed);
        Assert.NotSame(level, GameManagerU.instance);
        Assert.Equal(0, host.Engine.Preferences.GetInt(PrefKeys.OnClickRestart));
    }

    public void Dispose() => _made.Dispose();
}
