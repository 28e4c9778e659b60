using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// Immediate-mode GUI: components add boxes during their GUI pass (<see cref="Component.OnGui"/>);
/// the host draws them over everything else; they are cleared when the next GUI pass starts.
/// </summary>
public sealed class GuiLayer
{
    private readonly List<GuiBox> _boxes = new();

    private GuiLayer(GameEngine engine) => engine.GuiPassStarting += _boxes.Clear;

    /// <summary>The GUI layer of <paramref name="engine"/>.</summary>
    public static GuiLayer Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new GuiLayer(e));

    /// <summary>The boxes of the latest GUI pass, in drawing order.</summary>
    public IReadOnlyList<GuiBox> Boxes => _boxes;

    /// <summary>Adds a box at <paramref name="rect"/> (window pixels, origin top left) showing <paramref name="text"/>.</summary>
    public void Box(Rect rect, string text) => _boxes.Add(new GuiBox(rect, text ?? ""));
}
