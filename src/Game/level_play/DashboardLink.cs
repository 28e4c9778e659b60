using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Wires the bus's dashboard to the level manager: the engine and gear buttons show the kit's
/// state, and any dashboard press hides the engine hint. The kit itself knows nothing of the game.
/// </summary>
public class DashboardLink : Component
{
    /// <summary>The dashboard to follow; when not set, the one on this object.</summary>
    public VehicleDashboard? dashboard;

    private VehicleDashboard? _subscribed;

    protected override void OnWake()
    {
        dashboard ??= GetComponent<VehicleDashboard>();
        if (!SceneChecks.Has(dashboard, this, nameof(dashboard))) return;
        _subscribed = dashboard;
        dashboard.EngineStarting += EngineStarting;
        dashboard.EngineStopped += EngineStopped;
        dashboard.GearChanged += GearChanged;
        dashboard.DashboardPressed += DashboardPressed;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed == null) return;
        _subscribed.EngineStarting -= EngineStarting;
        _subscribed.EngineStopped -= EngineStopped;
        _subscribed.GearChanged -= GearChanged;
        _subscribed.DashboardPressed -= DashboardPressed;
        _subscribed = null;
    }

    private void EngineStarting() => Show(m => m.engineButton, m => m.engineOnOff, 0, "engine");

    private void EngineStopped() => Show(m => m.engineButton, m => m.engineOnOff, 1, "engine");

    private void GearChanged(bool reverse) => Show(m => m.gareButton, m => m.GareChangeSprite, reverse ? 1 : 0, "gear");

    private void DashboardPressed()
    {
        if (GameManagerU.For(this) is { } manager && SceneChecks.Has(manager.enginePanel, this, "the level manager's enginePanel"))
            manager.enginePanel.SetActive(false);
    }

    private void Show(Func<GameManagerU, Button?> button, Func<GameManagerU, Sprite[]> pictures, int index, string which)
    {
        if (GameManagerU.For(this) is not { } manager) return;
        var sprites = pictures(manager);
        if (sprites == null || index >= sprites.Length)
        {
            SceneChecks.Missing(this, $"picture {index} of the level manager's {which} button");
            return;
        }
        var image = button(manager)?.GetComponent<Image>();
        if (SceneChecks.Has(image, this, $"the image of the level manager's {which} button")) image.Sprite = sprites[index];
    }
}
