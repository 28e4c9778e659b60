using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Sits on a panel that says the level is lost (the timer's time-up panel, the crash counter's
/// game-over panel). Once the panel shows, the final stand is taken out of the scene, so neither
/// a later arrival nor one already under way can complete the level behind the panel. The bus's
/// car controller counts the same panels as covering its controls and stops driving.
/// </summary>
public class FailedLevelLock : Component
{
    protected override void OnEnabled()
    {
        int removed = 0;
        // Stands not yet armed sit on objects that are off: look at every object.
        foreach (var obj in Engine.AllObjects())
        {
            if (obj.GetComponent<EndStand>() is not { } stand) continue;
            // Destroying the stand ends its pending delayed calls, the completion among them.
            stand.DestroySelf();
            removed++;
        }
        if (removed > 0) Log.Info($"{Object.Name}: the level is lost; the final stand no longer completes it");
    }
}
