using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Traffic;

/// <summary>
/// The city's pedestrians, tagged "people": groups standing on the pavements, walkers going up
/// and down a stretch of pavement, and walkers that cross streets on zebra crossings. Each has a
/// trigger the bus touches. Also the person model the stops' passengers and crowds use.
/// </summary>
internal static class PeopleBuilder
{
    /// <summary>Where a mid-street zebra crossing lies, metres from the street's south or west end.</summary>
    public const float CrossingAlong = 66f;

    /// <summary>
    /// Streets with a zebra crossing and a walker on it: two that routes drive (the bus must wait),
    /// the others quiet ones. None is a traffic street, since the traffic does not stop for walkers.
    /// </summary>
    public static IReadOnlyList<(GridNode A, GridNode B)> Crossings { get; } = new[]
    {
        (new GridNode(3, 0), new GridNode(3, 1)),
        (new GridNode(1, 1), new GridNode(1, 2)),
        (new GridNode(2, 0), new GridNode(2, 1)),
        (new GridNode(5, 2), new GridNode(5, 3)),
        (new GridNode(4, 1), new GridNode(5, 1)),
    };

    private const float WalkSpeed = 1.3f;

    public static SceneObject Build(GameEngine e, CityLook look)
    {
        var people = Group(e, "Pedestrians");
        int n = 0;
        foreach (var (a, b) in CityBuilder.AllStreets())
        {
            foreach (float side in new[] { 1f, -1f })
            {
                int count = (int)(CityBuilder.Hash(a.I * 3 + b.I, a.J * 5 + b.J + (side > 0 ? 1 : 0), 91) * 3.4f);
                if (count == 0) continue;
                float along = side > 0f ? 27f : 63f;
                var u = CityLayout.Direction(a, b);
                for (int k = 0; k < Math.Min(count, 2); k++)
                {
                    var at = CityLayout.OnStreet(a, b, along + (k - 1) * 1.1f, side * (10.2f + (k % 2) * 0.6f));
                    float yaw = CityLayout.YawOf(u) + (k == 1 ? 180f : side * 90f);
                    Pedestrian(people, look, CityLayout.At(at, CityLayout.KerbHeight), yaw, n++);
                }
            }
        }
        foreach (var (a, b) in Crossings) CrossingWalker(people, look, a, b, n++);
        int walkers = 0;
        foreach (var (a, b) in CityBuilder.AllStreets())
        {
            if (CityBuilder.Hash(a.I * 7 + b.J, a.J * 3 + b.I, 93) < 0.7f) continue;
            PavementWalker(people, look, a, b, walkers % 2 == 0 ? 1f : -1f, n++);
            walkers++;
        }
        return people;
    }

    /// <summary>
    /// A person standing at <paramref name="feet"/> (local to <paramref name="parent"/>), turned <paramref name="yaw"/> degrees;
    /// no collider, no tag. With <paramref name="figure"/> the body and head sit on a child "Figure" of their own, which a clip can move.
    /// </summary>
    public static SceneObject Person(SceneObject parent, CityLook look, string name, Vector3 feet, float yaw, int n, bool isStatic, bool figure = false)
    {
        var person = Group(parent.Engine, name, parent, feet, yaw);
        var body = figure ? Group(parent.Engine, "Figure", person) : person;
        var clothes = look.Clothes[n % look.Clothes.Length];
        float scale = 0.9f + CityBuilder.Hash(n, 2, 95) * 0.2f;
        Shape(body, "Body", Mesh.Capsule, clothes, new Vector3(0f, 0.76f * scale, 0f), new Vector3(0.46f, 0.76f, 0.32f) * scale, isStatic: isStatic);
        Shape(body, "Head", Mesh.Sphere, n % 3 == 0 ? look.SkinDark : look.Skin, new Vector3(0f, 1.66f * scale, 0f), new Vector3(0.3f, 0.32f, 0.3f) * scale, isStatic: isStatic);
        return person;
    }

    private static SceneObject Pedestrian(SceneObject parent, CityLook look, Vector3 feet, float yaw, int n)
    {
        var person = Person(parent, look, "Pedestrian", feet, yaw, n, isStatic: true);
        MakeHazard(person);
        return person;
    }

