using System.Globalization;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// A bus stop of a level's route. When the bus enters, it is frozen and its controls taken away,
/// the level's camera move plays and the waiting passengers walk; on fixed delays the passengers
/// go, the next stop is armed, the bus is released and the park panel gives the controls back.
/// The four stop classes differ only in their camera table and park-panel delay.
/// </summary>
public abstract class BusStop : Component
{
    /// <summary>Parent of the waiting-passenger groups: child i belongs to level i + 1.</summary>
    public SceneObject? StandPasengers;
    /// <summary>Fade camera, on from 7 s to 13 s after the arrival.</summary>
    public SceneObject? fadecamera;
    /// <summary>This stop's link of the route, switched off at 6 s.</summary>
    public SceneObject? currentpoint;
    /// <summary>The next link of the route, switched on at 6 s.</summary>
    public SceneObject? nextpoint;
    /// <summary>The park panel; its OK button is bound to <see cref="okbtn"/>.</summary>
    public SceneObject? parkpanel;
    /// <summary>The bus: its car controller is switched off at the arrival and on by <see cref="okbtn"/>.</summary>
    public SceneObject? player;
    /// <summary>Crowd shown from the arrival until the park panel.</summary>
    public SceneObject? CiviliansDrop1;
    /// <summary>Gameplay UI: hidden at the arrival, shown with the park panel.</summary>
    public SceneObject? game_panel;
    /// <summary>Extra camera, switched on at the arrival in the levels marked in the class's table.</summary>
    public SceneObject? Animcamera;

    /// <summary>The camera for each level, index L − 1; null where no state plays.</summary>
    protected abstract IReadOnlyList<StopState?> States { get; }

    /// <summary>Seconds from the arrival to the park panel.</summary>
    protected abstract float ParkPanelDelay { get; }

    private static int L => LevelSelectionDemo.instance.currentLevel;

    /// <summary>The camera this class shows in <paramref name="level"/>, or null.</summary>
    public StopState? StateFor(int level) => level >= 1 && level <= States.Count ? States[level - 1] : null;

    protected override void OnStart()
    {
        int level = L;
        Log.Info(" current level = " + level.ToString(CultureInfo.InvariantCulture));
        if (!Levels.IsValid(level) || !Has(StandPasengers, nameof(StandPasengers))) return;
        StandPasengers.GetChild(level - 1)?.SetActive(true);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != Tags.Player) return;
        CallLater(nameof(showfadecam), 7f);
        CallLater(nameof(disablepasenger), 6f);
        CallLater(nameof(startplayer), 8f);
        PlayerBody.SetKinematic(this, true);
        StartWaitingPassengers();
        Log.Info("stand");
        CallLater(nameof(ParkPanelFunction), ParkPanelDelay);
        var cutscene = AnimationsControls.For(this);
        cutscene?.ShowCamera(true);
        if (StateFor(L) is { } row)
        {
            if (row.ExtraCamera) Set(Animcamera, true, nameof(Animcamera));
            cutscene?.Play(row.State);
        }
        SetCarController(false);
        Set(CiviliansDrop1, true, nameof(CiviliansDrop1));
        Set(game_panel, false, nameof(game_panel));
    }

    private void StartWaitingPassengers()
    {
        foreach (var waiting in Engine.FindAllWithTag(Tags.Station1))
        {
            var clip = waiting.GetComponent<ClipPlayer>();
            if (Has(clip, $"the clip player of {waiting.Name}")) clip.Enabled = true;
            var walk = waiting.GetComponent<Passengers>();
            if (Has(walk, $"the Passengers component of {waiting.Name}")) walk.Enabled = true;
        }
    }

    public void showfadecam()
    {
        Set(fadecamera, true, nameof(fadecamera));
        CallLater(nameof(offfadecam), 6f);
    }

    public void offfadecam() => Set(fadecamera, false, nameof(fadecamera));

    public void disablepasenger()
    {
        Set(StandPasengers, false, nameof(StandPasengers));
        Set(currentpoint, false, nameof(currentpoint));
        Set(nextpoint, true, nameof(nextpoint));
    }

    public void startplayer() => PlayerBody.SetKinematic(this, false);

    public void ParkPanelFunction()
    {
        Set(parkpanel, true, nameof(parkpanel));
        AnimationsControls.For(this)?.ShowCamera(false);
        Set(CiviliansDrop1, false, nameof(CiviliansDrop1));
        Set(game_panel, true, nameof(game_panel));
    }

    /// <summary>The park panel's OK: the controls come back and the panel goes.</summary>
    public void okbtn()
    {
        SetCarController(true);
        Set(parkpanel, false, nameof(parkpanel));
    }

    private void SetCarController(bool on)
    {
        if (!Has(player, nameof(player))) return;
        var controller = player.GetComponent<CarController>();
        if (Has(controller, $"the car controller of {player.Name}")) controller.Enabled = on;
    }

    private void Set(SceneObject? obj, bool on, string name)
    {
        if (Has(obj, name)) obj.SetActive(on);
    }

    private bool Has([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SceneObject? obj, string what) => SceneChecks.Has(obj, this, what);

    private bool Has<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] T? c, string what) where T : Component => SceneChecks.Has(c, this, what);
}
