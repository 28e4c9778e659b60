using BusRoute.Engine.Core;
using BusRoute.Engine.UI;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The loading panel's bar: it fills over the wait before the gameplay scene's load starts,
/// then with the load's own progress.
/// </summary>
public class LoadingBar : Component
{
    /// <summary>Share of the bar that the wait fills; the load fills the rest.</summary>
    public const float WaitShare = 0.8f;

    public Slider? Bar;
    public MenuManager? Menu;
    public float WaitSeconds = 4f;

    private double _shownAt;

    protected override void OnEnabled()
    {
        _shownAt = Engine.Time.ScaledTime;
        if (Bar != null) Bar.NormalizedValue = 0f;
    }

    protected override void OnUpdate()
    {
        if (Bar == null) return;
        float waited = WaitSeconds <= 0f ? 1f : (float)Math.Clamp((Engine.Time.ScaledTime - _shownAt) / WaitSeconds, 0.0, 1.0);
        float loaded = Menu?.LoadOperation?.Progress ?? 0f;
        Bar.NormalizedValue = WaitShare * waited + (1f - WaitShare) * loaded;
    }
}
