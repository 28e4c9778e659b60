/*
 * Runs one level from its set-up to its end. On start it switches on the content of the level
 * chosen in the menu and, after the first level, moves the bus to that level's start pose. From
 * then on, buttons, trigger contacts and other components reach it, the latter through For, and
 * nearly all of them end in a show method that swaps the visible panel and sets the engine's time
 * scale. Completing a level writes progress and coins to the preferences, which the scene loads of
 * restart, next and home leave to the engine.
 */
using System.Globalization;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// The gameplay scene's level manager: prepares the chosen level, owns the seven panels of the
/// gameplay screen with their time scales, handles the screen's buttons and books a completed level.
/// </summary>
public class GameManagerU : Component
{
    /// <summary>The scene's level manager; the last one to wake.</summary>
    public static GameManagerU? instance;

    /// <summary>Parent of the per-level content groups: child i belongs to level i + 1.</summary>
    public SceneObject? levelsdata;
    /// <summary>Parent of the start poses of the levels after the first: child i is the start of level i + 2.</summary>
    public SceneObject? playerPositions;
    /// <summary>The bus, put on the level's start pose.</summary>
    public Transform? playerNew;
    /// <summary>Engine button pictures: [0] on or starting, [1] off.</summary>
    public Sprite[] engineOnOff = Array.Empty<Sprite>();
    /// <summary>Gear button pictures: [0] forward, [1] reverse.</summary>
    public Sprite[] GareChangeSprite = Array.Empty<Sprite>();
    public SceneObject? GamePlayPanel;
    public SceneObject? PausePanel;
    public SceneObject? WatchVideoPanel;
    public SceneObject? levelDescriptionPanel;
    public SceneObject? levelCompletePanel;
    public SceneObject? levelFailedPanel;
    public SceneObject? loadingPanel;
    /// <summary>Switched on 2 s after the level begins.</summary>
    public SceneObject? triggercube;
    /// <summary>The engine hint panel.</summary>
    public SceneObject? enginePanel;
    /// <summary>The opening panel, hidden by <see cref="ok_gameplay"/>.</summary>
    public SceneObject? start_panel;
    /// <summary>The steering-mode menu button; its parent carries the menu's animator.</summary>
    public Button? control;
    public Button? engineButton;
    public Button? gareButton;

    /// <summary>The modal panels' time scale (one millionth, not 0); the traffic wheels stop at exactly this value.</summary>
    internal const float StoppedTimeScale = 0.000001f;

    /// <summary>Coins a completed level adds to the total.</summary>
    public const int CompletionCoins = 5000;

    // The steering-mode menu's animator parameter.
    private const string MenuParameter = "onOff";

    /// <summary>
    /// The show methods of the video, pause, failed and complete panels read this field; pausee
    /// then overrides it with its own slower-than-normal value.
    /// </summary>
    private readonly float pausedTimeScale = StoppedTimeScale;

    /// <summary>
    /// Read afresh at each use and counted from 1. The level selection's instance must exist before
    /// the first read in OnStart.
    /// </summary>
    private static int L => LevelSelectionDemo.instance.currentLevel;

