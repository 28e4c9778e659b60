/*
 * Walks a running game through a fixed list of stages, one at most per frame. OnFrame polls the
 * current stage's condition, and when it holds runs the stage's follow-up and moves on; a stage
 * that stays false too long ends the run. Many conditions are also actions: they call Click or
 * CloseAd, which return false until the press can be made, so polling doubles as retrying. Button
 * clicks go out through Pointer, which has to be the engine's input source, while presses on an ad
 * go straight to the overlay layer. Both share one last-click frame, and ExitCode is meant to be
 * read once the engine has stopped.
 */
using System.Numerics;
using BusRoute.Desktop.Overlays;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Bench.AdsRun;

/// <summary>
/// Steps through the ad road one stage at a time, clicking what a player would click (buttons
/// found by the handler they are bound to, the ad's close button where the host draws it, pressed
/// through the host's overlay layer as a real press would be), and
/// quits with 0 when every stage was seen or 1 when one timed out.
/// </summary>
internal sealed class AdRoadDirector : IFrameSystem
{
    /// <summary>
    /// Seconds allowed to each stage, not to the whole run. They are counted in unscaled time, so a
    /// stage can still time out while the game is paused.
    /// </summary>
    private const double StageTimeout = 60;
    private readonly List<Stage> _stages;
    private readonly string _folder;
    private int _index;
    /// <summary>
    /// Negative until the first OnFrame sets it, so time spent before the first frame is not
    /// charged to the first stage.
    /// </summary>
    private double _stageStart = -1;
    private int _coinsBefore;
    /// <summary>
    /// The manager alive before the restart. A reload is recognised by a live instance that is a
    /// different object from this one.
    /// </summary>
    private GameManagerU? _firstManager;
    /// <summary>
    /// Starts far enough back for the three-frame gap to let a click through even on frame 0, as 0
    /// is not below -10 + 3.
    /// </summary>
    private long _lastClickFrame = -10;

    public AdRoadDirector(GameEngine engine, string folder)
    {
        _folder = folder;
        // The lambdas only run from OnFrame, so no scene needs to be loaded here. Order matters,
        // since each stage relies on the screen the ones before it left.
        _stages = new List<Stage>
        {
            new("menu shown", () => engine.ActiveScene.Name == SceneNames.Menu && engine.Time.FrameCount > 60 && Ad(engine).IsInterstitialReady(), () => Capture(engine, "1-menu")),
            new("Play pressed", () => Click(engine, "OnclickPlay"), null),
            new("interstitial over the level selection", () => Overlay(engine, HouseAdKind.Interstitial) != null && Panel(engine, m => m.LevelSelectionPanel), () => Capture(engine, "2-interstitial")),
            new("interstitial closed", () => CloseAd(engine), null),
            new("level selection shown", () => Ad(engine) is HouseAdService { Overlay: null } && Panel(engine, m => m.LevelSelectionPanel), () => Capture(engine, "3-level-selection")),
            new("back to the menu", () => Click(engine, "onClickBack"), null),
            new("shop asked for", () => Ad(engine).IsInterstitialReady() && Click(engine, "OnclickStore"), null),
            new("shop behind its interstitial", () => Overlay(engine, HouseAdKind.Interstitial) != null && Panel(engine, m => m.StorePanel), null),
            new("interstitial closed", () => CloseAd(engine), null),
            new("video asked for", () =>
            {
                if (Ad(engine) is not HouseAdService { Overlay: null } house || !house.IsRewardedVideoAvailable()) return false;
                // Read again on every try, so the balance kept is the one from the frame in which
                // the click went out.
                _coinsBefore = engine.Preferences.GetInt(PrefKeys.TotalCash);
                return Click(engine, "Reward");
            }, null),
            new("video playing", () => Overlay(engine, HouseAdKind.RewardedVideo) is { Progress: > 0.5f }, () => Capture(engine, "4-rewarded-video")),
            new("video played and closed", () => Overlay(engine, HouseAdKind.RewardedVideo) is { HasPlayedToEnd: true } && CloseAd(engine), null),
            new("2500 coins paid", () => engine.Preferences.GetInt(PrefKeys.TotalCash) == _coinsBefore + 2500, () =>
            {
                Console.WriteLine($"coins {_coinsBefore} -> {engine.Preferences.GetInt(PrefKeys.TotalCash)}");
                Capture(engine, "5-shop-paid");
            }),
            new("menu again", () => Click(engine, "BackToMenu"), null),
            new("level selection again", () => Ad(engine) is HouseAdService { Overlay: null } && Click(engine, "OnclickPlay"), null),
            new("level selection open, any interstitial closed", () =>
            {
                // The interstitial may or may not appear here. With none up, the panel alone
                // decides; with one up, the stage closes it and stays false, so the panel is
                // looked at on a later frame.
                if (Overlay(engine, HouseAdKind.Interstitial) == null) return Panel(engine, m => m.LevelSelectionPanel);
                CloseAd(engine);
                return false;
            }, null),
            new("level 1 chosen", () => Ad(engine) is HouseAdService { Overlay: null } && Panel(engine, m => m.LevelSelectionPanel) && Click(engine, "levelSelection", 1), null),
            new("Next pressed", () => Click(engine, "OnClickNext"), null),
            new("gameplay loaded", () => engine.ActiveScene.Name == SceneNames.GamePlay && GameManagerU.instance is { IsDestroyed: false }, () => _firstManager = GameManagerU.instance),
            new("opening panel passed", () => engine.Time.ScaledTime > _stageStart + 1 && Click(engine, nameof(GameManagerU.ok_gameplay)), null),
            new("paused", () => engine.Time.ScaledTime > _stageStart + 1 && Click(engine, nameof(GameManagerU.OnClickPause)), null),
            new("restart offered", () => Click(engine, nameof(GameManagerU.watchVideo)), null),
            new("restart asked for", () => Ad(engine).IsRewardedVideoAvailable() && Click(engine, nameof(GameManagerU.OnClickRestart)), null),
            new("restart video played and closed", () => Overlay(engine, HouseAdKind.RewardedVideo) is { HasPlayedToEnd: true } && CloseAd(engine), null),
            new("level reloaded", () => GameManagerU.instance is { IsDestroyed: false } m && m != _firstManager && engine.Time.Scale == 1f, () =>
            {
                Console.WriteLine("restart through the rewarded video reloaded the level");
                Capture(engine, "6-after-restart");
            }),
            new("done", () => engine.Time.FrameCount > 0, null),
        };
    }

