using BusRoute.Engine.Input;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

public partial class CarController
{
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

    private VehicleInput ReadDevices()
    {
        var keys = Engine.Input;
        float keySteer = (Held(keys, Key.Right, Key.D) ? 1f : 0f) - (Held(keys, Key.Left, Key.A) ? 1f : 0f);
        float throttle = Held(keys, Key.Up, Key.W) || IsHeld(AcceleratorButton) ? 1f : 0f;
        float brake = Held(keys, Key.Down, Key.S) || keys.IsKeyHeld(Key.Space) || IsHeld(BrakeButton) ? 1f : 0f;
        float screenSteer = ScreenSteer();
        // A held key overrides the screen's steering, so keyboard drivers are never fought.
        float steer = keySteer != 0f ? keySteer : screenSteer;
        return new VehicleInput(throttle, brake, steer);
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
