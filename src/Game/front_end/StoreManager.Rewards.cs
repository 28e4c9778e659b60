using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Engine.Scheduling;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.FrontEnd;

// Coin rewards and the two timed message panels.
public partial class StoreManager
{
    public void Reward()
    {
        var ads = AdServices.Of(Engine);
        if (!ads.IsRewardedVideoAvailable()) return;
        // The ad manager pays through Reward2 once the video has paid out.
        Engine.Preferences.SetInt(PrefKeys.Reward, 1);
        ads.ShowRewardedVideo();
    }

    public void Reward2()
    {
        AddCoins(2500);
        LockImage?.Object.SetActive(false);
        dialogfalse();
        StopAllRoutines();
        StartRoutine(ShowDialogue("2500 Coins Successfully Received!"));
    }

    public void RewardForWatchVideo() => AddCoins(1000);

    public void AddCashWatchVideo()
    {
        StopAllRoutines();
        StartRoutine(ShowDialogue("Watch to Get Cash"));
    }

    public void dialogfalse() => _DialoguexPanel?.Object.SetActive(false);

    public IEnumerator ShowDialogue(string msg) => ShowOn(_DialoguePanel, msg);

    public IEnumerator ShowxDialogue(string msg) => ShowOn(_DialoguexPanel, msg);

    private void AddCoins(double coins)
    {
        Cash += coins;
        Engine.Preferences.SetInt(PrefKeys.TotalCash, CoinBalance.TruncateToStored(Cash));
        ShowBalance();
    }

    // Shows the panel with the message for 5 s of game time; a cancelled run never hides it.
    private static IEnumerator ShowOn(Transform? panel, string msg)
    {
        var obj = panel?.Object;
        if (obj == null) yield break;
        obj.SetActive(true);
        if (obj.GetComponentInChildren<Text>() is { } text) text.Value = msg;
        yield return Wait.Seconds(5f);
        obj.SetActive(false);
    }
}
