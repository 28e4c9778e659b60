using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// The bus's car controller: the driver's input goes through it. While it is disabled (or its
/// object is off) the bus gets no driving input and holds its brakes, so a stop can take the
/// controls away and its OK button can give them back by switching <see cref="Component.Enabled"/>.
/// Each physics step its <see cref="VehicleWheels"/> ask it for the input: the keyboard (arrows
/// and WASD steer and drive, space brakes; Down brakes in forward gear and, held at a standstill,
/// shifts into reverse, where it drives and Up brakes, until Up held at a standstill shifts back;
/// G works the gear button), the on-screen pedals, and the steering chosen in
/// <see cref="Settings"/> (on-screen buttons, the on-screen steering wheel, or tilt), smoothed.
/// There is no drive while the <see cref="Dashboard"/>'s engine is off, and the dashboard's
/// gear picks forward or reverse.
/// </summary>
public partial class CarController : Component
{
    /// <summary>How fast a pedal goes down, in full travels per second.</summary>
    public const float PedalRate = 4f;

    /// <summary>How fast a released pedal comes up, in full travels per second.</summary>
    public const float PedalReleaseRate = 8f;

    private float _throttle;
    private float _brake;
    private float _lastTilt;

    /// <summary>The driver's input as read at the last physics step (steer +1 = right), before the engine and gear are applied.</summary>
    public VehicleInput Input { get; private set; }

    /// <summary>True while the controller passes the driver's input on.</summary>
    public bool AcceptsInput => IsActiveAndEnabled;

    /// <summary>The input the vehicle should drive with: the driver's while on, brakes held while off.</summary>
    public VehicleInput EffectiveInput => AcceptsInput ? Gate(Input.Sanitized()) : VehicleInput.Hold;

    /// <summary>The steering mode to follow; the process-wide settings unless set.</summary>
    public VehicleSettings Settings { get; set; } = VehicleSettings.Current;

    /// <summary>Engine and gear; the dashboard on the same object unless set. With none, the engine counts as running in forward gear.</summary>
    public VehicleDashboard? Dashboard { get; set; }

    /// <summary>On-screen button that steers left while held (on-screen button steering).</summary>
    public UiControl? SteerLeftButton { get; set; }

    /// <summary>On-screen button that steers right while held (on-screen button steering).</summary>
    public UiControl? SteerRightButton { get; set; }

    /// <summary>On-screen accelerator, pressed while held.</summary>
    public UiControl? AcceleratorButton { get; set; }

    /// <summary>On-screen brake, pressed while held.</summary>
    public UiControl? BrakeButton { get; set; }

    /// <summary>On-screen steering wheel (steering-wheel steering).</summary>
    public SteeringWheel? SteeringWheel { get; set; }

    /// <summary>
    /// Screens that, while shown, lie over the driving controls (a panel that ends the run, say):
    /// the driver's input is then taken away, keyboard included, as if nobody touched the pedals
    /// or the steering. The vehicle coasts; nothing holds its brakes.
    /// </summary>
    public List<SceneObject> CoveringPanels { get; } = new();

    /// <summary>True while one of <see cref="CoveringPanels"/> is shown.</summary>
    public bool IsCovered
    {
        get
        {
            for (int i = 0; i < CoveringPanels.Count; i++)
                if (CoveringPanels[i] is { IsDestroyed: false, ActiveInHierarchy: true }) return true;
            return false;
        }
    }

    /// <summary>Signed speed along the bus's forward axis in m/s (negative when reversing).</summary>
    public float Speed => GetComponent<VehicleWheels>()?.Speed ?? 0f;

    /// <summary>Speed in km/h for the speed readout, never negative.</summary>
    public float SpeedKmh => GetComponent<VehicleWheels>()?.SpeedKmh ?? 0f;

    /// <summary>Reads and smooths the driver's input for one physics step of <paramref name="dt"/> seconds.</summary>
    internal VehicleInput NextInput(float dt)
    {
        var raw = IsCovered ? VehicleInput.None : ReadDevices(dt);
        _throttle = Approach(_throttle, raw.Throttle, dt);
        _brake = Approach(_brake, raw.Brake, dt);
        Input = raw with { Throttle = _throttle, Brake = _brake };
        return EffectiveInput;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // A key press is a frame's event, so it is read once a frame rather than per physics step.
        if (!IsCovered && Engine.Input.IsKeyDown(GearKey)) FindDashboard()?.PressGear();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (GetComponent<RigidBody>() == null)
            Log.Error($"{Object.Name}: the car controller has no rigid body to drive; it does nothing");
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // Controls handed back later start from released pedals.
        _throttle = _brake = _shiftHeld = 0f;
        Input = default;
    }

    private VehicleDashboard? FindDashboard() => Dashboard ?? GetComponent<VehicleDashboard>();

    private VehicleInput Gate(VehicleInput input)
    {
        var dashboard = FindDashboard();
        if (dashboard == null) return input;
        return input with
        {
            Throttle = dashboard.EngineRunning ? input.Throttle : 0f,
            Reverse = dashboard.Reverse,
        };
    }

    private static float Approach(float value, float target, float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return value;
        float rate = target > value ? PedalRate : PedalReleaseRate;
        return target > value ? MathF.Min(value + rate * dt, target) : MathF.Max(value - rate * dt, target);
    }
}
