using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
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
public class CarController : Component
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

    /// <summary>Key of the gear button: each press moves the gear control to its other end.</summary>
    public const Key GearKey = Key.G;

    /// <summary>Seconds the brake key (Down, S) must be held at a standstill before the bus shifts into reverse; Up in reverse shifts back the same way.</summary>
    public const float KeyShiftSeconds = 0.5f;

    /// <summary>Speed below which the bus counts as standing for the keyboard's shifts, in m/s either way.</summary>
    public const float StandstillSpeed = 0.3f;

    private float _shiftHeld;

    /// <summary>Share of the half screen width around the middle where tilt steering stays straight.</summary>
    public const float TiltDeadZone = 0.06f;

    /// <summary>Share of the half screen width from the middle at which tilt steering reaches full lock.</summary>
    public const float TiltFullLock = 0.8f;

    /// <summary>
    /// Tilt steering on the desktop: the pointer's horizontal position across a window of
    /// <paramref name="screenWidth"/> pixels stands for the device's tilt, -1 (left edge
    /// side) .. 1 (right edge side), straight in a small band in the middle.
    /// </summary>
    public static float TiltSteer(float pointerX, float screenWidth)
    {
        if (!(screenWidth > 0f) || !float.IsFinite(pointerX)) return 0f;
        float offset = pointerX / screenWidth * 2f - 1f;
        float size = MathF.Abs(offset);
        if (size <= TiltDeadZone) return 0f;
        return MathF.Sign(offset) * MathF.Min((size - TiltDeadZone) / (TiltFullLock - TiltDeadZone), 1f);
    }

    private VehicleInput ReadDevices(float dt)
    {
        var keys = Engine.Input;
        float keySteer = (Held(keys, Key.Right, Key.D) ? 1f : 0f) - (Held(keys, Key.Left, Key.A) ? 1f : 0f);
        bool up = Held(keys, Key.Up, Key.W), down = Held(keys, Key.Down, Key.S);
        var dashboard = FindDashboard();
        ShiftByKeys(dashboard, up, down, dt);
        // The keyboard's pedals follow the gear: the key the way the gear drives is the
        // accelerator, the other one brakes.
        bool reverse = dashboard?.Reverse ?? false;
        bool keyDrive = reverse ? down : up, keyBrake = reverse ? up : down;
        float throttle = keyDrive || IsHeld(AcceleratorButton) ? 1f : 0f;
        float brake = keyBrake || keys.IsKeyHeld(Key.Space) || IsHeld(BrakeButton) ? 1f : 0f;
        float screenSteer = ScreenSteer();
        // A held key overrides the screen's steering, so keyboard drivers are never fought.
        float steer = keySteer != 0f ? keySteer : screenSteer;
        return new VehicleInput(throttle, brake, steer);
    }

    // Holding the brake key at a standstill shifts into reverse, and holding Up while standing
    // in reverse shifts back: through the gear control, so its picture and events follow.
    private void ShiftByKeys(VehicleDashboard? dashboard, bool up, bool down, float dt)
    {
        bool wantsOther = dashboard is { EngineRunning: true } && (dashboard.Reverse ? up && !down : down && !up);
        if (!wantsOther || MathF.Abs(Speed) > StandstillSpeed)
        {
            _shiftHeld = 0f;
            return;
        }
        _shiftHeld += dt;
        if (_shiftHeld < KeyShiftSeconds) return;
        _shiftHeld = 0f;
        dashboard!.SetGear(dashboard.Reverse ? 0f : 1f);
    }

    private float ScreenSteer()
    {
        var settings = Settings ?? VehicleSettings.Current;
        if (settings.UseTilt) return Tilt();
        if (settings.UseSteeringWheel) return SteeringWheel is { IsActiveAndEnabled: true } wheel ? wheel.Value : 0f;
        return (IsHeld(SteerRightButton) ? 1f : 0f) - (IsHeld(SteerLeftButton) ? 1f : 0f);
    }

    private float Tilt()
    {
        // On the desktop one pointer is both the tilt and the finger: while it works a control
        // (a pedal, say) the tilt stays where it was.
        if (UiSystem.Of(Engine).Pressed == null)
            _lastTilt = TiltSteer(Engine.Input.PointerPosition.X, Engine.Screen.Width);
        return _lastTilt;
    }

    private static bool Held(InputState keys, Key a, Key b) => keys.IsKeyHeld(a) || keys.IsKeyHeld(b);

    private static bool IsHeld(UiControl? control) => control is { IsPressed: true, IsInteractable: true };
}
