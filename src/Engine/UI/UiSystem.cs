using BusRoute.Engine.Core;

namespace BusRoute.Engine.UI;

/// <summary>
/// The UI of one engine: the live canvases, their layout for a window size (what the host
/// draws, <see cref="Layout"/>), and the event system: pointer hits once a frame, right after
/// input is read, go to the topmost interactable control under the pointer; the control last
/// pressed is <see cref="Selected"/>.
/// </summary>
public sealed partial class UiSystem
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
}
