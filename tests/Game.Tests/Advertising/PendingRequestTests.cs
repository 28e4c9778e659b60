/*
 * Checks how requests that wait for an ad are stored as preference flags and completed by ad
 * events. A test starts an AdsRig with one of the CompletionScenes, makes a request through a
 * component or writes the flag itself, then raises a scripted event and calls Deliver so that the
 * handlers run. A flag of 1 means waiting; completing the request sets it to 0. Restart and shop
 * reward complete on the rewarded event, store and level selection on the interstitial's
 * successful show.
 */
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Advertising;

public class PendingRequestTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this holds one test's temporary
    /// folder. Dispose releases it after the test's own using variables have closed their rigs.
    /// </summary>
    private readonly Disposables _made = new();

    /// <summary>
    /// The amount of 1 is only logged: the shop still pays 2500 coins for this placement, so the
    /// payout does not follow the ad's amount.
    /// </summary>
    private static readonly AdPlacement Payout = new("Coins", 1, "p");
    /// <summary>
    /// Repeats the amount and name of Payout, so the two must be changed together.
    /// </summary>
    private const string RewardedLine = AdsRig.Prefix + "RewardedVideoAdRewardedEvent, amount = 1 name = Coins";

    // Scene 0 as given, scene 1 the gameplay scene.
    private static AdsRig Start(Action<BusRoute.Engine.Scenes.SceneBuilder> scene, string? dataFolder = null) =>
        AdsRig.Start(scene, CompletionScenes.GamePlay, dataFolder);

    /// <summary>
    /// The request alone only writes the flag and shows the video. The level must survive the
    /// closed event too, because a video can be closed without having earned anything; only the
    /// rewarded event reloads the scene.
    /// </summary>
    [Fact]
    public void Restart_WithAVideo_WaitsForThePayout_ThenReloadsAndClearsTheFlag()
    {
        using var rig = Start(CompletionScenes.GamePlay);
        rig.Ads.RewardedVideoAvailable = true;
        var level = GameManagerU.instance!;
        // Almost stopped, as in a paused game, so the scale of 1 asserted at the end can only come
        // from the restart.
        rig.Engine.Time.Scale = 0.000001f;

        level.OnClickRestart();
        rig.Host.Step(3);
        Assert.Equal(1, rig.Pref(PrefKeys.OnClickRestart));
        Assert.Equal(1, rig.Ads.CountOf("ShowRewardedVideo"));
        Assert.False(level.IsDestroyed);

        rig.Events.RewardedVideoClosed.Raise();
        rig.Deliver();
        Assert.False(level.IsDestroyed);

        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();
        Assert.True(level.IsDestroyed);
        // The static must point at the reloaded scene's manager, not at the destroyed one.
        Assert.NotSame(level, GameManagerU.instance);
        Assert.Equal(0, rig.Pref(PrefKeys.OnClickRestart));
        Assert.Equal(1f, rig.Engine.Time.Scale);
        Assert.Contains(RewardedLine, rig.AdLines());
    }

    [Fact]
    public void Restart_WithoutAVideo_ReloadsAtOnce_AndWritesNoFlag()
    {
        using var rig = Start(CompletionScenes.GamePlay);
        var level = GameManagerU.instance!;
        level.OnClickRestart();
        rig.Host.Step();
        Assert.True(level.IsDestroyed);
        // HasKey tells a flag that was never written from one that was written and cleared to 0.
        Assert.False(rig.Engine.Preferences.HasKey(PrefKeys.OnClickRestart));
    }

    /// <summary>
    /// With no video to show, the request is dropped instead of stored; a stored flag would let
    /// some later, unrelated payout pay for it.
    /// </summary>
    [Fact]
    public void ShopReward_WithoutAVideo_DoesNothing()
    {
        using var rig = Start(CompletionScenes.Menu);
        StoreManager.instance!.Reward();
        rig.Host.Step();
        Assert.False(rig.Engine.Preferences.HasKey(PrefKeys.Reward));
        // 100 is the balance the menu scene starts with here, and the base for the 2600 in the
        // tests that pay.
        Assert.Equal(100, rig.Pref(PrefKeys.TotalCash));
        Assert.Equal(0, rig.Ads.CountOf("ShowRewardedVideo"));
    }

    [Fact]
    public void ShopReward_WithAVideo_PaysOnlyAtThePayout()
    {
        using var rig = Start(CompletionScenes.Menu);
        rig.Ads.RewardedVideoAvailable = true;
        StoreManager.instance!.Reward();
        rig.Host.Step();
        Assert.Equal(1, rig.Pref(PrefKeys.Reward));
        Assert.Equal(100, rig.Pref(PrefKeys.TotalCash));

        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();
        // 100 + 2500 = 2600.
        Assert.Equal(2600, rig.Pref(PrefKeys.TotalCash));
        Assert.Equal(0, rig.Pref(PrefKeys.Reward));
    }

    /// <summary>
    /// With an interstitial ready, the store stays closed and its flag is 1 until the show
    /// succeeds. Without one, the panel opens in the same step and the flag reads 0, so that case
    /// ends at the early return.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Store_OpensWhenTheInterstitialIsShown_OrAtOnceWithoutOne(bool ready)
    {
        using var rig = Start(CompletionScenes.Menu);
        rig.Ads.InterstitialReady = ready;
        MenuManager.instance!.OnclickStore();
        rig.Host.Step();
        Assert.Equal(!ready, CompletionScenes.On(rig.Engine, "StorePanel"));
        Assert.Equal(ready ? 1 : 0, rig.Pref(PrefKeys.OnclickStore));
        if (!ready) return;

        rig.Events.InterstitialShowSucceeded.Raise();
        rig.Deliver();
        Assert.True(CompletionScenes.On(rig.Engine, "StorePanel"));
        // Opening the store also switches the main camera object off, which the test with both
        // flags relies on.
        Assert.False(CompletionScenes.On(rig.Engine, "MainCam"));
        Assert.Equal(0, rig.Pref(PrefKeys.OnclickStore));
    }

    /// <summary>
    /// Both requests complete in one event, and the order shows in the end state. The level
    /// selection is opened last, so it is the panel left showing, the store is closed again and the
    /// main camera is back on. The reverse order would leave the store in front.
    /// </summary>
    [Fact]
    public void BothInterstitialFlags_OpenTheStoreThenTheLevelSelection()
    {
        using var rig = Start(CompletionScenes.Menu);
        rig.SetPref(PrefKeys.OnclickStore, 1);
        rig.SetPref(PrefKeys.ShowLevelSelection, 1);
        rig.Events.InterstitialShowSucceeded.Raise();
        rig.Deliver();

        Assert.True(CompletionScenes.On(rig.Engine, "LevelSelectionPanel"));
        Assert.False(CompletionScenes.On(rig.Engine, "StorePanel"));
        Assert.True(CompletionScenes.On(rig.Engine, "MainCam"));
        Assert.Equal(0, rig.Pref(PrefKeys.OnclickStore));
        Assert.Equal(0, rig.Pref(PrefKeys.ShowLevelSelection));
        Assert.Empty(rig.AdLines());
    }

    /// <summary>
    /// Needs the Both scene, because each request looks for its own component: the level manager
    /// for the restart, the shop for the coins. The coins are paid although the restart is
    /// completed by the same event, and the event is logged once, not once per request.
    /// </summary>
    [Fact]
    public void BothRewardedFlags_ReloadAndPayInTheSameEvent_TheLogLineLast()
    {
        using var rig = Start(CompletionScenes.Both);
        var level = GameManagerU.instance!;
        rig.SetPref(PrefKeys.OnClickRestart, 1);
        rig.SetPref(PrefKeys.Reward, 1);
        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();

        Assert.True(level.IsDestroyed);
        Assert.Equal(2600, rig.Pref(PrefKeys.TotalCash));
        Assert.Equal(0, rig.Pref(PrefKeys.OnClickRestart));
        Assert.Equal(0, rig.Pref(PrefKeys.Reward));
        Assert.Equal(new[] { RewardedLine }, rig.AdLines());
    }

    /// <summary>
    /// Only exactly 1 counts as waiting; 2 and -1 are neither completed nor reset. The Both scene
    /// has no menu, and a waiting interstitial flag would add a log line there, so the single line
    /// at the end also shows that those two flags were passed over.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void FlagsOtherThanOne_AreNotWaiting_AndStayAsTheyAre(int value)
    {
        using var rig = Start(CompletionScenes.Both);
        var level = GameManagerU.instance!;
        foreach (var key in new[] { PrefKeys.OnClickRestart, PrefKeys.Reward, PrefKeys.OnclickStore, PrefKeys.ShowLevelSelection })
            rig.SetPref(key, value);
        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Events.InterstitialShowSucceeded.Raise();
        rig.Deliver();

        Assert.False(level.IsDestroyed);
        Assert.Equal(100, rig.Pref(PrefKeys.TotalCash));
        foreach (var key in new[] { PrefKeys.OnClickRestart, PrefKeys.Reward, PrefKeys.OnclickStore, PrefKeys.ShowLevelSelection })
            Assert.Equal(value, rig.Pref(key));
        Assert.Equal(new[] { RewardedLine }, rig.AdLines());
    }

    /// <summary>
    /// Handlers of the first ad manager stay subscribed after the second load, so one event runs
    /// two. The first pays and clears the flag; the second finds 0 and pays nothing, giving 2600
    /// and not 5100. The log line does not depend on the flag and appears twice.
    /// </summary>
    [Fact]
    public void TwoSubscribedManagers_CompleteAWaitingRequestOnce_AndLogTwice()
    {
        using var rig = Start(CompletionScenes.Menu);
        rig.Load(0); // a second load of the menu: a second set of subscriptions
        rig.SetPref(PrefKeys.Reward, 1);
        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();

        Assert.Equal(2600, rig.Pref(PrefKeys.TotalCash));
        Assert.Equal(0, rig.Pref(PrefKeys.Reward));
        Assert.Equal(new[] { RewardedLine, RewardedLine }, rig.AdLines());
    }

    /// <summary>
    /// The flag lives in the preferences under the data folder, so a second rig on the same folder
    /// finds it. The first rig is still open at that moment, which means the flag must reach the
    /// folder without waiting for the engine to be disposed.
    /// </summary>
    [Fact]
    public void WaitingFlag_SurvivesAnEngineRestart_AndIsCompletedByTheNextEvent()
    {
        var folder = _made.TempPath("ads");
        using var before = Start(CompletionScenes.Menu, folder);
        before.Ads.RewardedVideoAvailable = true;
        StoreManager.instance!.Reward();
        before.Host.Step(); // the video is closed early: no payout comes

        using var after = Start(CompletionScenes.Menu, folder);
        Assert.Equal(1, after.Pref(PrefKeys.Reward));
        after.Events.RewardedVideoRewarded.Raise(Payout);
        after.Deliver();
        Assert.Equal(2600, after.Pref(PrefKeys.TotalCash));
        Assert.Equal(0, after.Pref(PrefKeys.Reward));
    }

    /// <summary>
    /// A request whose component is absent is logged and left at 1 instead of being lost. It must
    /// not stop the handler either: the shop reward, handled after the restart, is still paid, and
    /// the usual line comes last.
    /// </summary>
    [Fact]
    public void MissingComponent_KeepsItsFlagWaiting_AndTheRestOfTheHandlerRuns()
    {
        using var rig = Start(CompletionScenes.Menu);
        rig.SetPref(PrefKeys.OnClickRestart, 1); // left waiting in the gameplay scene
        rig.SetPref(PrefKeys.Reward, 1);
        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();

        Assert.Equal(1, rig.Pref(PrefKeys.OnClickRestart));
        Assert.Equal(0, rig.Pref(PrefKeys.Reward));
        Assert.Equal(2600, rig.Pref(PrefKeys.TotalCash));
        Assert.Equal(new[] { AdsRig.Prefix + "RewardedVideoAdRewardedEvent, no GameManagerU is loaded: OnClickRestart keeps waiting", RewardedLine }, rig.AdLines());

        // In the gameplay scene the next payout finds the level manager and restarts.
        rig.Load(1);
        // Fetched after the load, since the menu scene had no level manager to compare with.
        var level = GameManagerU.instance!;
        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();
        Assert.True(level.IsDestroyed);
        Assert.Equal(0, rig.Pref(PrefKeys.OnClickRestart));
    }

    /// <summary>
    /// Neither flag is cleared without a menu to open the panels, and each adds its own line, hence
    /// two.
    /// </summary>
    [Fact]
    public void MissingMenu_KeepsBothInterstitialFlags()
    {
        using var rig = Start(CompletionScenes.GamePlay);
        rig.SetPref(PrefKeys.OnclickStore, 1);
        rig.SetPref(PrefKeys.ShowLevelSelection, 1);
        rig.Events.InterstitialShowSucceeded.Raise();
        rig.Deliver();
        Assert.Equal(1, rig.Pref(PrefKeys.OnclickStore));
        Assert.Equal(1, rig.Pref(PrefKeys.ShowLevelSelection));
        Assert.Equal(2, rig.AdLines().Count);
    }

    /// <summary>
    /// An immediate restart does not touch a flag left by an earlier request. That older request
    /// therefore survives the reload, and the next payout restarts the level once more.
    /// </summary>
    [Fact]
    public void RestartAtOnce_WhileAnOlderRequestWaits_LeavesTheFlag_ForTheNextPayout()
    {
        using var rig = Start(CompletionScenes.GamePlay);
        rig.SetPref(PrefKeys.OnClickRestart, 1);
        GameManagerU.instance!.OnClickRestart(); // no video: restarts at once
        rig.Host.Step(2);
        Assert.Equal(1, rig.Pref(PrefKeys.OnClickRestart));

        // Read again because the immediate restart has already replaced the first instance.
        var level = GameManagerU.instance!;
        rig.Events.RewardedVideoRewarded.Raise(Payout);
        rig.Deliver();
        Assert.True(level.IsDestroyed);
        Assert.Equal(0, rig.Pref(PrefKeys.OnClickRestart));
    }

    public void Dispose() => _made.Dispose();
}
