using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Bus;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Platform.Vehicle;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Ui;

// The driving panel: the vehicle kit's controls in the bottom corners; the pause button, the
// steering-mode drawer, the level timer and the level's line at the top left (under the day
// boxes); the minimap with the damage meter at the top right. The middle column and the middle
// row stay clear: the main camera keeps the bus in the middle, where the road ahead shows.
public static partial class GameplayUiBuilder
{
    /// <summary>
    /// The steering drawer's place on the screen when closed (tucked above the top edge) and open.
    /// The top-left corner above the pause button stays clear for the day-and-night boxes.
    /// </summary>
    public static readonly Vector2 DrawerClosed = new(160f, 0f), DrawerOpen = new(160f, -230f);

    /// <summary>Where the pause button's middle sits, from the top-left corner.</summary>
    public static readonly Vector2 PausePlace = new(70f, -150f);

    /// <summary>Name of the steering drawer's bool parameter, as the level manager toggles it.</summary>
    public const string DrawerParameter = "onOff";

    private static readonly Lazy<Sprite> TiltPicture = new(() =>
    {
        var p = new IconBuilder(64f, 64f, 2f);
        var c = new Vector2(32f, 32f);
        float a = 0.45f;
        Vector2 R(float x, float y) => c + new Vector2(x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a));
        Vector2[] corners = { R(-11f, -20f), R(11f, -20f), R(11f, 20f), R(-11f, 20f) };
        for (int i = 0; i < 4; i++) p.Line(corners[i].X, corners[i].Y, corners[(i + 1) % 4].X, corners[(i + 1) % 4].Y, 5f, Color.White);
        p.Triangle(new(3f, 50f), new(13f, 42f), new(13f, 58f), Color.White).Triangle(new(61f, 14f), new(51f, 6f), new(51f, 22f), Color.White);
        return p.ToSprite("tilt");
    });

    private static (SceneObject Panel, DrivingControlSet Controls, Button Control, Text Timer, Slider Damage) BuildDrivingPanel(
        GameEngine e, SceneObject canvas, GameManagerU manager, BusParts bus, int level)
    {
        var art = MenuArtBuilder.Shared;
        var panel = Fill(e, "Driving panel", canvas);
        // A dark ground under the kit's speed readout (bottom right, above the pedals).
        var speedBack = Image(e, "Speed back", panel, MenuArtBuilder.Card(190f, 52f, 26f), Night.WithAlpha(0.8f), BottomRight, new(-30f, 240f), new(190f, 52f));
        speedBack.GetComponent<UiRect>()!.Pivot = new Vector2(1f, 0f);
        var controls = DrivingControls.Build(panel, bus);
        // The pictures the buttons start with; the dashboard link swaps the engine's and gear's.
        SetPicture(controls.EngineButton, GameplayArt.EngineOff);
        SetPicture(controls.GareButton, GameplayArt.GearForward);
        SetPicture(controls.Accelerator, GameplayArt.Accelerator);
        SetPicture(controls.Brake, GameplayArt.Brake);
        SetPicture(controls.LightsButton, GameplayArt.Lights);
        ArrangeDashboard(controls);

        Button(e, "Pause Button", panel, art.RoundButton, Blue, TopLeft, PausePlace, new(100f, 100f), GameplayArt.Pause)
            .AddBinding(manager, nameof(GameManagerU.OnClickPause));
        var control = BuildSteeringDrawer(e, panel, manager);

        var timerBack = Image(e, "Timer back", panel, MenuArtBuilder.Card(380f, 64f, 32f), Night.WithAlpha(0.82f), TopLeft, new(325f, -132f), new(380f, 64f)).Object;
        Label(e, "Time label", timerBack, "TIME", 22f, Yellow, Left, new(45f, 0f), new(70f, 40f), bold: true);
        var timer = Label(e, "Timer", timerBack, "0", 34f, Color.White, Left, new(185f, 0f), new(200f, 56f), TextAlignment.MiddleLeft, bold: true);
        float? limit = time_script.LimitFor(level);
        Label(e, "Time limit", timerBack, limit is { } l ? "/ " + Seconds(l) + " s" : "", 24f, Soft, Right, new(-60f, 0f), new(100f, 40f), TextAlignment.MiddleRight);
        var route = RouteTable.For(level);
        string levelLine = route == null ? $"LEVEL {level}" : string.Format(CultureInfo.InvariantCulture, "LEVEL {0}  ·  {1}  ·  {2} STOPS", level, route.Name.ToUpperInvariant(), route.Stops.Count);
        Label(e, "Level line", panel, levelLine, 20f, Color.White, TopLeft, new(335f, -186f), new(390f, 28f), TextAlignment.MiddleLeft, bold: true);

        var frame = BuildMinimapFrame(e, panel);
        var damage = BuildDamageMeter(e, frame);
        return (panel, controls, control, timer, damage);
    }

    // The dashboard's buttons in two small blocks beside the pedals and the steering buttons, out
    // of the middle of the bottom edge: the engine and gear (with horn and lights) on the left, the
    // indicators and hazard lights on the right.
    private static void ArrangeDashboard(DrivingControlSet controls)
    {
        (Button Button, Vector2 At)[] places =
        {
            (controls.EngineButton, new(-270f, 110f)), (controls.GareButton, new(-180f, 110f)),
            (controls.HornButton, new(-270f, 20f)), (controls.LightsButton, new(-180f, 20f)),
            (controls.HazardButton, new(215f, 110f)),
            (controls.LeftIndicatorButton, new(170f, 20f)), (controls.RightIndicatorButton, new(260f, 20f)),
        };
        foreach (var (button, at) in places)
            if (button.Object.Parent?.GetComponent<UiRect>() is { } slot) slot.Position = at;
    }

    private static void SetPicture(Component button, Sprite sprite)
    {
        if (button.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    // A drawer hanging from the top edge: its handle is the level manager's control button, and
    // the drawer (the handle's parent) carries the animator that slides it down and back up.
    private static Button BuildSteeringDrawer(GameEngine e, SceneObject panel, GameManagerU manager)
    {
        var art = MenuArtBuilder.Shared;
        var drawer = Rect(e, "Steering drawer", panel, TopLeft, DrawerClosed, new(350f, 140f));
        var rect = drawer.GetComponent<UiRect>()!;
        rect.Pivot = Vector2.Zero;
        var back = drawer.AddComponent<Image>();
        back.Sprite = MenuArtBuilder.Card(350f, 140f, 20f);
        back.Color = Night.WithAlpha(0.92f);
        (string Mode, string Caption, Sprite Icon)[] modes = { ("steer", "WHEEL", GameplayArt.Wheel), ("button", "BUTTONS", GameplayArt.Arrows), ("tilt", "TILT", TiltPicture.Value) };
        for (int k = 0; k < modes.Length; k++)
        {
            var (mode, caption, icon) = modes[k];
            var x = -112f + k * 112f;
            Button(e, $"Steer mode {mode}", drawer, art.SquareButton, Blue, Center, new(x, 14f), new(92f, 92f), icon)
                .AddBinding(manager, nameof(GameManagerU.ButtonsControl), mode);
            Label(e, "Caption", drawer, caption, 18f, Color.White, Center, new(x, -50f), new(108f, 26f), bold: true);
        }
        var handle = Button(e, "Steering Button", drawer, art.WideButton, Orange, Bottom, new(0f, -32f), new(170f, 62f), GameplayArt.Wheel, "STEER", 24f);
        handle.AddBinding(manager, nameof(GameManagerU.ButtonsControl), "control");

        var animator = drawer.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Drawer idle").AddPosition(0f, To3(DrawerClosed)));
        animator.AddState("Open", new AnimationClip("Drawer open", interpolation: Interpolation.Smooth).AddPosition(0f, To3(DrawerClosed)).AddPosition(0.25f, To3(DrawerOpen)));
        animator.AddState("Closed", new AnimationClip("Drawer close", interpolation: Interpolation.Smooth).AddPosition(0f, To3(DrawerOpen)).AddPosition(0.25f, To3(DrawerClosed)));
        animator.AddBoolTransition(DrawerParameter, true, "Open");
        animator.AddBoolTransition(DrawerParameter, false, "Closed");
        animator.DefaultState = "Idle";
        return handle;
    }

    private static Vector3 To3(Vector2 v) => new(v.X, v.Y, 0f);

    // The crash display under the minimap: whole numbers 0 to 4; the crash counter ends the level at 3.
    private static Slider BuildDamageMeter(GameEngine e, SceneObject frame)
    {
        Label(e, "Damage label", frame, "DAMAGE", 20f, Color.White, Bottom, new(0f, -30f), new(250f, 28f), bold: true);
        return MeterBarBuilder.Build(e, "Damage", frame, Bottom, new(0f, -60f), new(250f, 26f), new Color(0f, 0f, 0f, 0.55f), Red, 4f, wholeNumbers: true);
    }

    // A frame round the minimap camera's viewport, anchored to the same share of the window.
    private static SceneObject BuildMinimapFrame(GameEngine e, SceneObject panel)
    {
        var view = FollowerBuilder.MinimapViewport;
        var frame = e.CreateObject("Minimap frame", panel);
        var rect = frame.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(view.X, view.Y);
        rect.AnchorMax = new Vector2(view.X + view.Width, view.Y + view.Height);
        rect.Size = new Vector2(8f, 8f);
        var edge = Color.FromHex("#FFFDF6");
        foreach (var (name, min, max, size) in new[]
        {
            ("Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 4f)),
            ("Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 4f)),
            ("Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(4f, 0f)),
            ("Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(4f, 0f)),
        })
        {
            var bar = e.CreateObject(name, frame);
            var r = bar.AddComponent<UiRect>();
            r.AnchorMin = min;
            r.AnchorMax = max;
            r.Size = size;
            var image = bar.AddComponent<Image>();
            image.Color = edge;
            image.RaycastTarget = false;
        }
        // A caption, not a pill: nothing here responds to the pointer, so nothing looks as if it would.
        Label(e, "Map", frame, "MAP", 16f, Color.White, new Vector2(0f, 0f), new(36f, 16f), new(56f, 22f), bold: true);
        return frame;
    }
}
