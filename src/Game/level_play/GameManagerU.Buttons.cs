/*
 * Answers the buttons of the gameplay screen. Pause, resume and the two OK buttons go through the
 * panel methods, which also set the time scale, while restart takes a detour over a rewarded video
 * when one is available. Next and home leave for the menu scene. ButtonsControl writes the
 * steering mode into VehicleSettings.Current and then flips the steering menu through its
 * animator.
 */
using BusRoute.Engine.Animation;
using BusRoute.Game.Common;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.LevelPlay;

public partial class GameManagerU
{
    private const string MenuParameter = "onOff";

    public void OnClickPause() => showPause();

    public void OnClickResume() => showGameplay();

    public void OnClickRestart()
    {
        var ads = AdServices.Of(Engine);
        if (ads.IsRewardedVideoAvailable())
        {
            // The ad manager restarts through OnClickRestart2 once the video pays out.
            Engine.Preferences.SetInt(PrefKeys.OnClickRestart, 1);
            // The preference is written before the video starts, and the return below keeps the
            // level from restarting at once, so the reload waits for the payout.
            ads.ShowRewardedVideo();
            return;
        }
        OnClickRestart2();
    }

    public void OnClickRestart2()
    {
        Engine.LoadScene(Engine.ActiveScene.BuildIndex);
        // A pause or end panel leaves time at one millionth of its speed; without this line the
        // reloaded level would start that slow.
        Engine.Time.Scale = 1f;
    }

    public void OnClickNext()
    {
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
        // The hint is not one of the seven switched panels, so showGameplay leaves it up.
        Switch(enginePanel, true, nameof(enginePanel));
        Log.Info("ok pressed");
        showGameplay();
    }

    public void OnClickOKk()
    {
        showGameplay();
        Log.Info("ok1 pressed");
        var warning = SceneChecks.Live(PassengerTrigger.instance);
        if (warning == null) SceneChecks.Missing(this, "the pedestrian warning");
        else if (SceneChecks.Has(warning.warmingPanel, this, "the pedestrian warning's panel")) warning.warmingPanel.SetActive(false);
        Switch(enginePanel, false, nameof(enginePanel));
    }

    public void ok_gameplay() => Switch(start_panel, false, nameof(start_panel));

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
                // An unknown name leaves before ToggleMenu, so neither the settings nor the menu
                // change.
                return;
        }
        ToggleMenu();
    }

    private void ToggleMenu()
    {
        if (!SceneChecks.Has(control, this, nameof(control))) return;
        var animator = control.Object.Parent?.GetComponent<Animator>();
        if (!SceneChecks.Has(animator, this, "the steering menu's animator")) return;
        animator.SetBool(MenuParameter, !animator.GetBool(MenuParameter));
    }
}
