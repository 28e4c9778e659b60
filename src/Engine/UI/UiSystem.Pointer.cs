using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

public sealed partial class UiSystem
{
    private long _overFrame = -1;
    private bool _over;
    private readonly List<Func<bool>> _captures = new();

    /// <summary>
    /// Adds a test that, while it answers true, takes the pointer away from the UI (a full-screen
    /// ad or dialog drawn over everything); presses then neither click nor hold controls.
    /// </summary>
    public void AddPointerCapture(Func<bool> isCapturing) => _captures.Add(isCapturing);

    /// <summary>True while something drawn over the UI takes the pointer.</summary>
    public bool IsPointerCaptured
    {
        get
        {
            foreach (var capture in _captures)
                if (capture()) return true;
            return false;
        }
    }

    /// <summary>
    /// True when the pointer is over something of the UI that catches it (a control, or an
    /// image or text that is a raycast target), so game input can ignore a touch meant for the UI.
    /// </summary>
    public bool IsPointerOverUi
    {
        get
        {
            if (_overFrame != _engine.Time.FrameCount)
            {
                _overFrame = _engine.Time.FrameCount;
                _over = Hit(_engine.Input.PointerPosition, out _);
            }
            return _over;
        }
    }

    /// <summary>The control that a press at <paramref name="point"/> (window pixels) would work, or null when nothing there would take it.</summary>
    public UiControl? ControlAt(Vector2 point) =>
        Hit(point, out var control) && control is { IsInteractable: true } ? control : null;

    /// <summary>
    /// Finds the topmost item catching the pointer at <paramref name="point"/> for the current
    /// window size, and the control that would handle it: the nearest live control on the item's
    /// object or above it within its canvas (null: the item swallows the hit).
    /// </summary>
    private bool Hit(Vector2 point, out UiControl? control)
    {
        control = null;
        var items = Layout(_engine.Screen.Width, _engine.Screen.Height);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.CatchesPointer || !item.Screen.Contains(point)) continue;
            control = HandlerOf(item.Object, item.Canvas);
            return true;
        }
        return false;
    }

    private static UiControl? HandlerOf(SceneObject obj, Canvas canvas)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            foreach (var c in o.ComponentList)
                if (c is UiControl u && u.IsActiveAndEnabled) return u;
            if (o == canvas.Object) break;
        }
        return null;
    }

    private void PointerPass()
    {
        try
        {
            ProcessPointer();
        }
        catch (Exception e)
        {
            _engine.Log.Error($"UI pointer handling failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    private void ProcessPointer()
    {
        var input = _engine.Input;
        bool down = input.IsPointerDown(), held = input.IsPointerHeld(), up = input.IsPointerUp();
        if (!down && Pressed == null) return;
        if (IsPointerCaptured)
        {
            if (Pressed != null) Release();
            return;
        }
        var point = input.PointerPosition;
        Hit(point, out var control);

        if (down)
        {
            Release();
            if (control is not { IsInteractable: true }) return;
            Pressed = control;
            Selected = control.Object;
            control.IsPressed = true;
            control.PointerDown(point, RectOf(control));
            return;
        }
        var pressed = Pressed!;
        if (!pressed.IsInteractable)
        {
            Release();
            return;
        }
        if (held)
        {
            pressed.IsPressed = control == pressed;
            pressed.PointerDrag(point, RectOf(pressed));
            return;
        }
        if (up)
        {
            Release();
            if (control == pressed) pressed.PointerClick();
        }
        else Release();
    }

    private void Release()
    {
        if (Pressed != null) Pressed.IsPressed = false;
        Pressed = null;
    }

    private Rect RectOf(UiControl control)
    {
        foreach (var item in _items)
            if (item.Object == control.Object) return item.Screen;
        return default;
    }
}
