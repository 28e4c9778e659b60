using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Advertising;

// The hand-over of the game's pending ad requests: a flag left at 1 in the preferences is
// completed by looking up the waiting component by its type and calling it.
public partial class Ads_Manager
{
    private MenuManager? menuManager;
    private GameManagerU? gameManager;
    private StoreManager? storeManager;

    // After a rewarded video paid out: the restart first, then the coins.
    private void CompleteRewarded()
    {
        const string handler = nameof(RewardedVideoAdRewardedEvent);
        if (IsWaiting(PrefKeys.OnClickRestart))
        {
            gameManager = Host.FindFirst<GameManagerU>();
            Complete(handler, PrefKeys.OnClickRestart, gameManager, g => g.OnClickRestart2());
        }
        if (IsWaiting(PrefKeys.Reward))
        {
            storeManager = Host.FindFirst<StoreManager>();
            Complete(handler, PrefKeys.Reward, storeManager, s => s.Reward2());
        }
    }

    // After an interstitial was shown (it is still on the screen): the store first, then the level selection.
    private void CompleteInterstitial()
    {
        const string handler = nameof(InterstitialAdShowSucceededEvent);
        if (IsWaiting(PrefKeys.OnclickStore))
        {
            menuManager = Host.FindFirst<MenuManager>();
            Complete(handler, PrefKeys.OnclickStore, menuManager, m => m.OnclickStore2());
        }
        if (IsWaiting(PrefKeys.ShowLevelSelection))
        {
            menuManager = Host.FindFirst<MenuManager>();
            Complete(handler, PrefKeys.ShowLevelSelection, menuManager, m => m.ShowLevelSelection2());
        }
    }

    // Only exactly 1 waits; any other value is left as it is.
    private bool IsWaiting(string key) => Host.Preferences.GetInt(key) == 1;

    // The flag is cleared only once the waiting component was found and its call returned.
    // Without the component (its scene is not loaded) the request keeps waiting for the next
    // event of its kind that finds one, and the rest of the handler goes on.
    private void Complete<T>(string handler, string key, T? waiting, Action<T> call) where T : Component
    {
        if (waiting == null)
        {
            Write($"{handler}, no {typeof(T).Name} is loaded: {key} keeps waiting");
            return;
        }
        try
        {
            call(waiting);
        }
        catch (Exception e)
        {
            Host.Log.Error($"{Prefix}{handler}, {typeof(T).Name} failed to complete {key}: {e.GetType().Name}: {e.Message}");
            return;
        }
        Host.Preferences.SetInt(key, 0);
    }
}
