using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Owner of the cutscene camera that the stops and the final stand share, and of the
/// level-start camera move.
/// </summary>
public class AnimationsControls : Component
{
    /// <summary>The scene's cutscene-camera owner; the last one to wake.</summary>
    public static AnimationsControls? instance;

    /// <summary>The cutscene camera's animator; states are played on it by name.</summary>
    public Animator? AnimCamera;
    /// <summary>The cutscene camera object; on only while a scripted camera move shows.</summary>
    public SceneObject? AnimCameraObject;
    public SceneObject? StartPanel;
    public SceneObject? CiviliansStart1;
    public SceneObject? game_panel;

    protected override void OnWake() => instance = this;

    protected override void OnStart() => Set(AnimCameraObject, false, nameof(AnimCameraObject));

    /// <summary>The level-start move: "Start1" for levels 1 to 6, then the hand-back 8 s later.</summary>
    public void khaali()
    {
        int level = LevelSelectionDemo.instance.currentLevel;
        if (level >= Levels.First && level <= 6) Play("Start1");
        CallLater(nameof(StartAnimOff), 8f);
    }

    public void StartAnimOff()
    {
        Set(AnimCameraObject, false, nameof(AnimCameraObject));
        Set(StartPanel, true, nameof(StartPanel));
        Set(CiviliansStart1, false, nameof(CiviliansStart1));
        Set(game_panel, true, nameof(game_panel));
    }

    /// <summary>The live cutscene-camera owner, or null with an error line for <paramref name="asker"/>.</summary>
    internal static AnimationsControls? For(Component asker)
    {
        var live = SceneChecks.Live(instance);
        if (live == null) SceneChecks.Missing(asker, "the cutscene camera (AnimationsControls)");
        return live;
    }

    /// <summary>Switches the cutscene camera object on or off.</summary>
    internal void ShowCamera(bool on) => Set(AnimCameraObject, on, nameof(AnimCameraObject));

    /// <summary>Plays <paramref name="state"/> on the cutscene camera's animator.</summary>
    internal void Play(string state)
    {
        if (SceneChecks.Has(AnimCamera, this, nameof(AnimCamera))) AnimCamera.Play(state);
    }

    private void Set(SceneObject? obj, bool on, string name)
    {
        if (SceneChecks.Has(obj, this, name)) obj.SetActive(on);
    }
}
