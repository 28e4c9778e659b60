using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Gameplay.Route;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

// Along the streets: trees and lamp posts on the pavements behind the kerb, and the obstacles a
// driver can see and pass: parked cars at the kerb and road works in the kerb lane, on the
// streets no route drives. The middle of each street's pavements is left free for bus stops.
internal static partial class CityBuilder
{
    private static void BuildStreetside(GameEngine e, SceneObject city, CityLook look)
    {
        var side = Group(e, "Streetside", city);
        var driven = RouteTable.DrivenStreets();
        int n = 0;
        foreach (var (a, b) in AllStreets())
        {
            foreach (float s in new[] { 1f, -1f })
            {
                bool riverside = a.J == 0 && b.J == 0 && s < 0f;
                if (!riverside)
                {
                    Tree(side, look, CityLayout.OnStreet(a, b, s > 0f ? 14f : 76f, s * 10.6f), CityLayout.KerbHeight, n++);
                }
                LampPost(side, look, CityLayout.OnStreet(a, b, s > 0f ? 22f : 68f, s * LampLateral), a, b, s);
                if (riverside) Block(side, "Bench", look.Bench, CityLayout.OnStreet(a, b, 27f, s * 10.4f), CityLayout.KerbHeight, new Vector3(2f, 0.5f, 0.6f), YawAlong(a, b));
            }
            if (!driven.Contains(RoadGraph.Key(a, b))) ParkedCars(side, look, a, b, n++);
        }
        RoadWorks(side, look, RoadWorksStreet.A, RoadWorksStreet.B);
    }

    /// <summary>Lamp posts stand a metre behind the kerb, out of reach of the bus's mirrors.</summary>
    private const float LampLateral = CityLayout.HalfRoad + 1f;

    /// <summary>Parked cars keep close to the kerb, leaving most of their lane to pass them in.</summary>
    private const float ParkedLateral = CityLayout.HalfRoad - 1.05f;

    /// <summary>The street with road works in its kerb lane: one that neither routes nor traffic drive.</summary>
    public static readonly (GridNode A, GridNode B) RoadWorksStreet = (new GridNode(4, 0), new GridNode(4, 1));

    /// <summary>Every street once, from its south or west end.</summary>
    public static IEnumerable<(GridNode A, GridNode B)> AllStreets()
    {
        for (int i = 0; i < CityLayout.Columns; i++)
            for (int j = 0; j < CityLayout.Rows; j++)
            {
                var a = new GridNode(i, j);
                if (i + 1 < CityLayout.Columns) yield return (a, new GridNode(i + 1, j));
                if (j + 1 < CityLayout.Rows) yield return (a, new GridNode(i, j + 1));
            }
    }

    private static float YawAlong(GridNode a, GridNode b) => CityLayout.YawOf(CityLayout.Direction(a, b));

    private static void LampPost(SceneObject parent, CityLook look, Vector2 at, GridNode a, GridNode b, float side)
    {
        var post = Block(parent, "Lamp post", look.Metal, at, CityLayout.KerbHeight, new Vector3(0.22f, 6f, 0.22f));
        Solid(post);
        var arm = CityLayout.RightOf(CityLayout.Direction(a, b)) * (-side * 0.6f);
        Block(parent, "Lamp", look.Lamp, at + arm, CityLayout.KerbHeight + 5.7f, new Vector3(0.5f, 0.3f, 0.5f) + new Vector3(MathF.Abs(arm.X), 0f, MathF.Abs(arm.Y)) * 2f);
    }

    private static void ParkedCars(SceneObject parent, CityLook look, GridNode a, GridNode b, int n)
    {
        float side = Hash(a.I, a.J * 5 + b.J, 81) > 0.5f ? 1f : -1f;
        float yaw = YawAlong(a, b) + (side > 0f ? 0f : 180f);
        for (int k = 0; k < 3; k++)
        {
            if (Hash(n, k, 83) < 0.3f) continue;
            var at = CityLayout.OnStreet(a, b, 30f + k * 14f, side * ParkedLateral);
            var paint = look.CarPaints[(int)(Hash(n, k, 85) * look.CarPaints.Length) % look.CarPaints.Length];
            var car = Group(parent.Engine, "Parked car", parent, CityLayout.At(at), yaw);
            car.Tag = Tags.GameOver;
            car.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(1.9f, 1.45f, 4.3f), Center = new Vector3(0f, 0.875f, 0f) });
            Shape(car, "Body", Mesh.Box, paint, new Vector3(0f, 0.72f, 0f), new Vector3(1.9f, 0.8f, 4.3f));
            Shape(car, "Cabin", Mesh.Box, look.Glass, new Vector3(0f, 1.38f, -0.3f), new Vector3(1.7f, 0.55f, 2.2f));
            foreach (float wz in new[] { -1.35f, 1.35f })
            {
                var axle = Shape(car, "Wheels", Mesh.Cylinder, look.Tyre, new Vector3(0f, 0.34f, wz), new Vector3(0.68f, 0.98f, 0.68f));
                axle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }
        }
    }

    private static void RoadWorks(SceneObject parent, CityLook look, GridNode a, GridNode b)
    {
        var works = Group(parent.Engine, "Road works", parent);
        for (int k = 0; k < 3; k++)
        {
            var at = CityLayout.OnStreet(a, b, 40f + k * 5f, 5.6f);
            Solid(Block(works, "Barrier", look.Barrier, at, 0.3f, new Vector3(4f, 0.5f, 0.25f), YawAlong(a, b) + 90f), Tags.GameOver);
            foreach (float dx in new[] { -1.8f, 1.8f })
                Block(works, "Barrier leg", look.Metal, at + CityLayout.RightOf(CityLayout.Direction(a, b)) * dx, 0f, new Vector3(0.1f, 0.3f, 0.5f), YawAlong(a, b));
        }
        for (int k = 0; k < 5; k++)
            Shape(works, "Cone", Mesh.Cone, look.Cone, CityLayout.At(CityLayout.OnStreet(a, b, 34f + k * 4f, 3.6f), 0.35f), new Vector3(0.45f, 0.7f, 0.45f));
    }
}
