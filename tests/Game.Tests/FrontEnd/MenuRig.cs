using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Storage;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.FrontEnd;

/// <summary>
/// Runs the game's own build list headless from a chosen scene, with the scripted ad service,
/// preferences seeded before the first frame and the class-wide state reset first.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    /// <summary>Real seconds per frame.</summary>
    public const float FrameSeconds = 0.02f;

    private MenuRig(HeadlessHost host, ScriptedAdService ads)
    {
        Host = host;
        Ads = ads;
    }

    public HeadlessHost Host { get; }
    public ScriptedAdService Ads { get; }
    public GameEngine Engine => Host.Engine;
    public Preferences Prefs => Engine.Preferences;
    public MenuManager Menu => MenuManager.instance!;
    public StoreManager Shop => Engine.FindFirst<StoreManager>()!;
    public LevelSelectionDemo Levels => Engine.FindFirst<LevelSelectionDemo>()!;

    /// <summary>Builds scene <paramref name="buildIndex"/> (the menu by default) and runs its first frame.</summary>
    public static MenuRig Start(int buildIndex = 1, Action<Preferences>? seed = null, bool interstitialReady = false, bool videoAvailable = false, float timeScale = 1f)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(BuildList.Scenes, null, FrameSeconds);
        PhysicsWorld.AttachTo(host.Engine);
        var ads = ScriptedServices.InstallAds(host.Engine);
        GamePlayRig.InstallLocalServices(host.Engine);
        ads.InterstitialReady = interstitialReady;
        ads.RewardedVideoAvailable = videoAvailable;
        seed?.Invoke(host.Engine.Preferences);
        host.Engine.Time.Scale = timeScale;
        host.Start(buildIndex);
        host.Step();
        return new MenuRig(host, ads);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>An object of the loaded scene by its path of names from a root ("MenuCanvas/MenuPanel/PlayButton"), on or off.</summary>
    public SceneObject Find(string path)
    {
        var names = path.Split('/');
        var obj = Engine.ActiveScene.Roots.FirstOrDefault(r => r.Name == names[0])
            ?? throw new InvalidOperationException($"No root object {names[0]} in {Engine.ActiveScene.Name}");
        foreach (var name in names.Skip(1))
            obj = obj.Children.FirstOrDefault(c => c.Name == name) ?? throw new InvalidOperationException($"No {name} under {obj.Name}");
        return obj;
    }

    public Button ButtonAt(string path) => Find(path).GetComponent<Button>()!;

    /// <summary>Clicks a button the way the player does: pointer down over its middle, then up.</summary>
    public void Tap(string path)
    {
        var rect = Find(path).GetComponent<UiRect>()!.ScreenRect!.Value;
        TapAt(rect.Center);
    }

    public void TapAt(Vector2 point)
    {
        Host.Input.Click(point);
        Step();
        Step();
    }

    /// <summary>The Back key goes down for one frame.</summary>
    public void Back()
    {
        Host.Input.Tap(Key.Escape);
        Step();
    }

    /// <summary>Names of the six panels that are switched on, in a fixed order.</summary>
    public string PanelsOn()
    {
        var m = Menu;
        var on = new List<string>();
        void Note(SceneObject? panel, string name)
        {
            if (panel is { ActiveSelf: true }) on.Add(name);
        }
        Note(m.MenuPanel, "menu");
        Note(m.SettingPanel, "settings");
        Note(m.LevelSelectionPanel, "levels");
        Note(m.QuitPanel, "quit");
        Note(m.LoadingPanel, "loading");
        Note(m.StorePanel, "store");
        return string.Join(",", on);
    }

    public bool Logged(string line) => Engine.Log.Contains(line);

    public List<string> InfoLines() => Engine.Log.Lines.Where(l => l.Level == BusRoute.Engine.Diagnostics.LogLevel.Info).Select(l => l.Text).ToList();

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
