using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Makes the on-screen driving controls under a UI object: steering buttons and a steering
/// wheel at the bottom left (which one shows follows the steering mode), the pedals at the
/// bottom right with the speed above them, and the dashboard's buttons along the bottom middle,
/// bound to the dashboard by method name. Icons are named for the host to paint.
/// </summary>
public static class DrivingControls
{
    private static readonly Color Key = new(0.15f, 0.17f, 0.2f, 0.75f);
    private static readonly Color Pedal = new(0.2f, 0.22f, 0.25f, 0.8f);

    /// <summary>Builds the controls for <paramref name="bus"/> under <paramref name="uiParent"/> (a canvas or an object under one).</summary>
    public static DrivingControlSet Build(SceneObject uiParent, BusParts bus)
    {
        ArgumentNullException.ThrowIfNull(bus);
        return Build(uiParent, bus.Controller, bus.Dashboard);
    }

    /// <summary>
    /// Builds the controls for a controller and dashboard under <paramref name="uiParent"/>
    /// and hands the controller its on-screen inputs.
    /// </summary>
    public static DrivingControlSet Build(SceneObject uiParent, CarController controller, VehicleDashboard dashboard)
    {
        ArgumentNullException.ThrowIfNull(uiParent);
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(dashboard);
        var engine = uiParent.Engine;
        var root = engine.CreateObject("Driving Controls", uiParent);
        root.AddComponent<UiRect>().Fill();

        var steerButtons = engine.CreateObject("Steer Buttons", root);
        steerButtons.AddComponent<UiRect>().Fill();
        var left = MakeButton(steerButtons, "Steer Left", "arrow-left", "<", new(0f, 0f), new(30f, 30f), new(130f, 130f), Key);
        var right = MakeButton(steerButtons, "Steer Right", "arrow-right", ">", new(0f, 0f), new(180f, 30f), new(130f, 130f), Key);

        var wheelButton = MakeButton(root, "Steering Wheel", "steering-wheel", "", new(0f, 0f), new(30f, 30f), new(260f, 260f), Key);
        var wheel = wheelButton.Object.AddComponent<SteeringWheel>();

        var accelerator = MakeButton(root, "Accelerator", "pedal-accelerator", "Gas", new(1f, 0f), new(-30f, 30f), new(110f, 190f), Pedal);
        var brake = MakeButton(root, "Brake", "pedal-brake", "Brake", new(1f, 0f), new(-160f, 30f), new(130f, 130f), Pedal);

        var speedObject = engine.CreateObject("Speed", root);
        var speedRect = speedObject.AddComponent<UiRect>().AnchorAt(new Vector2(1f, 0f));
        speedRect.Pivot = new Vector2(1f, 0f);
        speedRect.Position = new Vector2(-30f, 240f);
        speedRect.Size = new Vector2(240f, 44f);
        var speed = speedObject.AddComponent<Text>();
        speed.Value = "0 km/h";
        speed.FontSize = 30f;
        speed.Bold = true;
        speed.Color = Color.White;
        speed.Alignment = TextAlignment.MiddleRight;
        speedObject.AddComponent<SpeedReadout>().Controller = controller;

        var dash = engine.CreateObject("Dashboard", root);
        dash.AddComponent<UiRect>().Fill();
        string[] names = ["Engine", "Gear", "Horn", "Lights", "Indicator Left", "Hazard", "Indicator Right"];
        string[] icons = ["engine", "gear-forward", "horn", "headlights", "indicator-left", "hazard", "indicator-right"];
        string[] labels = ["Engine", "Gear", "Horn", "Lights", "<", "Hazard", ">"];
        string[] methods =
        [
            nameof(VehicleDashboard.PressEngine), nameof(VehicleDashboard.PressGear), nameof(VehicleDashboard.PressHorn),
            nameof(VehicleDashboard.PressLights), nameof(VehicleDashboard.PressLeftIndicator), nameof(VehicleDashboard.PressHazard),
            nameof(VehicleDashboard.PressRightIndicator),
        ];
        var dashButtons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            float x = (i - (names.Length - 1) / 2f) * 90f;
            dashButtons[i] = MakeButton(dash, names[i], icons[i], labels[i], new(0.5f, 0f), new(x, 20f), new(80f, 80f), Key, pivotX: 0.5f);
            dashButtons[i].AddBinding(dashboard, methods[i]);
        }

        controller.SteerLeftButton = left;
        controller.SteerRightButton = right;
        controller.AcceleratorButton = accelerator;
        controller.BrakeButton = brake;
        controller.SteeringWheel = wheel;
        if (controller.Dashboard == null && controller.GetComponent<VehicleDashboard>() != dashboard) controller.Dashboard = dashboard;

        var panel = root.AddComponent<DrivingPanel>();
        panel.Settings = controller.Settings;
        panel.SteerButtons = steerButtons;
        panel.SteeringWheel = wheel.Object.Parent;

        return new DrivingControlSet(root, dashButtons[0], dashButtons[1], left, right, accelerator, brake, wheel,
            dashButtons[2], dashButtons[3], dashButtons[5], dashButtons[4], dashButtons[6], speed, controller, controller.Settings);
    }

    private const float CaptionBand = 22f;

    // A button sits on a backing of its own, so a picture swapped onto the button's image
    // (the game does that with the engine and gear buttons) still shows on a dark ground.
    private static Button MakeButton(SceneObject parent, string name, string icon, string label, Vector2 anchor, Vector2 position, Vector2 size, Color backing, float? pivotX = null)
    {
        var engine = parent.Engine;
        var slot = engine.CreateObject(name + " Slot", parent);
        var rect = slot.AddComponent<UiRect>().AnchorAt(anchor);
        rect.Pivot = new Vector2(pivotX ?? anchor.X, anchor.Y);
        rect.Position = position;
        rect.Size = size;
        var back = slot.AddComponent<Image>();
        back.Color = backing;
        back.RaycastTarget = false;

        var obj = engine.CreateObject(name, slot);
        var iconRect = obj.AddComponent<UiRect>().Fill();
        var image = obj.AddComponent<Image>();
        image.Sprite = new Sprite(name, icon: icon);
        image.Color = Color.White;
        var button = obj.AddComponent<Button>();
        if (label.Length == 0) return button;

        // The caption gets a band of its own under the icon, so neither covers the other;
        // it catches the pointer too, so a press on it still presses the button.
        iconRect.Position = new Vector2(0f, CaptionBand / 2f);
        iconRect.Size = new Vector2(0f, -CaptionBand);
        var caption = engine.CreateObject("Label", obj);
        var captionRect = caption.AddComponent<UiRect>();
        captionRect.AnchorMin = Vector2.Zero;
        captionRect.AnchorMax = new Vector2(1f, 0f);
        captionRect.Pivot = new Vector2(0.5f, 1f);
        captionRect.Size = new Vector2(0f, CaptionBand);
        var text = caption.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 18f;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = true;
        return button;
    }
}
