using BusRoute.Engine.Core;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Shows the steering controls that fit the steering mode: the left and right buttons when
/// neither tilt nor the steering wheel is chosen, the steering wheel when it is, and neither
/// for tilt. Follows the settings every frame, so a change in the steering menu shows at once.
/// </summary>
public sealed class DrivingPanel : Component
{
    /// <summary>The settings to follow; the process-wide ones unless set.</summary>
    public VehicleSettings Settings { get; set; } = VehicleSettings.Current;

    /// <summary>The object holding the left and right steering buttons.</summary>
    public SceneObject? SteerButtons { get; set; }

    /// <summary>The on-screen steering wheel's object.</summary>
    public SceneObject? SteeringWheel { get; set; }

    /// <inheritdoc />
    protected override void OnEnabled() => Apply();

    /// <inheritdoc />
    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        var settings = Settings ?? VehicleSettings.Current;
        Show(SteerButtons, !settings.UseTilt && !settings.UseSteeringWheel);
        Show(SteeringWheel, !settings.UseTilt && settings.UseSteeringWheel);
    }

    private static void Show(SceneObject? obj, bool on)
    {
        if (obj != null && !obj.IsDestroyed && obj.ActiveSelf != on) obj.SetActive(on);
    }
}
