using System.Numerics;

namespace BusRoute.Engine.Input;

/// <summary>
/// The raw input an <see cref="IInputSource"/> reports for one frame: which keys and pointer
/// buttons are held, where the pointer is, how many touches. Edges are derived from the
/// previous frame by <see cref="InputState"/>.
/// </summary>
public sealed class InputFrame
{
    internal readonly bool[] Keys = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] Buttons = new bool[Enum.GetValues<PointerButton>().Length];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Touches on the screen other than mouse buttons (mouse buttons held add to it).</summary>
    public int ExtraTouches { get; set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float Scroll { get; set; }

    /// <summary>Marks a key held (or not) this frame.</summary>
    public void SetKey(Key key, bool held) => Keys[(int)key] = held;

    /// <summary>Marks a pointer button held (or not) this frame.</summary>
    public void SetButton(PointerButton button, bool held) => Buttons[(int)button] = held;

    internal void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(Buttons);
        ExtraTouches = 0;
        Scroll = 0;
    }
}
