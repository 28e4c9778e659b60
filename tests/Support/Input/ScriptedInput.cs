using System.Numerics;
using BusRoute.Engine.Input;

namespace BusRoute.Testing;

/// <summary>
/// An input source driven by a test or a script: keys and buttons stay held until released;
/// <see cref="Tap(Key)"/> holds a key for exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _taps = new();
    private readonly HashSet<PointerButton> _buttons = new();
    private readonly HashSet<PointerButton> _clicks = new();

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Touches other than pointer buttons.</summary>
    public int Touches { get; set; }

    /// <summary>Holds a key from the next frame on.</summary>
    public void Hold(Key key) => _held.Add(key);

    /// <summary>Releases a held key from the next frame on.</summary>
    public void Release(Key key) => _held.Remove(key);

    /// <summary>Holds a key for the next frame only.</summary>
    public void Tap(Key key) => _taps.Add(key);

    /// <summary>Holds a pointer button from the next frame on.</summary>
    public void Press(PointerButton b = PointerButton.Primary) => _buttons.Add(b);

    /// <summary>Releases a pointer button from the next frame on.</summary>
    public void Lift(PointerButton b = PointerButton.Primary) => _buttons.Remove(b);

    /// <summary>Holds the pointer button at a position for the next frame only.</summary>
    public void Click(Vector2 at, PointerButton b = PointerButton.Primary)
    {
        Pointer = at;
        _clicks.Add(b);
    }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        foreach (var k in _held) frame.SetKey(k, true);
        foreach (var k in _taps) frame.SetKey(k, true);
        _taps.Clear();
        foreach (var b in _buttons) frame.SetButton(b, true);
        foreach (var b in _clicks) frame.SetButton(b, true);
        _clicks.Clear();
        frame.Pointer = Pointer;
        frame.ExtraTouches = Touches;
    }
}
