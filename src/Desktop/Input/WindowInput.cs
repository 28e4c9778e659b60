using System.Numerics;
using BusRoute.Engine.Input;
using Raylib_cs;

namespace BusRoute.Desktop.Input;

/// <summary>
/// Feeds the engine's input model from the window: keyboard keys, the mouse position and
/// buttons (each held button counts as a touch). Presses that land on the host's own overlays
/// (house ads, the review dialog) are taken by them and hidden from the game until released.
/// </summary>
public sealed class WindowInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly (PointerButton Engine, MouseButton Window)[] Buttons =
    [
        (PointerButton.Primary, MouseButton.Left),
        (PointerButton.Secondary, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    private readonly bool[] _claimed = new bool[Buttons.Length];

    /// <summary>Asked on each press with the pointer position; true when an overlay took the press.</summary>
    public Func<Vector2, bool>? ClaimPress { get; set; }

    /// <summary>True while an overlay covers the game and keeps every press from it.</summary>
    public Func<bool>? IsPointerCaptured { get; set; }

    /// <summary>Pointer position of the last poll, in window pixels.</summary>
    public Vector2 Pointer { get; private set; }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        foreach (var key in Keys)
        {
            var windowKey = KeyMap.ToWindow(key);
            if (windowKey != KeyboardKey.Null && Raylib.IsKeyDown(windowKey)) frame.SetKey(key, true);
        }
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) frame.SetKey(Key.Enter, true);

        Pointer = Raylib.GetMousePosition();
        frame.Pointer = Pointer;
        frame.Scroll = Raylib.GetMouseWheelMove();

        bool captured = IsPointerCaptured?.Invoke() ?? false;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (engineButton, windowButton) = Buttons[i];
            if (Raylib.IsMouseButtonPressed(windowButton))
                _claimed[i] = ClaimsPress(engineButton, captured, ClaimPress, Pointer);
            bool held = Raylib.IsMouseButtonDown(windowButton);
            if (!held) _claimed[i] = false;
            frame.SetButton(engineButton, held && !_claimed[i] && !captured);
        }
    }

    /// <summary>
    /// True when a press of <paramref name="button"/> is kept from the game. Only the primary
    /// button works the overlays, and its press is offered to them also while one captures the
    /// pointer: otherwise a full-screen ad's close button could never be pressed.
    /// </summary>
    public static bool ClaimsPress(PointerButton button, bool captured, Func<Vector2, bool>? claim, Vector2 pointer)
    {
        bool overlayTook = button == PointerButton.Primary && (claim?.Invoke(pointer) ?? false);
        return overlayTook || captured;
    }
}
