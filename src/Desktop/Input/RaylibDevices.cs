using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Input;

/// <summary>The window's keyboard and mouse through Raylib.</summary>
public sealed class RaylibDevices : IWindowDevices
{
    // Replays a gesture into Raylib's gesture state (an automation event of the gesture kind).
    private const uint GestureEvent = 17;

    // Raylib keeps only each button's final state per poll, but its gesture state hears every
    // button event: a press turns it to a tap and the release to none. A gesture that single-
    // pointer mouse input never makes, set before the poll, is therefore gone after it exactly
    // when a button went down (or up) in it.
    private const Gesture Sentinel = Gesture.PinchIn;

    /// <inheritdoc />
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <inheritdoc />
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    /// <inheritdoc />
    public bool IsButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    /// <inheritdoc />
    public bool WasButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    /// <inheritdoc />
    public void WatchForClick()
    {
        var mark = new AutomationEvent { Type = GestureEvent };
        unsafe { mark.Params[0] = (int)Sentinel; }
        Raylib.PlayAutomationEvent(mark);
    }

    /// <inheritdoc />
    public bool ClickSinceWatch => Raylib.GetGestureDetected() != Sentinel;

    /// <inheritdoc />
    public Vector2 Pointer => Raylib.GetMousePosition();

    /// <inheritdoc />
    public float Wheel => Raylib.GetMouseWheelMove();
}