    /// <summary>The scripted pointer the engine reads instead of the mouse.</summary>
    public ScriptedInput Pointer { get; } = new();

    /// <summary>0 when every stage was seen.</summary>
    public int ExitCode { get; private set; } = 1;

    public void OnFrame(GameEngine engine)
    {
        // Both endings leave the index at the end of the list, so frames that still arrive after
        // Quit do nothing.
        if (_index >= _stages.Count) return;
        if (_stageStart < 0) _stageStart = engine.Time.UnscaledTime;
        var stage = _stages[_index];
        // Call this once a frame only, because the condition may itself click.
        if (stage.Reached())
        {
            Console.WriteLine($"[{engine.Time.UnscaledTime,6:0.0} s] {stage.Name}");
            stage.Then?.Invoke();
            _index++;
            _stageStart = engine.Time.UnscaledTime;
            if (_index == _stages.Count)
            {
                ExitCode = 0;
                engine.Quit();
            }
            // The next stage is first tried on the following frame, after the engine has had a
            // chance to act on a click.
            return;
        }
        // Tested only after the condition has failed, so a stage reached late still passes.
        if (engine.Time.UnscaledTime - _stageStart > StageTimeout)
        {
            Console.WriteLine($"timed out waiting for: {stage.Name} (scene {engine.ActiveScene.Name}, time scale {engine.Time.Scale}, video ready {Ad(engine).IsRewardedVideoAvailable()})");
            if (GameManagerU.instance?.GamePlayPanel?.Parent is { } canvas)
                Console.WriteLine("panels on: " + string.Join(", ", canvas.Children.Where(c => c.ActiveSelf).Select(c => c.Name)));
            engine.Quit();
            // Ends the polling and keeps the message from repeating; ExitCode keeps its initial 1.
            _index = _stages.Count;
        }
    }

    private static IAdService Ad(GameEngine engine) => AdServices.Of(engine);

    /// <summary>
    /// Null also when an ad of the other kind is up, so stages that need a clear screen test the
    /// service's Overlay for null instead.
    /// </summary>
    private static HouseAdOverlay? Overlay(GameEngine engine, HouseAdKind kind) =>
        Ad(engine) is HouseAdService { Overlay: { } o } && o.Kind == kind ? o : null;

    private static bool Panel(GameEngine engine, Func<MenuManager, SceneObject?> panel) =>
        MenuManager.instance is { IsDestroyed: false } m && panel(m) is { ActiveInHierarchy: true };

    /// <summary>Clicks the centre of the live, interactable button bound to <paramref name="method"/>.</summary>
    private bool Click(GameEngine engine, string method, object? argument = null)
    {
        // Equals compares boxed values: without an argument only bindings whose argument is null
        // match, and 1 matches an int 1 but not the string "1".
        var button = engine.FindAll<Button>().FirstOrDefault(b => b.IsInteractable
            && b.Bindings.Any(x => x.Method == method && Equals(x.Argument, argument)));
        if (button?.GetComponent<UiRect>() is not { } rect) return false;
        if (UiSystem.Of(engine).ScreenRectOf(rect, engine.Screen.Width, engine.Screen.Height) is not { } r) return false;
        return ClickAt(engine, r.Center);
    }

    /// <summary>Clicks the close button of the ad on the screen, where the host draws it, once it may close.</summary>
    private bool CloseAd(GameEngine engine)
    {
        if (Ad(engine) is not HouseAdService { Overlay: { CanClose: true } }) return false;
        // The host hands presses over an ad to its overlay layer before the game sees them.
        if (engine.Time.FrameCount < _lastClickFrame + 3) return false;
        // Set before the press, so a press the layer turns down also has to wait out the gap.
        _lastClickFrame = engine.Time.FrameCount;
        var close = AdLayout.For(engine.Screen.Width, engine.Screen.Height).CloseButton;
        return OverlayLayer.HandlePress(engine, new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2), engine.Screen.Width, engine.Screen.Height);
    }

    /// <summary>A press for one frame and its release the next; a new click waits until the last one has ended.</summary>
    private bool ClickAt(GameEngine engine, Vector2 at)
    {
        // After a click on frame 100, frames 101 and 102 are refused and 103 is accepted.
        if (engine.Time.FrameCount < _lastClickFrame + 3) return false;
        _lastClickFrame = engine.Time.FrameCount;
        Pointer.Click(at);
        // True means the press was handed to the pointer, not that the game reacted; later stages
        // check the effect.
        return true;
    }

    private void Capture(GameEngine engine, string what)
    {
        string path = Path.Combine(_folder, what + ".png");
        ScreenCapture.Of(engine).Request(path, 1);
    }

    /// <summary>
    /// Reached is polled until true and may act; Then runs once after that, or is null when there
    /// is nothing to record.
    /// </summary>
    private sealed record Stage(string Name, Func<bool> Reached, Action? Then);
}
