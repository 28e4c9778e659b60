/*
 * Pins down the shop's rules by calling StoreManager directly in ShopRig's small scene and reading
 * back preferences, texts, pictures and panels. A fresh store begins with 100 coins and with entry
 * 0 owned and selected, and many of the expected numbers build on that. The shop keeps a running
 * balance that can hold a fraction, while the preference holds a whole number, so the two are
 * checked separately. Messages are timed, so those tests run the host for a number of seconds
 * between calls.
 */
using System.Globalization;
using BusRoute.Game.Common;

namespace BusRoute.Game.Tests.FrontEnd;

public class StoreManagerTests
{
    /// <summary>
    /// Against the opening 100 coins, entries 1 to 3 are all too dear.
    /// </summary>
    private static readonly float[] Four = { 0f, 500f, 1000f, 2000f };

    /// <summary>
    /// Four entries get keys 0 to 2 only. The missing key 3 reads as 0, the same value as a locked
    /// entry.
    /// </summary>
    [Fact]
    public void FirstStart_FourEntries_WritesKeysButLeavesTheLastUnwritten()
    {
        using var rig = ShopRig.Start(Four);

        Assert.Equal(100, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal(1, rig.Prefs.GetInt("PlayerLock0"));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, rig.Prefs.GetInt("PlayerLock1", -1));
        Assert.Equal(0, rig.Prefs.GetInt("PlayerLock2", -1));
        Assert.False(rig.Prefs.HasKey("PlayerLock3"));
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.SelectedPlayer, -1));
        Assert.Same(ShopRig.NextImage, rig.BuyPicture);
        Assert.False(rig.LockShown);
        Assert.Equal("Bus 0", rig.Name);
        Assert.Equal("100", rig.Balance);
    }

    /// <summary>
    /// PlayerLock0 is what marks a store as already set up: when it is there, no further lock keys
    /// are added, and an entry without a key counts as locked.
    /// </summary>
    [Fact]
    public void Start_WithPlayerLock0Present_WritesNoLockKeyEvenForANewEntry()
    {
        using var rig = ShopRig.Start(Four, p => p.SetInt("PlayerLock0", 1));
        Assert.Equal(new[] { "PlayerLock0" }, rig.Prefs.Keys.Where(k => k.StartsWith("PlayerLock")).ToArray());

        rig.Shop.Next();
        Assert.True(rig.LockShown);
        Assert.Same(ShopRig.BuyImage, rig.BuyPicture);
    }

    [Fact]
    public void Paging_WrapsAtBothEnds_AndASingleEntryStays()
    {
        using var rig = ShopRig.Start(Four);
        rig.Shop.Previous();
        Assert.Equal("Bus 3", rig.Name);
        rig.Shop.Next();
        Assert.Equal("Bus 0", rig.Name);

        // Starting a second rig resets the class-wide state, so the first one is no longer used
        // from here on.
        using var one = ShopRig.Start(new[] { 0f });
        one.Shop.Next();
        Assert.Equal("Bus 0", one.Name);
        one.Shop.Previous();
        Assert.Equal("Bus 0", one.Name);
    }

    [Fact]
    public void Buy_WithBalanceEqualToPrice_BuysAndLeavesZero_ThenSecondPressSelects()
    {
        // Entry 1 costs exactly the opening 100 coins, which tests the boundary of the price
        // check.
        using var rig = ShopRig.Start(new[] { 0f, 100f, 300f });
        rig.Shop.Next();
        rig.Shop.Buy();

        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.TotalCash, -1));
        Assert.Equal("0", rig.Balance);
        Assert.Equal(1, rig.Prefs.GetInt("PlayerLock1"));
        // Buying does not select: the choice stays on entry 0 until the button is pressed again.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.SelectedPlayer));
        Assert.Same(ShopRig.NextImage, rig.BuyPicture);
        Assert.True(rig.Message.ActiveSelf);
        Assert.Equal("Purchased!", rig.MessageText);

        // The entry is now owned, so this press selects it, opens the level selection and takes no
        // coins.
        rig.Shop.Buy();
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.SelectedPlayer));
        Assert.True(rig.Menu.LevelSelectionPanel!.ActiveSelf);
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.TotalCash));
    }

    /// <summary>
    /// With 4 coins and a price of 0.5 the shop shows 3.5 and stores 4. The reward then gives 2503,
    /// not 2504, so it adds to the running 3.5 and not to the stored 4, and cuts the fraction off
    /// where the purchase rounded it.
    /// </summary>
    [Theory]
    [InlineData(3, 2)] // 2.5 rounds to the even 2
    [InlineData(4, 4)] // 3.5 rounds to the even 4
    public void Buy_FractionalBalance_ShowsTheFraction_StoresItRoundedHalfToEven(int cash, int stored)
    {
        var culture = CultureInfo.CurrentCulture;
        // Set before the rig starts, because the shop formats its texts by the current culture,
        // and put back in the finally block so that it does not leak into other tests.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var rig = ShopRig.Start(new[] { 0f, 0.5f }, p => p.SetInt(PrefKeys.TotalCash, cash));
            rig.Shop.Next();
            Assert.Equal("0.5", rig.Shop._PriceText!.Value);
            rig.Shop.Buy();
            Assert.Equal((cash - 0.5f).ToString(CultureInfo.InvariantCulture), rig.Balance);
            Assert.Equal(stored, rig.Prefs.GetInt(PrefKeys.TotalCash));

            rig.Shop.Reward2(); // 2502.5 or 2503.5: cut toward zero
            Assert.Equal(cash - 1 + 2500, rig.Prefs.GetInt(PrefKeys.TotalCash));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// German writes a decimal comma and groups thousands with a dot. The comma must appear in 1,5,
    /// but whole numbers get neither grouping nor an exponent, which a float of two thousand
    /// million would show by default.
    /// </summary>
    [Fact]
    public void Numbers_FollowTheCurrentLocale_WholeValuesAsDigitsAlone()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var rig = ShopRig.Start(new[] { 0f, 1.5f, 15000f }, p => p.SetInt(PrefKeys.TotalCash, 2000000000));
            Assert.Equal("2000000000", rig.Balance);
            rig.Shop.Next();
            Assert.Equal("1,5", rig.Shop._PriceText!.Value);
            rig.Shop.Next();
            Assert.Equal("15000", rig.Shop._PriceText.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Buy_NotEnoughCoins_HidesLockUntilShownAgain_AndWritesNothing()
    {
        using var rig = ShopRig.Start(Four);
        rig.Shop.Next();
        rig.Shop.Next(); // 1000 with 100 coins
        Assert.True(rig.LockShown);
        // A copy of all keys and their values, compared after the refused purchase to show that
        // nothing was added or changed.
        var before = rig.Prefs.Keys.ToDictionary(k => k, k => rig.Prefs.GetInt(k));

        rig.Shop.Buy();
        // The refusal hides the lock although the entry is still not owned. It stays hidden after
        // the warning has gone, and only paging away and back draws it again.
        Assert.False(rig.LockShown);
        Assert.True(rig.Host.Log.Contains("Not Enough Coins!"));
        Assert.True(rig.Warning.ActiveSelf);
        Assert.Equal("Not Enough Coins!", rig.WarningText);
        Assert.Equal(before, rig.Prefs.Keys.ToDictionary(k => k, k => rig.Prefs.GetInt(k)));

        // Messages stay for five seconds; the extra 0.1 s keeps the check clear of the exact
        // limit.
        rig.RunSeconds(5.1);
        Assert.False(rig.Warning.ActiveSelf);
        Assert.False(rig.LockShown);
        rig.Shop.Next();
        rig.Shop.Previous();
        Assert.True(rig.LockShown);
    }

    [Fact]
    public void Messages_AWarningAfterPurchased_LeavesTheOtherPanelShown()
    {
        // The purchase leaves 100 - 50 = 50 coins, so the entry at 1000 is refused.
        using var rig = ShopRig.Start(new[] { 0f, 50f, 1000f });
        rig.Shop.Next();
        rig.Shop.Buy();
        rig.RunSeconds(2.0);
        rig.Shop.Next();
        rig.Shop.Buy();
        Assert.True(rig.Warning.ActiveSelf);

        // By now 7.1 s have passed since the purchase, yet its panel is still on: the warning that
        // came after 2 s ended the wait that would have hidden it.
        rig.RunSeconds(5.1);
        Assert.False(rig.Warning.ActiveSelf);
        Assert.True(rig.Message.ActiveSelf);
        Assert.Equal("Purchased!", rig.MessageText);
    }

    /// <summary>
    /// The second message comes at 3.0 s and so lasts until 8.0 s. It is still there at 5.5 s, when
    /// the first would have gone, and is off at 8.1 s.
    /// </summary>
    [Fact]
    public void Messages_ANewerMessageOnTheSamePanel_ReplacesTheTextAndRestartsItsFiveSeconds()
    {
        using var rig = ShopRig.Start(Four);
        rig.Shop.Reward2();
        Assert.Equal("2500 Coins Successfully Received!", rig.MessageText);
        rig.RunSeconds(3.0);
        rig.Shop.AddCashWatchVideo();
        Assert.Equal("Watch to Get Cash", rig.MessageText);

        rig.RunSeconds(2.5); // past the first message's 5 s
        Assert.True(rig.Message.ActiveSelf);
        rig.RunSeconds(2.6);
        Assert.False(rig.Message.ActiveSelf);
    }

    [Fact]
    public void Reward_WithoutAVideo_DoesNothing()
    {
        using var rig = ShopRig.Start(Four);
        rig.Shop.Reward();
        // The key must not even exist, which a read returning 0 would not show.
        Assert.False(rig.Prefs.HasKey(PrefKeys.Reward));
        Assert.Equal(0, rig.Ads.CountOf("ShowRewardedVideo"));
        Assert.Equal(100, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.False(rig.Message.ActiveSelf);
    }

    [Fact]
    public void Reward_WithAVideo_LeavesTheFlagAndShowsIt_Reward2PaysAndTidiesUp()
    {
        using var rig = ShopRig.Start(Four, videoAvailable: true);
        // Reward only sets the flag and asks for the video; the coins come with Reward2, hence the
        // unchanged balance.
        rig.Shop.Reward();
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Reward));
        Assert.Equal(1, rig.Ads.CountOf("ShowRewardedVideo"));
        Assert.Equal(100, rig.Prefs.GetInt(PrefKeys.TotalCash));

        // Paging to a locked entry shows the lock, and the warning is switched on by hand, so that
        // the reward has both to clear away.
        rig.Shop.Next();
        rig.Warning.SetActive(true);
        rig.Shop.Reward2();
        Assert.Equal(2600, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal("2600", rig.Balance);
        Assert.False(rig.LockShown);
        Assert.False(rig.Warning.ActiveSelf);
        Assert.Equal("2500 Coins Successfully Received!", rig.MessageText);
    }

    /// <summary>
    /// Pays 100 + 1000 = 1100 and, unlike Reward2, leaves the message panel off.
    /// </summary>
    [Fact]
    public void RewardForWatchVideo_AddsAThousandWithoutAMessage()
    {
        using var rig = ShopRig.Start(Four);
        rig.Shop.RewardForWatchVideo();
        Assert.Equal(1100, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.False(rig.Message.ActiveSelf);
    }

    /// <summary>
    /// 16,777,217 is 2 to the 24th plus 1, the first whole number a float cannot hold, so a balance
    /// kept as a float would already be one off on loading. The steps are minus 3000 for the
    /// purchase, giving 16,774,217, then plus 2500 for the reward, giving 16,776,717.
    /// </summary>
    [Theory]
    [InlineData(16_777_217, "16777217", 16_774_217, 16_776_717)]
    [InlineData(int.MaxValue, "2147483647", 2_147_480_647, 2_147_483_147)]
    public void LargeBalances_StayExact_ThroughLoadPurchaseAndReward(int cash, string shown, int afterPurchase, int afterReward)
    {
        using var rig = ShopRig.Start(new[] { 0f, 3000f }, p => p.SetInt(PrefKeys.TotalCash, cash));
        Assert.Equal(shown, rig.Balance);
        rig.Shop.Next();
        rig.Shop.Buy();
        Assert.Equal(afterPurchase, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal(afterPurchase.ToString(CultureInfo.InvariantCulture), rig.Balance);
        rig.Shop.Reward2();
        Assert.Equal(afterReward, rig.Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal(afterReward.ToString(CultureInfo.InvariantCulture), rig.Balance);
    }

    /// <summary>
    /// From 100 below the limit, a reward of 2500 would overshoot by 2400 and wrap to a negative
    /// number; the balance has to stop at the largest int instead.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100)]
    [InlineData(int.MaxValue)]
    public void Rewards_NearTheLimit_SaturateInsteadOfWrapping(int cash)
    {
        using var rig = ShopRig.Start(Four, p => p.SetInt(PrefKeys.TotalCash, cash));
        rig.Shop.Reward2();
        Assert.Equal(int.MaxValue, rig.Prefs.GetInt(PrefKeys.TotalCash));
        // A second reward, on a balance already at the limit, must leave it there.
        rig.Shop.RewardForWatchVideo();
        Assert.Equal(int.MaxValue, rig.Prefs.GetInt(PrefKeys.TotalCash));
    }

    [Fact]
    public void BackToMenu_ShowsTheMenuAndTheMenuCamera()
    {
        using var rig = ShopRig.Start(Four);
        // Opens the shop first, so that BackToMenu has the panels and the camera to switch back.
        rig.Menu.OnclickStore2();
        rig.Shop.BackToMenu();
        Assert.True(rig.Menu.MenuPanel!.ActiveSelf);
        Assert.False(rig.Menu.StorePanel!.ActiveSelf);
        Assert.False(rig.Menu.StoreElements!.ActiveSelf);
        Assert.True(rig.Menu.MainCam!.ActiveSelf);
    }
}
