/*
 * Builds the demo's canvas through a SceneBuilder: a title panel, four bound buttons and a
 * disabled one, two sliders, a checker swatch and a strip of icons. BuildUi creates the root first
 * because the other elements hang below it, and the DemoControls on that root receives the button
 * calls and the slider readout. Elements are laid out by Place, which Label and Button extend with
 * text, a background and a clickable component. Coordinates are canvas units from the parent's
 * top-left corner, with y growing downwards.
 */
using System.Numerics;
using BusRoute.Desktop.Ui;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;

namespace BusRoute.Desktop.Demo;

public static partial class DemoScene
{
    static partial void BuildUi(SceneBuilder b)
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
        // Labels and methods pair up by index, so both arrays must keep the same length and order.
        // The tops fall at 136, 196, 256 and 316, and the locked button below continues the step
        // at 376. The letters in the labels are only text; DemoControls.OnUpdate handles the keys
        // itself.
        for (int i = 0; i < labels.Length; i++) Button(b, root, labels[i], 20, 136 + i * 60, 240, 50).AddBinding(controls, methods[i]);
        Button(b, root, "Locked", 20, 376, 240, 50).Interactable = false;

        var sliderArea = Place(b, root, "Sliders", 20, 446, 300, 110);
        sliderArea.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.75f);
        // The starting text matches the plain slider's value of 3. DemoControls rewrites it on
        // each update, but only once both ValueText and Volume are set.
        controls.ValueText = Label(b, sliderArea, "Volume 3", 12, 6, 280, 24, 18f, new Color(0.15f, 0.15f, 0.2f)).GetComponent<Text>();
        var plain = Place(b, sliderArea, "Plain slider", 12, 34, 276, 26).AddComponent<Slider>();
        plain.Configure(0f, 10f, wholeNumbers: true, value: 3f);
        controls.Volume = plain;
        var parts = Place(b, sliderArea, "Slider with parts", 12, 72, 276, 24);
        parts.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.35f);
        var fill = Place(b, parts, "Fill", 0, 0, 0, 0);
        fill.GetComponent<UiRect>()!.Fill();
        fill.AddComponent<Image>().Color = new Color(0.95f, 0.6f, 0.15f);
        var handle = Place(b, parts, "Handle", 0, 0, 16, 0);
        var handleRect = handle.GetComponent<UiRect>()!;
        // Replaces the top-left anchor that Place set: the anchors now span the parent's full
        // height at its left edge, with the pivot in the handle's centre.
        handleRect.AnchorMin = new Vector2(0f, 0f);
        handleRect.AnchorMax = new Vector2(0f, 1f);
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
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
        // Rounds up so that a partly filled last row counts: 22 names give 1 row, 23 give (23 +
        // 21) / 22 = 2.
        int rows = (names.Length + perRow - 1) / perRow;
        // The y value keeps the strip's bottom edge at 700, 20 units above the bottom of a
        // 720-unit layout, so extra rows grow it upwards.
        var strip = Place(b, root, "Icons", 20, 720 - 20 - rows * (size + gap) - gap, perRow * (size + gap) + gap, rows * (size + gap) + gap);
        strip.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.16f, 0.8f);
        for (int i = 0; i < names.Length; i++)
        {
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
        rect.AnchorAt(new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        // The rect's Y axis points up while callers count down from the top, hence the minus: y =
        // 20 becomes -20.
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
        var text = Label(b, obj, label, 0, 0, w, h, 20f, new Color(0.15f, 0.2f, 0.3f)).GetComponent<Text>()!;
        text.Alignment = TextAlignment.MiddleCenter;
        return obj.AddComponent<Button>();
    }
}
