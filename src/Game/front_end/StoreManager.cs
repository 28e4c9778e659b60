/*
 * Runs the shop around one index: Next and Previous move _CurrentIndex, and ShowStoreElement
 * redraws the entry, ending in CheckBuyStatus, which reads the ownership key and sets _IsLocked
 * for Buy. Coins go through the Cash property; purchases and rewards then write the new balance to
 * the preferences and redraw it. Messages run as timed routines on two panels, and the methods
 * here that start one stop the running routines first, so an earlier message's delayed hide cannot
 * close a newer one.
 */
using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scheduling;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Platform.Ads;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The bus shop: pages through the liveries, buys one for coins or selects an owned one,
/// keeps the coin balance, pays the rewarded video and shows short timed messages.
/// </summary>
public class StoreManager : Component
{
    public static StoreManager? instance;

    public float _TotalCash;
    /// <summary>
    /// The precise balance behind Cash; read and write it through that property, which keeps it in
    /// step with _TotalCash.
    /// </summary>
    private double _exactCash;
    private int _CurrentIndex;
    /// <summary>
    /// Set by CheckBuyStatus for the entry on show; Buy goes by this flag and not by whether
    /// LockImage is visible.
    /// </summary>
    private bool _IsLocked;
    public Text? TotalCash;
    public Text? _NameText;
    public Text? _PriceText;
    public Image? properties;
    public Button? btnBuy;
    public Image? LockImage;
    public Sprite? BuyImage;
    public Sprite? NextImage;
    public Transform? _DialoguePanel;
    public Transform? _DialoguexPanel;
    internal SceneObject? CamView;
    public _StoreElementProperties[] StoreElements = Array.Empty<_StoreElementProperties>();

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        // An empty shop is only logged: the balance still shows, and ShowStoreElement returns
        // because Current gives null.
        if (StoreElements.Length == 0) Log.Error("StoreManager: the shop has no entries to show");
        // Must come before the balance is read, so that a first run starts with the 100 coins
        // written here.
        CreateMissingKeys();
        Cash = Engine.Preferences.GetInt(PrefKeys.TotalCash);
        ShowBalance();
        ShowStoreElement();
    }

    public void Next()
    {
        // With no entries the step back would leave the index at -1, so both paging methods return
        // early.
        if (StoreElements.Length == 0) return;
        // Wraps at the end: with 3 entries, index 2 goes to 0.
        _CurrentIndex = _CurrentIndex == StoreElements.Length - 1 ? 0 : _CurrentIndex + 1;
        ShowStoreElement();
    }

    public void Previous()
    {
        if (StoreElements.Length == 0) return;
        // Wraps at the start: with 3 entries, index 0 goes to 2.
        _CurrentIndex = _CurrentIndex > 0 ? _CurrentIndex - 1 : StoreElements.Length - 1;
        ShowStoreElement();
    }

    public void Buy()
    {
        if (Current() is not { } entry) return;
        var prefs = Engine.Preferences;
        // An owned entry costs nothing: its index is stored as the selected bus before the level
        // selection opens.
        if (!_IsLocked)
        {
            prefs.SetInt(PrefKeys.SelectedPlayer, _CurrentIndex);
            MenuManager.instance?.ShowLevelSelection();
            return;
        }
        // An exact match is enough: 100 coins buy an entry priced at 100 and leave 0.
        if (Cash >= entry._Price)
        {
            Cash -= entry._Price;
            ShowBalance();
            // The preference holds a whole number, so a fraction left by a float price survives
            // only in Cash until the next start.
            prefs.SetInt(PrefKeys.TotalCash, CoinBalance.RoundToStored(Cash));
            prefs.SetInt(PrefKeys.PlayerLock(_CurrentIndex), 1);
            // Redrawn only after the ownership key is written, because CheckBuyStatus reads that
            // key to clear _IsLocked and change the button.
            ShowStoreElement();
            StopAllRoutines();
            StartRoutine(ShowDialogue("Purchased!"));
        }
        else
        {
            LockImage?.Object.SetActive(false);
            Log.Info("Not Enough Coins!");
            StopAllRoutines();
            StartRoutine(ShowxDialogue("Not Enough Coins!"));
        }
    }

    public void BackToMenu()
    {
        if (GetComponent<MenuManager>() is not { } menu) return;
        menu.ShowMenu();
        menu.MainCam?.SetActive(true);
    }

    private void CreateMissingKeys()
    {
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(PrefKeys.TotalCash)) prefs.SetInt(PrefKeys.TotalCash, 100);
        // The key of entry 0 marks whether ownership was ever set up; once it exists, no ownership
        // key is touched here, so purchases are kept.
        if (!prefs.HasKey(PrefKeys.PlayerLock(0)))
        {
            // The last entry's key is left unwritten; it reads as not owned all the same.
            for (int i = 0; i <= StoreElements.Length - 2; i++) prefs.SetInt(PrefKeys.PlayerLock(i), 0);
            // Written after the loop, which has just set entry 0 to 0 as well; the first bus is
            // owned from the start.
            prefs.SetInt(PrefKeys.PlayerLock(0), 1);
        }
        if (!prefs.HasKey(PrefKeys.SelectedPlayer)) prefs.SetInt(PrefKeys.SelectedPlayer, 0);
    }

    private void ShowStoreElement()
    {
        if (Current() is not { } entry) return;
        HideStoreElement();
        if (_NameText != null) _NameText.Value = entry._Name;
        if (_PriceText != null) _PriceText.Value = UiNumber.Format(entry._Price);
        // Only the position is taken over; the view keeps its own rotation.
        if (CamView != null && entry._Element != null) CamView.Transform.Position = entry._Element.Transform.Position;
        if (properties != null) properties.Sprite = entry._Properties;
        CheckBuyStatus();
    }

    private void HideStoreElement()
    {
        if (_PriceText != null) _PriceText.Value = "";
    }

    private void CheckBuyStatus()
    {
        // Owned means exactly 1; a missing key or any other value counts as locked.
        bool owned = Engine.Preferences.GetInt(PrefKeys.PlayerLock(_CurrentIndex)) == 1;
        if (btnBuy?.GetComponent<Image>() is { } picture) picture.Sprite = owned ? NextImage : BuyImage;
        LockImage?.Object.SetActive(!owned);
        _IsLocked = !owned;
    }

    private _StoreElementProperties? Current() =>
        _CurrentIndex >= 0 && _CurrentIndex < StoreElements.Length ? StoreElements[_CurrentIndex] : null;

    // The balance worked in double, exact for every stored whole number; _TotalCash, the float
    // the shop shows to other code, follows it. A new value written into _TotalCash from outside wins.
    private double Cash
    {
        // A float holds whole numbers exactly only up to 16777216. With 16777217 coins _TotalCash
        // reads 16777216, yet the rounded _exactCash still matches it, so the exact value is
        // returned. If other code sets _TotalCash to 500, the match fails and 500 becomes the
        // balance.
        get => (float)_exactCash == _TotalCash ? _exactCash : _TotalCash;
        set
        {
            _exactCash = value;
            _TotalCash = (float)value;
        }
    }

    private void ShowBalance()
    {
        if (TotalCash != null) TotalCash.Value = UiNumber.Format(Cash);
    }

    // Coin rewards and the two timed message panels.
    public void Reward()
    {
        var ads = AdServices.Of(Engine);
        if (!ads.IsRewardedVideoAvailable()) return;
        // The ad manager pays through Reward2 once the video has paid out.
        Engine.Preferences.SetInt(PrefKeys.Reward, 1);
        // Called after the flag is stored, so the flag is already in place when the video begins.
        ads.ShowRewardedVideo();
    }

    public void Reward2()
    {
        AddCoins(2500);
        LockImage?.Object.SetActive(false);
        // Hides the "Not Enough Coins!" panel by hand, since stopping its routine below also
        // cancels its own hide.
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

    /// <summary>
    /// Calling this shows nothing by itself; the returned routine has to be passed to StartRoutine.
    /// </summary>
    public IEnumerator ShowDialogue(string msg) => ShowOn(_DialoguePanel, msg);

    public IEnumerator ShowxDialogue(string msg) => ShowOn(_DialoguexPanel, msg);

    private void AddCoins(double coins)
    {
        // Reads through the getter first, so a value other code put into _TotalCash is the base
        // the coins are added to.
        Cash += coins;
        Engine.Preferences.SetInt(PrefKeys.TotalCash, CoinBalance.TruncateToStored(Cash));
        ShowBalance();
    }

    // Shows the panel with the message for 5 s of game time; a cancelled run never hides it.
    private static IEnumerator ShowOn(Transform? panel, string msg)
    {
        var obj = panel?.Object;
        // Without a panel the run ends at once, with no wait and no error.
        if (obj == null) yield break;
        obj.SetActive(true);
        if (obj.GetComponentInChildren<Text>() is { } text) text.Value = msg;
        yield return Wait.Seconds(5f);
        obj.SetActive(false);
    }
}