    /// <summary>
    /// A later manager replaces an earlier one here, and nothing clears the field on destruction,
    /// so other components should ask through For, which filters out a destroyed one.
    /// </summary>
    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        // Booked ahead of the level test, so the trigger cube comes on whatever the level number
        // is.
        CallLater(nameof(ExtraCube), 2f);
        int level = L;
        if (level == Levels.First)
        {
            // The first level has no entry among the start poses, so the bus stays where the scene
            // puts it.
            if (SceneChecks.Has(levelsdata, this, nameof(levelsdata))) levelsdata.GetChild(0)?.SetActive(true);
        }
        else if (level > Levels.First && level <= Levels.Last)
        {
            // A number outside First to Last reaches neither branch and leaves content and bus as
            // the scene has them.
            SetUpLevel(level);
        }
    }

    /// <summary>
    /// Swaps the first level's content for that of a later level and places the bus. Level 3, for
    /// example, switches on content child 2 and takes start pose child 1. The two halves are
    /// independent: missing content is reported, yet the bus is still moved.
    /// </summary>
    private void SetUpLevel(int level)
    {
        if (SceneChecks.Has(levelsdata, this, nameof(levelsdata)))
        {
            levelsdata.GetChild(0)?.SetActive(false);
            levelsdata.GetChild(level - 1)?.SetActive(true);
        }
        if (!SceneChecks.Has(playerPositions, this, nameof(playerPositions))) return;
        // The poses begin with level 2, hence the offset of 2, which would turn negative for level
        // 1; OnStart keeps that level out.
        var pose = playerPositions.GetChild(level - 2);
        if (pose == null) return;
        // A transform carries no destroyed flag of its own in this test, so its object is asked
        // instead of going through SceneChecks.Has.
        if (playerNew == null || playerNew.Object.IsDestroyed)
        {
            SceneChecks.Missing(this, nameof(playerNew));
            return;
        }
        playerNew.Position = pose.Transform.Position;
        playerNew.Rotation = pose.Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        // Any touch closes the engine hint, wherever it lands. Until then showPause refuses to
        // pause.
        if (Engine.Input.TouchCount > 0 && enginePanel is { IsDestroyed: false, ActiveSelf: true }) enginePanel.SetActive(false);
    }

    /// <summary>
    /// Fails the level at once on contact with water or a pedestrian. PassengerTrigger answers
    /// pedestrian contacts on its own object with a warning first and calls showLevelFailed 3 s
    /// later.
    /// </summary>
    protected override void OnTriggerEntered(Collider other)
    {
        string tag = other.Object.Tag;
        if (tag == Tags.Water)
        {
            showLevelFailed();
            Log.Info("enter in water");
        }
        if (tag == Tags.People)
        {
            showLevelFailed();
            Log.Info("collied with people");
        }
    }

    /// <summary>
    /// Called by name from the delayed call in OnStart, so it must keep a name and signature that
    /// CallLater can find.
    /// </summary>
    public void ExtraCube()
    {
        if (SceneChecks.Has(triggercube, this, nameof(triggercube))) triggercube.SetActive(true);
    }

    /// <summary>The live level manager, or null with an error line for <paramref name="asker"/>.</summary>
    internal static GameManagerU? For(Component asker)
    {
        // Live turns a manager left by an unloaded scene into null, so callers need only a null
        // test.
        var live = SceneChecks.Live(instance);
        if (live == null) SceneChecks.Missing(asker, "the level manager");
        return live;
    }

    /// <summary>
    /// Shows the panels whose flag is true and hides the others. The callers pass seven bare
    /// booleans, so their order here is the contract; each passes exactly one true.
    /// </summary>
    private void SetActivePanel(bool isgamply, bool ispause, bool islevelDescription, bool islevelcomplete,
        bool islevelfailed, bool isloading, bool iswatchvideo)
    {
        Switch(GamePlayPanel, isgamply, nameof(GamePlayPanel));
        Switch(PausePanel, ispause, nameof(PausePanel));
        Switch(levelDescriptionPanel, islevelDescription, nameof(levelDescriptionPanel));
        Switch(levelCompletePanel, islevelcomplete, nameof(levelCompletePanel));
        Switch(levelFailedPanel, islevelfailed, nameof(levelFailedPanel));
        Switch(loadingPanel, isloading, nameof(loadingPanel));
        Switch(WatchVideoPanel, iswatchvideo, nameof(WatchVideoPanel));
    }

    private void Switch(SceneObject? panel, bool on, string name)
    {
        // A panel that is unset or destroyed costs one error line and is skipped, so the remaining
        // panels still switch.
        if (SceneChecks.Has(panel, this, name)) panel.SetActive(on);
    }

    public void showGameplay()
    {
        SetActivePanel(true, false, false, false, false, false, false);
        // Undoes the near stop left by a pause or video panel; resuming relies on it.
        Engine.Time.Scale = 1f;
    }

    public void ShowLevelDescription()
    {
        SetActivePanel(false, false, true, false, false, false, false);
        Engine.Time.Scale = 1f;
    }

    /// <summary>
    /// The time scale stays as it was, so loading shown over a pause remains nearly stopped.
    /// </summary>
    public void showLoading() => SetActivePanel(false, false, false, false, false, true, false);

    public void watchVideo()
    {
        SetActivePanel(false, false, false, false, false, false, true);
        Engine.Time.Scale = pausedTimeScale;
    }

    public void showPause()
    {
        // No pause while the engine hint shows.
        if (enginePanel is { IsDestroyed: false, ActiveInHierarchy: true }) return;
        SetActivePanel(false, true, false, false, false, false, false);
        Engine.Time.Scale = pausedTimeScale;
        Log.Info("level pause add");
    }

    public void pausee()
    {
        // showPause may return early while the engine hint shows; the gameplay panel is still
        // hidden and time still slowed below.
        showPause();
        Switch(GamePlayPanel, false, nameof(GamePlayPanel));
        // Replaces the scale showPause set. At 0.001 time runs a thousand times faster than at
        // StoppedTimeScale, so a test for exactly that value does not match.
        Engine.Time.Scale = 0.001f;
    }

    public void showLevelFailed()
    {
        SetActivePanel(false, false, false, false, true, false, false);
        Engine.Time.Scale = pausedTimeScale;
        Log.Info("level failed adds");
    }

    public void showlevelComplete()
    {
        SetActivePanel(false, false, false, true, false, false, false);
        Engine.Time.Scale = pausedTimeScale;
        int level = L;
        Log.Info(level.ToString(CultureInfo.InvariantCulture));
        var prefs = Engine.Preferences;
        // Progress only rises: with 3 stored, level 2 leaves it, level 3 writes 3 again and level
        // 4 makes it 4. A number above Levels.Last is not stored.
        if (level >= prefs.GetInt(PrefKeys.Levels, 0) && level <= Levels.Last) prefs.SetInt(PrefKeys.Levels, level);
        // Runs on each call, whether or not progress rose, so replaying a level pays the coins
        // again.
        prefs.SetInt(PrefKeys.TotalCash, CoinBalance.Add(prefs.GetInt(PrefKeys.TotalCash, 0), CompletionCoins));
        Log.Info("500 cash add in total");
        Log.Info("level complete ads");
    }

    public void OnClickPause() => showPause();

    public void OnClickResume() => showGameplay();

    public void OnClickRestart()
    {
        var ads = AdServices.Of(Engine);
        if (ads.IsRewardedVideoAvailable())
        {
            // The ad manager restarts through OnClickRestart2 once the video pays out.
            Engine.Preferences.SetInt(PrefKeys.OnClickRestart, 1);
            ads.ShowRewardedVideo();
            return;
        }
        OnClickRestart2();
    }

    public void OnClickRestart2()
    {
        Engine.LoadScene(Engine.ActiveScene.BuildIndex);
        // Time may still be at the pause panel's one millionth, so normal speed is restored for
        // the reloaded level.
        Engine.Time.Scale = 1f;
    }

    public void OnClickNext()
    {
        // Written before the load so that the menu scene can find it when it starts.
        Engine.Preferences.SetInt(PrefKeys.IsLevelSelection, 1);
        Engine.LoadSceneAsync(SceneNames.Menu);
    }

    public void OnClickHome()
    {
        Engine.LoadScene(SceneNames.MenuBuildIndex);
        Log.Info("At home Banner off");
    }

    public void OnClickOK()
    {
        // The hint lies outside the seven panels, so the showGameplay call below does not hide it;
        // the next touch seen by OnUpdate does.
        Switch(enginePanel, true, nameof(enginePanel));
        Log.Info("ok pressed");
        showGameplay();
    }

    public void OnClickOKk()
    {
        showGameplay();
        Log.Info("ok1 pressed");
        // The warning panel belongs to another component, reached through its class-wide instance;
        // one that is gone is reported and the engine hint is still hidden.
        var warning = SceneChecks.Live(PassengerTrigger.instance);
        if (warning == null) SceneChecks.Missing(this, "the pedestrian warning");
        else if (SceneChecks.Has(warning.warmingPanel, this, "the pedestrian warning's panel")) warning.warmingPanel.SetActive(false);
        Switch(enginePanel, false, nameof(enginePanel));
    }

    public void ok_gameplay() => Switch(start_panel, false, nameof(start_panel));

    /// <summary>
    /// Sets both flags in each steering choice, so tilt and wheel are never left on together;
    /// "button" turns both off. The name "control" changes no setting and only flips the menu.
    /// </summary>
    public void ButtonsControl(string btnName)
    {
        var settings = VehicleSettings.Current;
        switch (btnName)
        {
            case "control":
                break;
            case "steer":
                settings.UseTilt = false;
                settings.UseSteeringWheel = true;
                break;
            case "button":
                settings.UseTilt = false;
                settings.UseSteeringWheel = false;
                break;
            case "tilt":
                settings.UseTilt = true;
                settings.UseSteeringWheel = false;
                break;
            default:
                // An unknown name must not reach ToggleMenu, or the menu would flip without a
                // choice.
                return;
        }
        ToggleMenu();
    }

    private void ToggleMenu()
    {
        if (!SceneChecks.Has(control, this, nameof(control))) return;
        // A button without a parent gives null here, which the next test reports as a missing
        // animator.
        var animator = control.Object.Parent?.GetComponent<Animator>();
        if (!SceneChecks.Has(animator, this, "the steering menu's animator")) return;
        // Flips the current value, so the same call opens and closes the menu.
        animator.SetBool(MenuParameter, !animator.GetBool(MenuParameter));
    }
}
