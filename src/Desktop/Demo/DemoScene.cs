/*
 * Defines the demo scene and the one-entry build list that starts it. Build first fills the world
 * (sky, fog, two cameras, sun, ground, sample shapes, a town of blocks and looping music) and then
 * the canvas. World objects go through Shape, which places a mesh with a shared material, and
 * canvas objects go through Place, which Label and Button build on. The two halves share only the
 * SceneBuilder; the buttons and the volume readout act through the DemoControls component on the
 * canvas root.
 */
using System.Numerics;
using BusRoute.Desktop.Ui;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;

namespace BusRoute.Desktop.Demo;

/// <summary>A scene that shows every model the host draws, for <c>--demo</c>.</summary>
public static class DemoScene
{
    /// <summary>A build list holding only the demo scene.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } = [new SceneDefinition("Demo", Build)];

    /// <summary>Creates the demo's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        BuildWorld(b);
        BuildUi(b);
    }

    private static void BuildWorld(SceneBuilder b)
    {
        var settings = RenderSettings.Of(b.Engine);
        // Used both as an end colour of the sky gradient and as the fog colour, so distant objects
        // fade into the sky's tone. Change both together or far blocks will stand out against it.
        var horizon = new Color(0.78f, 0.86f, 0.95f);
        settings.SkyMaterial = new Material("Sky", Color.White, Texture.Gradient("Sky gradient", 4, 256, new Color(0.25f, 0.48f, 0.85f), horizon));
        settings.Ambient = new Color(0.38f, 0.4f, 0.45f);
        settings.Fog = true;
        settings.FogColor = horizon;
        settings.FogStart = 40f;
        settings.FogEnd = 140f;

        var camera = b.Create("Main Camera");
        camera.Transform.Position = new Vector3(0f, 7f, -16f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 2f));
        camera.AddComponent<Camera>().FieldOfView = 55f;

        var minimap = b.Create("Minimap Camera");
        minimap.Transform.Position = new Vector3(0f, 60f, 0f);
        // The camera looks straight down, so the default up direction would be parallel to its
        // view. Passing +Z as up avoids that and puts the far end of the road at the top of the
        // minimap.
        minimap.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        var top = minimap.AddComponent<Camera>();
        top.Depth = 1f;
        // Fractions of the screen: 0.76 to 0.98 across and 0.62 to 0.92 in the other direction,
        // which leaves a small margin at the edges.
        top.Viewport = new Rect(0.76f, 0.62f, 0.22f, 0.3f);
        top.Clear = CameraClear.SolidColor;
        top.ClearColor = new Color(0.15f, 0.17f, 0.2f);

        var sun = b.Create("Sun");
        // No position is set, so seen from the origin the target point doubles as the light's
        // direction: mostly down, leaning towards -X and +Z.
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, 0.3f));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.05f;
        light.Color = new Color(1f, 0.97f, 0.9f);

        var grass = new Material("Grass", Color.White, Texture.Noise("Grass", 128, 8, new Color(0.25f, 0.45f, 0.2f), new Color(0.4f, 0.62f, 0.3f))) { TextureTiling = new Vector2(12f, 12f) };
        // The plane mesh is 10 x 10, so a scale of 12 covers 120 x 120 units, and 12 texture
        // repeats make each tile 10 units wide.
        Shape(b, "Ground", Mesh.Plane, grass, Vector3.Zero, new Vector3(12f, 1f, 12f), isStatic: true);
        var road = new Material("Road", Color.White, Texture.Noise("Asphalt", 64, 16, new Color(0.18f, 0.18f, 0.2f), new Color(0.28f, 0.28f, 0.3f))) { TextureTiling = new Vector2(1f, 20f) };
        Shape(b, "Road", Mesh.Box, road, new Vector3(0f, 0.02f, 0f), new Vector3(6f, 0.04f, 120f), isStatic: true);
        var dashes = new Material("Centre line", Color.White, Texture.Stripes("Dashes", 4, 64, 1, 0.5f, new Color(0.2f, 0.2f, 0.22f), new Color(0.95f, 0.9f, 0.6f))) { TextureTiling = new Vector2(1f, 30f) };
        // Heights are stacked to keep the top faces apart and avoid flicker: the ground lies at 0,
        // the road's top at 0.02 + 0.02 = 0.04 and this line's top at 0.045 + 0.005 = 0.05.
        Shape(b, "Centre line", Mesh.Box, dashes, new Vector3(0f, 0.045f, 0f), new Vector3(0.2f, 0.01f, 120f), isStatic: true);

        BuildShapes(b);
        BuildTown(b);

        var music = b.Create("Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("Demo music", SynthKind.Music);
        music.Loop = true;
        music.Volume = 0.3f;
    }

    private static void BuildShapes(SceneBuilder b)
    {
        var red = new Material("Red", new Color(0.85f, 0.2f, 0.18f));
        var blue = new Material("Blue", new Color(0.2f, 0.4f, 0.85f));
        var yellow = new Material("Yellow", new Color(0.95f, 0.78f, 0.15f));
        var checker = new Material("Checker", Color.White, Texture.Checker("Checker", 64, 8, Color.White, new Color(0.2f, 0.2f, 0.2f)));

        var spin = new AnimationClip("Spin", loop: true);
        // Keys at 0, 1.5, 3, 4.5 and 6 seconds turn 90 degrees each, so the direction between
        // neighbours stays clear even if rotation takes the shortest way. The last key, 360, is
        // the same pose as 0, which hides the loop point.
        for (int i = 0; i <= 4; i++) spin.AddRotation(i * 1.5f, new Vector3(0f, i * 90f, 0f));
        var bob = new AnimationClip("Bob", loop: true);
        // The keys hold full positions, not offsets, so they repeat the sphere's own place at
        // (-1.5, 0.5, 3); move the sphere and these must move too. First and last keys match so
        // that the loop does not jump.
        bob.AddPosition(0f, new Vector3(-1.5f, 0.5f, 3f)).AddPosition(1f, new Vector3(-1.5f, 1.6f, 3f)).AddPosition(2f, new Vector3(-1.5f, 0.5f, 3f));

        Shape(b, "Box", Mesh.Box, red, new Vector3(-6f, 0.75f, 0f), new Vector3(1.5f)).AddComponent<ClipPlayer>().Clip = spin;
        Shape(b, "Cylinder", Mesh.Cylinder, blue, new Vector3(-3.5f, 1f, 0f), Vector3.One);
        var ball = Shape(b, "Sphere", Mesh.Sphere, checker, new Vector3(-1.5f, 0.5f, 3f), Vector3.One);
        var animator = ball.AddComponent<Animator>();
        animator.AddState("Bob", bob);
        // Must equal the name passed to AddState.
        animator.DefaultState = "Bob";
        Shape(b, "Capsule", Mesh.Capsule, yellow, new Vector3(1.5f, 1f, 0f), Vector3.One);
        // The alpha of 0.4 makes the pane see-through. It stands at z = -1.5, between the main
        // camera and the capsule, so blending can be seen against a solid shape.
        Shape(b, "Glass", Mesh.Box, new Material("Glass", new Color(0.5f, 0.8f, 1f, 0.4f)), new Vector3(1.5f, 1.1f, -1.5f), new Vector3(1.6f, 2.2f, 0.08f));
        Shape(b, "Cone", Mesh.Cone, red, new Vector3(3.5f, 0.75f, 0f), new Vector3(1.5f));
        // Placed at y = 0 because this mesh has its base at zero, while the built-in shapes are
        // centred and need half their height.
        Shape(b, "Ramp", Ramp(), checker, new Vector3(6f, 0f, 0f), new Vector3(1.5f)).AddComponent<ClipPlayer>().Clip = spin;
    }

    // Many static blocks in a few materials: the instanced path at work.
    private static void BuildTown(SceneBuilder b)
    {
        Material[] walls =
        [
            new("Brick", new Color(0.7f, 0.35f, 0.28f)), new("Stone", new Color(0.7f, 0.7f, 0.68f)),
            new("Glass", new Color(0.45f, 0.6f, 0.75f)), new("Sand", new Color(0.85f, 0.75f, 0.55f)),
        ];
        var town = b.Create("Town");
        for (int row = 0; row < 12; row++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                for (int depth = 0; depth < 4; depth++)
                {
                    // Gives 96 different numbers, 0 to 95: 8 per row, with side -1 adding 0 and
                    // side 1 adding 4. Both the row and side parts are multiples of 4, so i % 4
                    // equals depth and each line of blocks parallel to the road has one material.
                    int i = row * 8 + (side + 1) * 2 + depth;
                    // A repeatable scatter of whole heights from 2 to 12: i = 1 gives 37 % 11 = 4,
                    // so 6 units.
                    float height = 2f + (i * 37 % 11);
                    // Half the height as y puts the base on the ground. The nearest blocks reach
                    // in to x = 9 - 2.5 = 6.5, clear of the road's edge at 3.
                    var at = new Vector3(side * (9f + depth * 7f), height / 2f, 10f + row * 9f);
                    Shape(b, $"Block {i}", Mesh.Box, walls[i % walls.Length], at, new Vector3(5f, height, 6f), isStatic: true, parent: town);
                }
            }
        }
    }

    /// <summary>
    /// The material is assigned as a shared instance, so editing it affects each object that uses
    /// it. Leave isStatic false for anything a clip moves.
    /// </summary>
    private static SceneObject Shape(SceneBuilder b, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, bool isStatic = false, SceneObject? parent = null)
    {
        var obj = b.Create(name, parent);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.IsStatic = isStatic;
        return obj;
    }

    // A wedge rising towards +Z, to show a mesh made in code.
    private static Mesh Ramp()
    {
        Vector3 a = new(-0.5f, 0f, -0.5f), c = new(0.5f, 0f, -0.5f), d = new(0.5f, 0f, 0.5f), e = new(-0.5f, 0f, 0.5f);
        Vector3 f = new(0.5f, 1f, 0.5f), g = new(-0.5f, 1f, 0.5f);
        var slope = Vector3.Normalize(new Vector3(0f, 1f, -1f));
        // Six corners become 14 vertices because each face needs its own normals and texture
        // coordinates; sharing them would smooth the hard edges. In order: slope 0-3, back 4-7,
        // left 8-10, right 11-13. Normals and uvs follow the same order. The underside has no
        // face.
        Vector3[] positions = [a, c, f, g, e, d, f, g, a, e, g, c, d, f];
        Vector3[] normals =
        [
            slope, slope, slope, slope,
            Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ,
            -Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX,
            Vector3.UnitX, Vector3.UnitX, Vector3.UnitX,
        ];
        Vector2[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0), new(1, 1), new(0, 1), new(0, 0), new(1, 0), new(0, 1), new(1, 1), new(1, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Triangles share one winding: the cross product of the edges from the first to the second
        // and third vertices points against the stored normal. For 0, 1, 2 it is (0, -1, 1), while
        // the slope faces (0, 1, -1). Keep that order for new faces, as culling depends on it.
        int[] indices = [0, 1, 2, 0, 2, 3, 4, 7, 6, 4, 6, 5, 8, 10, 9, 11, 12, 13];
        return Mesh.Generate("Ramp", positions, normals, uvs, indices);
    }

    private static void BuildUi(SceneBuilder b)
    {
        var root = b.Create("Canvas");
        root.AddComponent<Canvas>();
        var controls = root.AddComponent<DemoControls>();

        var panel = Place(b, root, "Title panel", 20, 20, 440, 96);
        panel.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        Label(b, panel, "BusRoute demo", 16, 10, 400, 40, 32f, Color.White, bold: true);
        Label(b, panel, "Meshes, materials, light, fog, sky, two cameras, UI, GUI, ads, review", 16, 52, 410, 40, 16f, new Color(0.85f, 0.9f, 1f));

        string[] labels = ["Interstitial (I)", "Rewarded video (V)", "Rate the game (R)", "Banner (B)"];
        string[] methods = [nameof(DemoControls.ShowInterstitial), nameof(DemoControls.ShowRewardedVideo), nameof(DemoControls.AskForReview), nameof(DemoControls.ToggleBanner)];
        // Binding is by method name, and nameof makes a rename in DemoControls show up at compile
        // time. Each name must sit at the same index as its label.
        for (int i = 0; i < labels.Length; i++) Button(b, root, labels[i], 20, 136 + i * 60, 240, 50).AddBinding(controls, methods[i]);
        Button(b, root, "Locked", 20, 376, 240, 50).Interactable = false;

        var sliderArea = Place(b, root, "Sliders", 20, 446, 300, 110);
        sliderArea.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.75f);
        controls.ValueText = Label(b, sliderArea, "Volume 3", 12, 6, 280, 24, 18f, new Color(0.15f, 0.15f, 0.2f)).GetComponent<Text>();
        var plain = Place(b, sliderArea, "Plain slider", 12, 34, 276, 26).AddComponent<Slider>();
        plain.Configure(0f, 10f, wholeNumbers: true, value: 3f);
        // Only this slider drives the readout; the one built from parts below is for show.
        controls.Volume = plain;
        var parts = Place(b, sliderArea, "Slider with parts", 12, 72, 276, 24);
        parts.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.35f);
        var fill = Place(b, parts, "Fill", 0, 0, 0, 0);
        fill.GetComponent<UiRect>()!.Fill();
        fill.AddComponent<Image>().Color = new Color(0.95f, 0.6f, 0.15f);
        var handle = Place(b, parts, "Handle", 0, 0, 16, 0);
        var handleRect = handle.GetComponent<UiRect>()!;
        handleRect.AnchorMin = new Vector2(0f, 0f);
        handleRect.AnchorMax = new Vector2(0f, 1f);
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        // Start from the left edge, since both anchors have x = 0.
        handleRect.Position = Vector2.Zero;
        handleRect.Size = new Vector2(16f, 8f);
        handle.AddComponent<Image>().Color = Color.White;
        var slider = parts.AddComponent<Slider>();
        slider.Fill = fill.GetComponent<UiRect>();
        slider.Handle = handleRect;
        slider.Value = 0.65f;

        var swatch = Place(b, root, "Texture swatch", 340, 446, 110, 110);
        swatch.AddComponent<Image>().Sprite = new Sprite("Checker", Texture.Checker("Swatch", 64, 4, new Color(0.95f, 0.95f, 0.95f), new Color(0.9f, 0.3f, 0.2f)));

        BuildIconGallery(b, root);
    }

    private static void BuildIconGallery(SceneBuilder b, SceneObject root)
    {
        var names = IconPainter.Names.ToArray();
        const int size = 44, gap = 8, perRow = 22;
        int rows = (names.Length + perRow - 1) / perRow;
        // Each cell takes 44 + 8 = 52 units, plus one closing gap, so the strip is 22 * 52 + 8 =
        // 1152 wide.
        var strip = Place(b, root, "Icons", 20, 720 - 20 - rows * (size + gap) - gap, perRow * (size + gap) + gap, rows * (size + gap) + gap);
        strip.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.16f, 0.8f);
        for (int i = 0; i < names.Length; i++)
        {
            // Remainder gives the column and whole division the row: icon 23 lands in column 1,
            // row 1, at (60, 60) inside the strip.
            var icon = Place(b, strip, names[i], gap + i % perRow * (size + gap), gap + i / perRow * (size + gap), size, size);
            var image = icon.AddComponent<Image>();
            image.Sprite = new Sprite(names[i], icon: names[i]);
            image.Color = new Color(0.95f, 0.95f, 0.95f);
        }
    }

    // An object covering x, y, w, h canvas units measured from the parent's top-left corner.
    private static SceneObject Place(SceneBuilder b, SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = b.Create(name, parent);
        var rect = obj.AddComponent<UiRect>();
        // Anchor and pivot both sit at the top-left corner, so Position is the offset between the
        // two corners and Size does not shift it.
        rect.AnchorAt(new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.Position = new Vector2(x, -y);
        rect.Size = new Vector2(w, h);
        return obj;
    }

    private static SceneObject Label(SceneBuilder b, SceneObject parent, string value, float x, float y, float w, float h, float size, Color color, bool bold = false)
    {
        var obj = Place(b, parent, value, x, y, w, h);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = TextAlignment.MiddleLeft;
        return obj;
    }

    private static Button Button(SceneBuilder b, SceneObject parent, string label, float x, float y, float w, float h)
    {
        var obj = Place(b, parent, label, x, y, w, h);
        obj.AddComponent<Image>().Color = new Color(0.96f, 0.96f, 0.98f);
        // The label covers the whole button, and Label aligns left, so the alignment is changed to
        // centre afterwards.
        var text = Label(b, obj, label, 0, 0, w, h, 20f, new Color(0.15f, 0.2f, 0.3f)).GetComponent<Text>()!;
        text.Alignment = TextAlignment.MiddleCenter;
        return obj.AddComponent<Button>();
    }
}
