/*
 * Switches the gameplay screen between its seven panels and sets the speed of time that goes with
 * them. Each show method passes a single true to SetActivePanel, so showing one panel hides the
 * other six. Gameplay and level description run at normal speed, the video, pause, failed and
 * complete panels at pausedTimeScale, and loading keeps the scale it finds. showlevelComplete also
 * books the level's progress and coins in the preferences.
 */
using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;

namespace BusRoute.Game.LevelPlay;

public partial class GameManagerU
{
    /// <summary>Coins a completed level adds to the total.</summary>
    public const int CompletionCoins = 5000;

    private void SetActivePanel(bool isgamply, bool ispause, bool islevelDescription, bool islevelcomplete,
        bool islevelfailed, bool isloading, bool iswatchvideo)
    {
        // The flags are matched by position, so a new panel or a changed order must be carried
        // into each call. A missing panel is reported and the rest still switch.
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
        if (SceneChecks.Has(panel, this, name)) panel.SetActive(on);
    }

    public void showGameplay()
    {
        SetActivePanel(true, false, false, false, false, false, false);
        Engine.Time.Scale = 1f;
    }

    public void ShowLevelDescription()
    {
        SetActivePanel(false, false, true, false, false, false, false);
        Engine.Time.Scale = 1f;
    }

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
        showPause();
        // This and the next line also run when showPause returned early because of the engine
        // hint.
        Switch(GamePlayPanel, false, nameof(GamePlayPanel));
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
        // Stored progress never drops: with 3 stored, finishing level 2 keeps 3 and finishing
        // level 4 stores 4.
        if (level >= prefs.GetInt(PrefKeys.Levels, 0) && level <= Levels.Last) prefs.SetInt(PrefKeys.Levels, level);
        // The coins lie outside that test, so a replayed level pays again.
        prefs.SetInt(PrefKeys.TotalCash, CoinBalance.Add(prefs.GetInt(PrefKeys.TotalCash, 0), CompletionCoins));
        Log.Info("500 cash add in total");
        Log.Info("level complete ads");
    }
}
