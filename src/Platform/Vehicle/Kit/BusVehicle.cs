using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The bus as a vehicle: its engine hum follows the revs while the engine runs, its turn
/// indicator and hazard lamps flash with a tick, its headlamps follow the dashboard, and it can
/// set the turn indicators from the steering. Works with the <see cref="VehicleDashboard"/>,
/// <see cref="CarController"/> and <see cref="VehicleWheels"/> on the same object unless given others.
/// </summary>
public sealed class BusVehicle : Component
{
    /// <summary>Steering beyond which the indicators come on, either way.</summary>
    public const float IndicatorThreshold = 0.5f;

    private float _blinkClock;
    private bool _lit;
    private bool _wasFlashing;

    /// <summary>The dashboard; the one on this object unless set.</summary>
    public VehicleDashboard? Dashboard { get; set; }

    /// <summary>The car controller, for the current steering input; the one on this object unless set.</summary>
    public CarController? Controller { get; set; }

    /// <summary>The wheels, for the revs; the ones on this object unless set.</summary>
    public VehicleWheels? Wheels { get; set; }

    /// <summary>The looping engine hum; its pitch and volume follow the revs.</summary>
    public AudioSource? EngineSound { get; set; }

    /// <summary>The indicator relay's tick, played at each flash on and off.</summary>
    public AudioSource? IndicatorSound { get; set; }

    /// <summary>Lamps switched on and off with the left indicator's flashing.</summary>
    public List<SceneObject> LeftIndicatorLamps { get; } = new();

    /// <summary>Lamps switched on and off with the right indicator's flashing.</summary>
    public List<SceneObject> RightIndicatorLamps { get; } = new();

    /// <summary>Lamps on while the headlights are.</summary>
    public List<SceneObject> Headlamps { get; } = new();

    /// <summary>A full flash cycle, on and off, in seconds.</summary>
    public float FlashPeriod { get; set; } = 0.8f;

    /// <summary>True during the lit half of a flash cycle while an indicator or the hazard lights are on.</summary>
    public bool FlashLit => _lit;

    /// <summary>
    /// Sets the turn indicators from the bus's current steering input: right above 0.5, left
    /// below -0.5, otherwise off, which also ends the hazard lights.
    /// </summary>
    public void SetIndicatorsFromSteering() => SetIndicatorsFromSteering(FindController()?.Input.Steer ?? 0f);

    /// <summary>
    /// Sets the turn indicators from <paramref name="steer"/> (-1 left .. 1 right): right above
    /// 0.5, left below -0.5, otherwise off, which also ends the hazard lights.
    /// </summary>
    public void SetIndicatorsFromSteering(float steer)
    {
        var dashboard = FindDashboard();
        if (dashboard == null)
        {
            Log.Error($"{Object.Name}: no dashboard to set the indicators on");
            return;
        }
        dashboard.SetIndicator(steer > IndicatorThreshold ? TurnIndicator.Right
            : steer < -IndicatorThreshold ? TurnIndicator.Left
            : TurnIndicator.Off);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dashboard = FindDashboard();
        UpdateHum(dashboard);
        UpdateFlashing(dashboard, Engine.Time.DeltaTime);
        bool headlights = dashboard?.Headlights ?? false;
        foreach (var lamp in Headlamps) Show(lamp, headlights);
    }

    private void UpdateHum(VehicleDashboard? dashboard)
    {
        if (EngineSound is not { } hum) return;
        bool running = dashboard?.EngineRunning ?? true;
        if (!running)
        {
            if (hum.IsPlaying) hum.Stop();
            return;
        }
        float revs = Math.Clamp((Wheels ?? GetComponent<VehicleWheels>())?.EngineRevs ?? 0f, 0f, 1f);
        hum.Pitch = 0.7f + 0.9f * revs;
        hum.Volume = 0.35f + 0.45f * revs;
        if (!hum.IsPlaying) hum.Play();
    }

    private void UpdateFlashing(VehicleDashboard? dashboard, float dt)
    {
        bool left = dashboard?.LeftFlashing ?? false, right = dashboard?.RightFlashing ?? false;
        bool flashing = left || right;
        bool lit = _lit;
        if (!flashing) lit = false;
        else if (!_wasFlashing)
        {
            // A flash starts lit at once, as a relay does.
            _blinkClock = 0f;
            lit = true;
        }
        else if (float.IsFinite(dt) && dt > 0f && FlashPeriod > 0f)
        {
            _blinkClock = (_blinkClock + dt) % FlashPeriod;
            lit = _blinkClock < FlashPeriod / 2f;
        }
        if (lit != _lit && (flashing || _wasFlashing)) IndicatorSound?.Play();
        _lit = lit;
        _wasFlashing = flashing;
        foreach (var lamp in LeftIndicatorLamps) Show(lamp, lit && left);
        foreach (var lamp in RightIndicatorLamps) Show(lamp, lit && right);
    }

    private static void Show(SceneObject lamp, bool on)
    {
        if (!lamp.IsDestroyed && lamp.ActiveSelf != on) lamp.SetActive(on);
    }

    private VehicleDashboard? FindDashboard() => Dashboard ?? GetComponent<VehicleDashboard>();

    private CarController? FindController() => Controller ?? GetComponent<CarController>();
}
