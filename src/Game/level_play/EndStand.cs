using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// The final stand of a route: freezes the bus, shows the arrival and the cutscene camera, then
/// drops the level's passengers off (4 s), releases the bus (6 s), fades (7 s) and completes the level (8 s).
/// </summary>
public class EndStand : Component
{
    /// <summary>Parent of the drop-off groups: child i belongs to level i + 1.</summary>
    public SceneObject? pasngerdrop;
    /// <summary>Fade camera, switched on 7 s after the arrival.</summary>
    public SceneObject? fadecamera;
    /// <summary>Arrival crowd.</summary>
    public SceneObject? civilians;
    /// <summary>Extra camera, switched on at the arrival in level 1.</summary>
    public SceneObject? Animcamera;
    /// <summary>Unused: the stand reaches the level manager through <see cref="GameManagerU.instance"/>.</summary>
    public static GameManagerU? instance;

    private static int L => LevelSelectionDemo.instance.currentLevel;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != Tags.Player) return;
        PlayerBody.SetKinematic(this, true);
        CallLater(nameof(blackcam), 7f);
        CallLater(nameof(droppasanger), 4f);
        CallLater(nameof(statrtplayer), 6f);
        CallLater(nameof(CompleteLevell), 8f);
        Set(civilians, true, nameof(civilians));
        var cutscene = AnimationsControls.For(this);
        cutscene?.ShowCamera(true);
        int level = L;
        if (level == 1) Set(Animcamera, true, nameof(Animcamera));
        if (Levels.IsValid(level)) cutscene?.Play("Park1");
        Log.Info("enddddd");
    }

    public void droppasanger()
    {
        int level = L;
        if (Levels.IsValid(level) && SceneChecks.Has(pasngerdrop, this, nameof(pasngerdrop)))
            pasngerdrop.GetChild(level - 1)?.SetActive(true);
        Log.Info("ok done");
    }

    public void statrtplayer() => PlayerBody.SetKinematic(this, false);

    public void blackcam() => Set(fadecamera, true, nameof(fadecamera));

    public void CompleteLevell() => GameManagerU.For(this)?.showlevelComplete();

    private void Set(SceneObject? obj, bool on, string name)
    {
        if (SceneChecks.Has(obj, this, name)) obj.SetActive(on);
    }
}
