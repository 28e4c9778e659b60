using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.UI;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.UI;

/// <summary>A 1280 x 720 window with one canvas of the same reference size, and helpers to place controls by pixels.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(Action<UiScene>? build = null)
    {
        Host = HeadlessHost.WithScene(b =>
        {
            CanvasObject = b.Create("Canvas");
            Canvas = CanvasObject.AddComponent<Canvas>();
            build?.Invoke(this);
        });
        Host.Start();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public SceneObject CanvasObject { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public UiSystem Ui => UiSystem.Of(Engine);

    /// <summary>An object under <paramref name="parent"/> (the canvas when null) covering x, y, w, h window pixels from the top left.</summary>
    public SceneObject Place(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = Engine.CreateObject(name, parent ?? CanvasObject);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorAt(new Vector2(0, 1));
        rect.Pivot = new Vector2(0, 1);
        rect.Position = new Vector2(x, -y);
        rect.Size = new Vector2(w, h);
        return obj;
    }

    public Button AddButton(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = Place(name, x, y, w, h, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Presses at <paramref name="at"/> for one frame and releases the next.</summary>
    public void Tap(Vector2 at)
    {
        Host.Input.Click(at);
        Host.Step(2);
    }

    public void Press(Vector2 at)
    {
        Host.Input.Pointer = at;
        Host.Input.Press();
        Host.Step();
    }

    public void Lift(Vector2 at)
    {
        Host.Input.Pointer = at;
        Host.Input.Lift(PointerButton.Primary);
        Host.Step();
    }

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
