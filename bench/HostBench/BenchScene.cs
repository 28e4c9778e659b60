/*
 * Turns the box field's numbers into engine objects for the host benchmark. Create only wraps
 * Build in a scene definition; when the scene is built, Build sets up the camera, sun and fog,
 * adds one renderer per box and ends with BuildHud, which lays out the interface through Place and
 * Label. The static flag changes nothing but the mark on each box's renderer, so both variants
 * hold the same objects.
 */
using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;

namespace BusRoute.Bench.HostBench;

/// <summary>
/// The bare loop's box field as an engine scene (renderers, four shared materials, the same
/// camera, light and fog), with a HUD of panels, buttons, texts, a slider and icons on top.
/// </summary>
public static class BenchScene
{
    /// <summary>Builds the scene; <paramref name="staticBoxes"/> marks the boxes as static scenery.</summary>
    public static SceneDefinition Create(bool staticBoxes) => new("BoxField", b => Build(b, staticBoxes));

    private static void Build(SceneBuilder b, bool staticBoxes)
    {
        var (position, target, fovY) = BoxField.Camera;
        var cameraObject = b.Create("Camera");
        cameraObject.Transform.Position = position;
        cameraObject.Transform.LookAt(target);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fovY;
        camera.Clear = CameraClear.SolidColor;
        // Nearly equal to the fog colour below (191/255 is 0.749, against 0.75), so boxes deep in
        // the fog fade into the background.
        camera.ClearColor = Color.FromBytes(191, 209, 230);

        var (direction, ambient, fogStart, fogEnd) = BoxField.Lighting;
        var sun = b.Create("Sun");
        // LookAt takes a point, so the vector serves as a direction only while the sun stays at
        // the origin; moving the sun would turn the light.
        sun.Transform.LookAt(direction);
        sun.AddComponent<Light>();
        var settings = RenderSettings.Of(b.Engine);
        settings.Ambient = new Color(ambient, ambient, ambient);
        settings.Fog = true;
        settings.FogColor = new Color(0.75f, 0.82f, 0.9f);
        settings.FogStart = fogStart;
        settings.FogEnd = fogEnd;

        // Indexed by the slot from BoxField, (column + row) % 4, so there must be an entry for
        // each of its materials, and the order sets the colours: column 3, row 2 gives slot 1,
        // blue.
        Material[] materials =
        [
            new("Red", Color.FromBytes(200, 60, 50)), new("Blue", Color.FromBytes(50, 90, 200)),
            new("Grey", Color.FromBytes(180, 180, 180)), new("Yellow", Color.FromBytes(230, 190, 40)),
        ];
        var field = b.Create("Field");
        foreach (var (world, material) in BoxField.Build())
        {
            // Each matrix is scale, then rotation, then translation, with positive scales, so it
            // splits cleanly into the three parts. They can be set as local values because the
            // parent, Field, is left untransformed.
            Matrix4x4.Decompose(world, out var scale, out var rotation, out var translation);
            var box = b.Create("Box", field);
            box.Transform.LocalPosition = translation;
            box.Transform.LocalRotation = rotation;
            box.Transform.LocalScale = scale;
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Box;
            renderer.SharedMaterial = materials[material];
            renderer.IsStatic = staticBoxes;
        }
        BuildHud(b);
    }

    /// <summary>
    /// Coordinates assume a 1280 x 720 canvas. The lower row fits without overlap: icons end at x =
    /// 730, the slider spans 760 to 980 and the pedals 1000 to 1260.
    /// </summary>
    private static void BuildHud(SceneBuilder b)
    {
        var canvas = b.Create("HUD");
        canvas.AddComponent<Canvas>();
        var top = Place(b, canvas, "Top bar", 0, 0, 1280, 70);
        top.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        Label(b, top, "Route 7  Stop 3 of 12", 20, 0, 500, 70, 30f);
        Label(b, top, "Coins 1250", 1000, 0, 260, 70, 30f);
        string[] icons = ["pause", "music-on", "settings", "lights", "horn", "hazard", "engine-on", "gear-forward"];
        for (int i = 0; i < icons.Length; i++)
        {
            var button = Place(b, canvas, icons[i], 20 + i * 90, 620, 80, 80);
            var image = button.AddComponent<Image>();
            image.Sprite = new Sprite(icons[i], icon: icons[i]);
            button.AddComponent<Button>();
        }
        for (int i = 0; i < 3; i++)
        {
            var pedal = Place(b, canvas, $"Pedal {i}", 1000 + i * 90, 540, 80, 160);
            pedal.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f, 0.6f);
            pedal.AddComponent<Button>();
            // Measured from the pedal's own corner: 120 + 40 fills the lowest quarter of its 160
            // height.
            Label(b, pedal, i == 0 ? "Brake" : i == 1 ? "Gas" : "Horn", 0, 120, 80, 40, 18f);
        }
        var slider = Place(b, canvas, "Throttle", 760, 640, 220, 40).AddComponent<Slider>();
        slider.Configure(0f, 1f, false, 0.4f);
    }

    /// <summary>
    /// Places a rectangle by its top left corner, measured right and down from the parent's top
    /// left corner. Interface y points up, so y is negated: an icon at y = 620 gets position -620
    /// and, being 80 high, ends 20 above the bottom of a 720 high canvas.
    /// </summary>
    private static BusRoute.Engine.Core.SceneObject Place(SceneBuilder b, BusRoute.Engine.Core.SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = b.Create(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorAt(new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.Position = new Vector2(x, -y);
        rect.Size = new Vector2(w, h);
        return obj;
    }

    /// <summary>
    /// The value also names the object. Text is centred vertically in the rectangle, so a height
    /// equal to the parent's puts it on the parent's middle line.
    /// </summary>
    private static void Label(SceneBuilder b, BusRoute.Engine.Core.SceneObject parent, string value, float x, float y, float w, float h, float size)
    {
        var text = Place(b, parent, value, x, y, w, h).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleLeft;
    }
}
