/*
 * Builds a one-scene shop in code, holding the objects that the shop and menu controllers are
 * wired to, so that tests can choose the prices themselves. Start resets the class-wide state,
 * installs the scripted ads and seeds the preferences before the scene starts, because the shop
 * reads and fills in its keys at that point. Tests then call the controllers' methods directly and
 * read the outcome through the properties, which look at the live objects on each access.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.Storage;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.FrontEnd;

/// <summary>A small shop scene: the shop and a menu controller on one object, entries at given prices.</summary>
internal sealed class ShopRig : IDisposable
{
    /// <summary>
    /// Real seconds per frame: 50 frames make one second, so a wait of 5.1 s is 255 frames.
    /// </summary>
    public const float FrameSeconds = 0.02f;

    /// <summary>
    /// Single shared instances, so a test can tell by reference which picture the buy button
    /// carries: this one on a locked entry, the other on an owned one.
    /// </summary>
    public static readonly Sprite BuyImage = new("buy");
    public static readonly Sprite NextImage = new("next");

    private ShopRig(HeadlessHost host, ScriptedAdService ads)
    {
        Host = host;
        Ads = ads;
    }

    public HeadlessHost Host { get; }
    public ScriptedAdService Ads { get; }
    public GameEngine Engine => Host.Engine;
    public Preferences Prefs => Engine.Preferences;
    public StoreManager Shop => Engine.FindFirst<StoreManager>()!;
    public MenuManager Menu => Engine.FindFirst<MenuManager>()!;

    public Sprite? BuyPicture => Shop.btnBuy!.GetComponent<Image>()!.Sprite;
    public bool LockShown => Shop.LockImage!.Object.ActiveSelf;
    public string Name => Shop._NameText!.Value;
    public string Balance => Shop.TotalCash!.Value;
    /// <summary>
    /// The panel for purchases and rewards; the one below it carries the refusal when coins are
    /// short.
    /// </summary>
    public SceneObject Message => Shop._DialoguePanel!.Object;
    public SceneObject Warning => Shop._DialoguexPanel!.Object;
    public string MessageText => Message.GetComponentInChildren<Text>(true)!.Value;
    public string WarningText => Warning.GetComponentInChildren<Text>(true)!.Value;

    /// <summary>
    /// The index of a price is the index of its entry, and so the number in its PlayerLock key.
    /// </summary>
    public static ShopRig Start(float[] prices, Action<Preferences>? seed = null, bool videoAvailable = false)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(new[] { new SceneDefinition("Menu", b => Build(b, prices)) }, null, FrameSeconds);
        var ads = ScriptedServices.InstallAds(host.Engine);
        ads.RewardedVideoAvailable = videoAvailable;
        // Must come before the host starts: without a stored balance the shop writes its opening
        // 100 coins, and without PlayerLock0 it writes the lock keys.
        seed?.Invoke(host.Engine.Preferences);
        host.Start();
        host.Step();
        return new ShopRig(host, ads);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(double seconds) => Host.StepSeconds(seconds);

    private static void Build(SceneBuilder b, float[] prices)
    {
        var canvas = b.Create("Canvas");
        canvas.AddComponent<Canvas>();
        // Makes a bare rectangle under the canvas; callers add an Image or Button where the shop
        // needs one.
        SceneObject Panel(string name)
        {
            var o = b.Create(name, canvas);
            o.AddComponent<UiRect>();
            return o;
        }
        Text TextOn(SceneObject parent, string name)
        {
            var o = b.Create(name, parent);
            o.AddComponent<UiRect>();
            return o.AddComponent<Text>();
        }

        var manager = b.Create("Manager");
        var menu = manager.AddComponent<MenuManager>();
        var shop = manager.AddComponent<StoreManager>();
        menu.MenuPanel = Panel("MenuPanel");
        menu.SettingPanel = Panel("SettingPanel");
        menu.LevelSelectionPanel = Panel("LevelSelectionPanel");
        menu.QuitPanel = Panel("QuitPanel");
        menu.LoadingPanel = Panel("LoadingPanel");
        menu.StorePanel = Panel("StorePanel");
        // Plain objects without a camera or models, enough for tests that only ask whether they
        // are switched on.
        menu.MainCam = b.Create("MainCam");
        menu.StoreElements = b.Create("StoreElements");

        shop.TotalCash = TextOn(canvas, "TotalCash");
        shop._NameText = TextOn(canvas, "Name");
        shop._PriceText = TextOn(canvas, "Price");
        var buy = Panel("Buy");
        buy.AddComponent<Image>();
        shop.btnBuy = buy.AddComponent<Button>();
        shop.properties = Panel("Properties").AddComponent<Image>();
        shop.LockImage = Panel("Lock").AddComponent<Image>();
        shop.BuyImage = BuyImage;
        shop.NextImage = NextImage;
        var message = Panel("Message");
        TextOn(message, "Text");
        // Starts switched off, so a test that finds it on knows the shop has shown it.
        message.SetActive(false);
        shop._DialoguePanel = message.Transform;
        var warning = Panel("Warning");
        TextOn(warning, "Text");
        warning.SetActive(false);
        shop._DialoguexPanel = warning.Transform;

        // Names carry the index, so a test can tell the shown entry from its text: "Bus 3" is the
        // fourth price.
        shop.StoreElements = prices.Select((price, i) => new _StoreElementProperties
        {
            _Name = $"Bus {i}",
            _Price = price,
            _Element = b.Create($"Model {i}"),
            _Properties = new Sprite($"stats {i}"),
        }).ToArray();
    }

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
