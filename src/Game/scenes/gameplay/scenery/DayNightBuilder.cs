using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// The day and night of a scene: the controller on an object named as the clock looks it up, a
/// star dome round the scene, and the wall clocks it turns. A level's day begins in the early
/// morning and lasts twice the level's time limit, so every level turns to dusk in the last
/// tenth of its time and is in the night when the time is up. The sky, ambient and haze darken
/// with the sun; the stars come out over the town.
/// </summary>
public static class DayNightBuilder
{
    /// <summary>The time of day a level begins at: just after sunrise.</summary>
    public const float StartTime = 0.27f;

    /// <summary>The length of a day for a level without a time limit.</summary>
    public const float UnlimitedDay = 900f;

    /// <summary>Radius of the star dome round the town's middle: the cameras' far plane still reaches it from the town's corners.</summary>
    public const float DomeRadius = 320f;

    public static float DayLengthFor(int level) => time_script.LimitFor(level) is { } limit ? 2f * limit : UnlimitedDay;

    /// <summary>The level's day over the town, driving <paramref name="sun"/>.</summary>
    public static DayAndNightControl Build(SceneBuilder b, Light sun, int level)
    {
        RenderSettings.Of(b.Engine).DaylightIntensity = sun.Intensity;
        var middle = new Vector3(CityLayout.MaxX / 2f, 0f, CityLayout.MaxZ / 2f);
        return AddTo(b, sun, StartTime, DayLengthFor(level), DomeRadius, middle);
    }

    /// <summary>
    /// The controller driving <paramref name="sun"/> (its intensity now is the day's full
    /// brightness), with a star dome of <paramref name="domeRadius"/> m centred on
    /// <paramref name="centre"/>. The dome is mirrored so its inside faces the camera, and its
    /// stars give their own light on a transparent texture; they start hidden (the controller
    /// shows them from dusk on).
    /// </summary>
    public static DayAndNightControl AddTo(SceneBuilder b, Light sun, float startTime = 0.3f, float secondsInAFullDay = 120f, float domeRadius = 400f, Vector3 centre = default)
    {
        var dome = b.Create("StarDome");
        dome.Transform.Position = centre;
        dome.Transform.LocalScale = new Vector3(-domeRadius * 2f, domeRadius * 2f, domeRadius * 2f);
        // Repeated round the dome so a star covers a pixel or two rather than a patch.
        var stars = new Material("Stars", new Color(1f, 1f, 1f, 0f), StarTexture()) { Unlit = true, TextureTiling = new Vector2(8f, 8f) };
        dome.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, SharedMaterial = stars });

        var obj = b.Create(VisualClockController.ControllerName);
        return obj.AddComponent(new DayAndNightControl
        {
            StarDome = dome,
            directionalLight = sun,
            currentTime = startTime,
            SecondsInAFullDay = secondsInAFullDay,
        });
    }

    /// <summary>
    /// A clock face of <paramref name="size"/> m facing along its local +X (the hands run clockwise seen from there), turned by
    /// <paramref name="yaw"/> degrees, with hands that turn about its X axis.
    /// </summary>
    public static VisualClockController AddClock(SceneBuilder b, Vector3 position, float yaw = 0f, float size = 1f, SceneObject? parent = null) =>
        AddClock(b.Engine, position, yaw, size, parent);

    /// <inheritdoc cref="AddClock(SceneBuilder, Vector3, float, float, SceneObject?)"/>
    public static VisualClockController AddClock(GameEngine e, Vector3 position, float yaw = 0f, float size = 1f, SceneObject? parent = null)
    {
        var clock = e.CreateObject("Clock", parent);
        clock.Transform.LocalPosition = position;
        clock.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        var face = e.CreateObject("Face", clock);
        face.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f); // the cylinder's axis along X
        face.Transform.LocalScale = new Vector3(size, 0.025f * size, size); // thinner than the hands stand out
        face.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, SharedMaterial = new Material("Clock face", new Color(0.95f, 0.93f, 0.85f)) });

        var hands = new Material("Clock hands", new Color(0.1f, 0.1f, 0.12f));
        return clock.AddComponent(new VisualClockController
        {
            hourHand = Hand(e, clock, "Hour Hand", 0.28f * size, 0.05f * size, 0.04f * size, hands),
            minuteHand = Hand(e, clock, "Minute Hand", 0.42f * size, 0.03f * size, 0.05f * size, hands),
        });
    }

    // The pivot turns; the bar beneath it reaches out from the centre.
    private static Transform Hand(GameEngine e, SceneObject clock, string name, float length, float width, float x, Material material)
    {
        var pivot = e.CreateObject(name, clock);
        pivot.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var bar = e.CreateObject("Bar", pivot);
        bar.Transform.LocalPosition = new Vector3(0f, length / 2f, 0f);
        bar.Transform.LocalScale = new Vector3(width / 2f, length, width);
        bar.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = material });
        return pivot.Transform;
    }

    private static Texture StarTexture()
    {
        // Tall, since the dome stretches its texture along the meridians.
        const int width = 256, height = 768;
        var pixels = new Color[width * height];
        Array.Fill(pixels, Color.Clear);
        var random = new Random(7);
        for (int n = 0; n < 300; n++)
        {
            float shine = 0.6f + 0.4f * random.NextSingle();
            int x = random.Next(width), y = random.Next(height - 2);
            // Three texels along the meridian come out about as tall as one is wide.
            for (int k = 0; k < 3; k++) pixels[(y + k) * width + x] = new Color(shine, shine, shine, 1f);
        }
        return Texture.FromPixels("Stars", width, height, pixels);
    }
}
