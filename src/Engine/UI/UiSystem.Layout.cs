using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

public sealed partial class UiSystem
{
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
}
