using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Game.FrontEnd;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// The level stopwatch: scaled seconds since the level began, shown every frame. Each time the
/// level's limit is reached it switches its level-failed object on and counts on from the rest.
/// </summary>
public class time_script : Component
{
    /// <summary>Each level's limit in scaled seconds, index L − 1.</summary>
    public static IReadOnlyList<float> Limits { get; } = new float[] { 200, 220, 240, 270, 300, 320, 350, 400, 430, 460 };

    /// <summary>Shows <see cref="time"/>.</summary>
    public Text? timer;
    /// <summary>Seconds since the level began, less the limits already reached.</summary>
    public float time;
    /// <summary>How many times the limit has been reached.</summary>
    public float minutes;
    /// <summary>Switched on each time the limit is reached.</summary>
    public SceneObject? level_fail;

    private bool _reportedNoText;

    /// <summary>The level's limit in scaled seconds, or null for a level it has no limit for.</summary>
    public static float? LimitFor(int level) => level >= 1 && level <= Limits.Count ? Limits[level - 1] : null;

    protected override void OnUpdate()
    {
        time += Engine.Time.DeltaTime;
        if (timer is { IsDestroyed: false }) timer.SetNumber(time);
        else if (!_reportedNoText)
        {
            _reportedNoText = true;
            SceneChecks.Missing(this, nameof(timer));
        }
        if (LimitFor(LevelSelectionDemo.instance.currentLevel) is not { } limit || time < limit) return;
        time -= limit;
        minutes += 1;
        if (SceneChecks.Has(level_fail, this, nameof(level_fail))) level_fail.SetActive(true);
        Log.Info("after60");
    }
}
