using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// The UI of one engine: the live canvases, their layout for a window size (what the host
/// draws, <see cref="Layout"/>), and the event system: pointer hits once a frame, right after
/// input is read, go to the topmost interactable control under the pointer; the control last
/// pressed is <see cref="Selected"/>.
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private SceneObject? _selected;
    private long _sequence;

    private UiSystem(GameEngine engine)
    {
        _engine = engine;
        engine.InputRead += PointerPass;
    }

    /// <summary>The UI system of <paramref name="engine"/>.</summary>
    public static UiSystem Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new UiSystem(e));

    /// <summary>
    /// The event system's selected object: the object of the control last pressed by the
    /// pointer (kept until another control is pressed); null when none or once destroyed.
    /// </summary>
    public SceneObject? Selected
    {
        get => _selected is { IsDestroyed: false } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>The control the pointer is holding down, or null.</summary>
    public UiControl? Pressed { get; private set; }

    /// <summary>
    /// Live top-level canvases (not below another canvas) in drawing order: by
    /// <see cref="Canvas.SortOrder"/>, ties in the order they came on.
    /// </summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            _roots.Clear();
            foreach (var c in _canvases)
                if (!UnderAnotherCanvas(c)) _roots.Add(c);
            _roots.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
            return _roots;
        }
    }

    internal void Add(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Sequence = _sequence++;
        _canvases.Add(c);
    }

    internal void Remove(Canvas c) => _canvases.Remove(c);

    private static bool UnderAnotherCanvas(Canvas c)
    {
        for (var p = c.Object.Parent; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private readonly List<UiDrawItem> _items = new();
    private readonly List<SceneObject> _chain = new();

    /// <summary>
    /// Lays the UI out for a window of <paramref name="width"/> x <paramref name="height"/>
    /// pixels and returns what to draw, bottom first: canvases in <see cref="Canvases"/> order,
    /// within each the objects in hierarchy order (parents before children, later siblings on
    /// top). Objects off in the hierarchy are left out with everything below them. The list is
    /// reused by the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> Layout(int width, int height)
    {
        _items.Clear();
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
            Visit(canvases[i].Object, canvases[i], LayoutFrame.ForCanvas(canvases[i], width, height), isRoot: true);
        return _items;
    }

    /// <summary>
    /// The rectangle of <paramref name="rect"/> in window pixels (origin top left) for a window
    /// of <paramref name="width"/> x <paramref name="height"/>, whether or not it is on;
    /// null when it is not under a canvas.
    /// </summary>
    public Rect? ScreenRectOf(UiRect rect, int width, int height)
    {
        _chain.Clear();
        Canvas? canvas = null;
        int canvasAt = -1;
        for (var o = rect.Object; o != null; o = o.Parent)
        {
            _chain.Add(o);
            if (o.GetComponent<Canvas>() is { } c)
            {
                canvas = c;
                canvasAt = _chain.Count - 1;
            }
        }
        if (canvas == null) return null;
        var frame = LayoutFrame.ForCanvas(canvas, width, height);
        for (int i = canvasAt - 1; i >= 0; i--) frame = Enter(_chain[i], frame);
        return frame.Screen;
    }

    private void Visit(SceneObject obj, Canvas canvas, LayoutFrame parent, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var frame = isRoot ? parent : Enter(obj, parent);
        Image? image = null;
        Text? text = null;
        UiControl? control = null;
        // The list itself, not the read-only view: this runs for every UI object every frame.
        foreach (var c in obj.ComponentList)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is Image i) image ??= i;
            else if (c is Text t) text ??= t;
            else if (c is UiControl u) control ??= u;
        }
        if (image != null || text != null || control != null)
            _items.Add(new UiDrawItem(obj, canvas, frame.Screen, frame.PixelScale, image, text, control));
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], canvas, frame, isRoot: false);
    }

    // An object without a UiRect takes its parent's rectangle unchanged.
    private static LayoutFrame Enter(SceneObject obj, LayoutFrame parent)
    {
        if (obj.GetComponent<UiRect>() is not { } rect) return parent;
        var s = obj.Transform.LocalScale;
        return parent.Place(rect, new Vector2(s.X, s.Y));
    }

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
