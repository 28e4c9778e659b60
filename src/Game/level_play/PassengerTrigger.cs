using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// The pedestrian warning: a contact with a pedestrian hides the driving panel, shows the
/// warning and fails the level through the level manager 3 s later.
/// </summary>
public class PassengerTrigger : Component
{
    /// <summary>The scene's pedestrian warning; the last one to wake.</summary>
    public static PassengerTrigger? instance;

    /// <summary>The warning panel.</summary>
    public SceneObject? warmingPanel;

    protected override void OnWake() => instance = this;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != Tags.People) return;
        Log.Info("collied with people");
        if (GameManagerU.For(this) is { } manager && SceneChecks.Has(manager.GamePlayPanel, this, "the level manager's GamePlayPanel"))
            manager.GamePlayPanel.SetActive(false);
        if (SceneChecks.Has(warmingPanel, this, nameof(warmingPanel))) warmingPanel.SetActive(true);
        CallLater(nameof(ShowLevelFailed), 3f);
    }

    public void ShowLevelFailed()
    {
        GameManagerU.For(this)?.showLevelFailed();
        if (SceneChecks.Has(warmingPanel, this, nameof(warmingPanel))) warmingPanel.SetActive(false);
    }
}
