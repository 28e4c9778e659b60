using BusRoute.Engine.Input;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

public partial class CarController
{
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