    private static void MakeHazard(SceneObject person)
    {
        person.Tag = Tags.People;
        Trigger(person, new Vector3(0.7f, 1.8f, 0.7f));
    }

    // Waits on one pavement, crosses on the zebra, waits, crosses back.
    private static void CrossingWalker(SceneObject parent, CityLook look, GridNode a, GridNode b, int n)
    {
        var u = CityLayout.Direction(a, b);
        var start = CityLayout.OnStreet(a, b, CrossingAlong, -10.3f);
        var anchor = Group(parent.Engine, "Crossing", parent, CityLayout.At(start), CityLayout.YawOf(CityLayout.RightOf(u)));
        float across = 20.6f, kerb = 2.3f;
        float wait = 7f + CityBuilder.Hash(n, 1, 97) * 6f;
        var clip = new AnimationClip("Crossing walk", loop: true);
        float t = 0f;
        void Key(float z, float y) => clip.AddPosition(t, new Vector3(0f, y, z));
        Key(0f, CityLayout.KerbHeight);
        foreach (bool back in new[] { false, true })
        {
            float from = back ? across : 0f, dir = back ? -1f : 1f;
            t += wait; Key(from, CityLayout.KerbHeight);
            clip.AddRotation(t, new Vector3(0f, back ? 180f : 0f, 0f));
            t += kerb / WalkSpeed; Key(from + dir * kerb, CityLayout.KerbHeight);
            t += 0.3f; Key(from + dir * (kerb + 0.4f), 0.02f);
            t += (across - 2f * (kerb + 0.4f)) / WalkSpeed; Key(from + dir * (across - kerb - 0.4f), 0.02f);
            t += 0.3f; Key(from + dir * (across - kerb), CityLayout.KerbHeight);
            t += kerb / WalkSpeed; Key(from + dir * across, CityLayout.KerbHeight);
            clip.AddRotation(t, new Vector3(0f, back ? 180f : 0f, 0f));
        }
        clip.Length = t;
        var person = Person(anchor, look, "Crossing pedestrian", new Vector3(0f, CityLayout.KerbHeight, 0f), 0f, n, isStatic: false);
        MakeHazard(person);
        person.AddComponent(new ClipPlayer { Clip = clip });
        var zebraAt = CityLayout.OnStreet(a, b, CrossingAlong + 1.2f, 0f);
        Block(parent, "Zebra crossing", look.Zebra, zebraAt, 0.021f, new Vector3(3f, 0.01f, CityLayout.RoadWidth - 1f), CityLayout.YawOf(u) + 90f);
    }

    // Walks a stretch of pavement near a street's end and back, clear of the bus stops' middle.
    private static void PavementWalker(SceneObject parent, CityLook look, GridNode a, GridNode b, float side, int n)
    {
        var u = CityLayout.Direction(a, b);
        var start = CityLayout.OnStreet(a, b, 15f, side * 9.6f);
        var anchor = Group(parent.Engine, "Pavement walk", parent, CityLayout.At(start, CityLayout.KerbHeight), CityLayout.YawOf(u));
        const float length = 12f;
        float leg = length / (WalkSpeed * 0.9f);
        var clip = new AnimationClip("Pavement walk", loop: true)
            .AddPosition(0f, Vector3.Zero).AddRotation(0f, Vector3.Zero)
            .AddPosition(leg, new Vector3(0f, 0f, length)).AddRotation(leg, Vector3.Zero)
            .AddRotation(leg + 0.5f, new Vector3(0f, 180f, 0f)).AddPosition(leg + 0.5f, new Vector3(0f, 0f, length))
            .AddPosition(2f * leg + 0.5f, Vector3.Zero).AddRotation(2f * leg + 0.5f, new Vector3(0f, 180f, 0f))
            .AddRotation(2f * leg + 1f, new Vector3(0f, 360f, 0f)).AddPosition(2f * leg + 1f, Vector3.Zero);
        var person = Person(anchor, look, "Walking pedestrian", Vector3.Zero, 0f, n, isStatic: false);
        MakeHazard(person);
        person.AddComponent(new ClipPlayer { Clip = clip });
    }
}
