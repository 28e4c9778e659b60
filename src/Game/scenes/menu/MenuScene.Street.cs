/*
 * Sets up what the menu camera sees: a sun, ambient light, sky and fog, looping music, and a
 * street made of scaled primitive meshes. BuildLighting writes the engine's render settings, while
 * BuildStreet puts the scenery and the bus under one street object and returns a separate camera
 * object, which Build stores as the menu's main camera. The street runs along x; the camera stands
 * at negative z and looks across the road to the pavement and the buildings.
 */
using System.Numerics;
using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Menu;

// The light, the sky and the street behind the menu, seen by the menu camera.
public static partial class MenuScene
{
    private static void BuildLighting(GameEngine e)
    {
        var sun = e.CreateObject("Directional Light");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 40f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.1f;
        light.Color = Color.FromHex("#FFF6E5");

        var render = RenderSettings.Of(e);
        render.Ambient = new Color(0.45f, 0.47f, 0.52f);
        render.SkyMaterial = new Material("Menu sky", Color.White, Texture.Gradient("Menu sky", 4, 128, Color.FromHex("#5DA9E9"), Color.FromHex("#CFE8F7")));
        render.Fog = true;
        // The fog takes the sky gradient's second colour, so distant shapes fade into a colour the
        // sky also has; change the two together.
        render.FogColor = Color.FromHex("#CFE8F7");
        render.FogStart = 60f;
        render.FogEnd = 220f;

        // The menu's music; the music switch pauses all audio.
        var music = e.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("Menu music", SynthKind.Music);
        music.Loop = true;
        music.Volume = 0.6f;
    }

    /// <summary>The menu street with a parked bus; returns the menu camera.</summary>
    private static SceneObject BuildStreet(GameEngine e)
    {
        var street = e.CreateObject("MenuStreet");
        var grass = new Material("Grass", Color.White, Texture.Noise("Grass", 64, 8, Color.FromHex("#4E8A35"), Color.FromHex("#6AAE45")));
        var asphalt = new Material("Asphalt", Color.White, Texture.Noise("Asphalt", 64, 16, Color.FromHex("#3A3D42"), Color.FromHex("#4A4E54")));
        var paint = new Material("Road paint", Color.FromHex("#F4F1EA"));
        var pavement = new Material("Pavement", Color.FromHex("#B9B4AA"));

        Shape(street, "Ground", Mesh.Plane, grass, new(0f, 0f, 0f), new(30f, 1f, 30f));
        // The road covers z -4.5 to 4.5 and the pavement 4.5 to 9.5, so they meet without
        // overlapping; widening one means moving the other.
        Shape(street, "Road", Mesh.Box, asphalt, new(0f, 0.02f, 0f), new(400f, 0.04f, 9f));
        Shape(street, "Pavement", Mesh.Box, pavement, new(0f, 0.1f, 7f), new(400f, 0.2f, 5f));
        // Marks run from x -160 to 160, 8 apart, leaving gaps of 4.5. Their underside, at y 0.04,
        // rests on the road's top; any lower and they would sink into the asphalt.
        for (int i = -20; i <= 20; i++) Shape(street, "Lane mark", Mesh.Box, paint, new(i * 8f, 0.05f, 0f), new(3.5f, 0.02f, 0.25f));

        var walls = new[] { "#E9C46A", "#F4A261", "#E76F51", "#8AB17D", "#A8DADC", "#D4A5A5", "#B5838D" };
        var glass = new Material("Building glass", Color.FromHex("#34506B"));
        for (int i = 0; i < 16; i++)
        {
            float x = -75f + i * 10f;
            // The remainder scatters heights between 8 and 24 without random numbers, so the
            // skyline is the same on every run: i = 0, 1, 2 give 8, 14.4 and 20.8.
            float h = 8f + (i * 37 % 11) * 1.6f;
            var wall = new Material($"Wall {i}", Color.FromHex(walls[i % walls.Length]));
            Shape(street, "Building", Mesh.Box, wall, new(x, h / 2f, 16f), new(8.5f, h, 8f));
            // Rows stop 1 below the roof: a height of 8 gets rows at 2.5 and 5.5. At z 11.95 the
            // panes stand 0.1 proud of the front wall at z 12, so the wall does not hide them.
            for (float y = 2.5f; y < h - 1f; y += 3f)
                Shape(street, "Windows", Mesh.Box, glass, new(x, y, 11.95f), new(6.5f, 1.2f, 0.1f));
        }

        var trunk = new Material("Trunk", Color.FromHex("#6B4A2B"));
        var leaves = new Material("Leaves", Color.FromHex("#3E8E41"));
        for (int i = 0; i < 6; i++)
        {
            float x = -26f + i * 11f;
            Shape(street, "Trunk", Mesh.Cylinder, trunk, new(x, 1.2f, 8.2f), new(0.35f, 1.2f, 0.35f));
            Shape(street, "Crown", Mesh.Sphere, leaves, new(x, 3.4f, 8.2f), new(3f, 3f, 3f));
        }

        var shelter = new Material("Shelter", Color.FromHex("#2E6FB7"));
        Shape(street, "Stop roof", Mesh.Box, shelter, new(3f, 2.8f, 7.2f), new(4.5f, 0.15f, 2f));
        Shape(street, "Stop back", Mesh.Box, new Material("Shelter glass", Color.FromHex("#9CC9E8")), new(3f, 1.5f, 8.1f), new(4.5f, 2.5f, 0.08f));
        Shape(street, "Stop sign", Mesh.Box, new Material("Sign", Color.FromHex("#FFD21F")), new(6f, 2.4f, 5.6f), new(0.7f, 0.7f, 0.08f));
        Shape(street, "Sign pole", Mesh.Cylinder, pavement, new(6f, 1.2f, 5.6f), new(0.1f, 1.2f, 0.1f));

        var bus = BusArtBuilder.BuildStanding(e, "Menu bus", street, Liveries.CreateBodyMaterial(0), BusTrimMaterials.Create());
        // Local to the street, this z puts the bus in the half of the road next to the pavement.
        bus.Transform.LocalPosition = new(0f, 0f, 2.4f);
        bus.Transform.LocalEulerAngles = new(0f, -90f, 0f);

        var cam = e.CreateObject("MainCam");
        cam.Transform.Position = new(-17f, 2.8f, -9f);
        // LookAt aims from the current position, so the position must be set first.
        cam.Transform.LookAt(new(-7f, 3.8f, 6f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        // This lies beyond FogEnd (220), so shapes are fully fogged before the far plane cuts them
        // off.
        camera.Far = 400f;
        return cam;
    }
}
