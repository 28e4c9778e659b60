using System.Numerics;

namespace BusRoute.Engine.Input;

/// <summary>
/// What components read of the input this frame: keys and pointer buttons held, went down or
/// came up this frame, the pointer position and the number of touches.
/// </summary>
public sealed class InputState
{
    private InputFrame _current = new();
    private InputFrame _previous = new();

    /// <summary>True on the frame the key went down.</summary>
    public bool IsKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];

    /// <summary>True while the key is held.</summary>
    public bool IsKeyHeld(Key key) => _current.Keys[(int)key];

    /// <summary>True on the frame the key came up.</summary>
    public bool IsKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>True on the frame the pointer button went down.</summary>
    public bool IsPointerDown(PointerButton b = PointerButton.Primary) => _current.Buttons[(int)b] && !_previous.Buttons[(int)b];

    /// <summary>True while the pointer button is held.</summary>
    public bool IsPointerHeld(PointerButton b = PointerButton.Primary) => _current.Buttons[(int)b];

    /// <summary>True on the frame the pointer button came up.</summary>
    public bool IsPointerUp(PointerButton b = PointerButton.Primary) => !_current.Buttons[(int)b] && _previous.Buttons[(int)b];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition => _current.Pointer;

    /// <summary>Mouse wheel movement this frame.</summary>
    public float Scroll => _current.Scroll;

    /// <summary>Touches on the screen; on the desktop each mouse button held counts as one.</summary>
    public int TouchCount
    {
        get
        {
            int n = _current.ExtraTouches;
            foreach (bool held in _current.Buttons) if (held) n++;
            return n;
        }
    }

    internal void Advance(IInputSource? source)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _current.Pointer = _previous.Pointer;
        source?.Poll(_current);
    }
}
