using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// The gameplay scene's level manager: prepares the chosen level, owns the seven panels of the
/// gameplay screen with their time scales, handles the screen's buttons and books a completed level.
/// </summary>
public partial class GameManagerU : Component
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

    private readonly float pausedTimeScale = StoppedTimeScale;

    private static int L => LevelSelectionDemo.instance.currentLevel;

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        CallLater(nameof(ExtraCube), 2f);
        int level = L;
        if (level == Levels.First)
        {
            if (SceneChecks.Has(levelsdata, this, nameof(levelsdata))) levelsdata.GetChild(0)?.SetActive(true);
        }
        else if (level > Levels.First && level <= Levels.Last)
        {
            SetUpLevel(level);
        }
    }

    private void SetUpLevel(int level)
    {
        if (SceneChecks.Has(levelsdata, this, nameof(levelsdata)))
        {
            levelsdata.GetChild(0)?.SetActive(false);
            levelsdata.GetChild(level - 1)?.SetActive(true);
        }
        if (!SceneChecks.Has(playerPositions, this, nameof(playerPositions))) return;
        var pose = playerPositions.GetChild(level - 2);
        if (pose == null) return;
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
        if (Engine.Input.TouchCount > 0 && enginePanel is { IsDestroyed: false, ActiveSelf: true }) enginePanel.SetActive(false);
    }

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

    public void ExtraCube()
    {
        if (SceneChecks.Has(triggercube, this, nameof(triggercube))) triggercube.SetActive(true);
    }

    /// <summary>The live level manager, or null with an error line for <paramref name="asker"/>.</summary>
    internal static GameManagerU? For(Component asker)
    {
        var live = SceneChecks.Live(instance);
        if (live == null) SceneChecks.Missing(asker, "the level manager");
        return live;
    }
}
