/*
 * Builds the shop's 3D showroom in the world, apart from the menu street, and gives StoreManager
 * what it needs to page through it. One loop makes a stand, a bus and a store entry per livery, in
 * livery order, so an entry's index also gives its place along x. A view object then starts at the
 * first bus with the camera as its child, so moving the view carries the camera along at a fixed
 * distance and angle.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes.Kit;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Menu;

// The shop's showroom: a bus per livery on its own stand, and the view that moves between them.
public static partial class MenuScene
{
    /// <summary>Where the showroom's first stand is, well away from the menu street.</summary>
    public static readonly Vector3 ShowroomOrigin = new(1000f, 0f, 0f);

    /// <summary>Distance between two stands along x.</summary>
    public const float StandSpacing = 40f;

    private static SceneObject BuildShowroom(GameEngine e, StoreManager shop)
    {
        var root = e.CreateObject("StoreElements");
        root.Transform.Position = ShowroomOrigin;
        var floor = new Material("Showroom floor", Color.White, Texture.Checker("Showroom floor", 64, 8, Color.FromHex("#596273"), Color.FromHex("#4B5363")));
        floor.TextureTiling = new Vector2(20f, 20f);
        var stand = new Material("Stand", Color.FromHex("#2F3A4A"));
        var rim = new Material("Stand rim", Color.FromHex("#FFD21F"));
        var wall = new Material("Showroom wall", Color.FromHex("#3A4557"));

        var liveries = Liveries.All;
        // This is the span between the first and last stand centres, so four liveries give 3 * 40
        // = 120. Floor and wall are centred on half of it and reach past both ends.
        float length = (liveries.Count - 1) * StandSpacing;
        Shape(root, "Floor", Mesh.Plane, floor, new(length / 2f, 0f, 0f), new(length / 10f + 8f, 1f, 8f));
        Shape(root, "Back wall", Mesh.Box, wall, new(length / 2f, 10f, 22f), new(length + 80f, 20f, 1f));

        var bodies = Liveries.CreateBodyMaterials();
        var trim = BusTrimMaterials.Create();
        // Entry i joins livery i with body material i and stats picture i, so those lists must be
        // in the same order and no shorter than the liveries.
        var entries = new _StoreElementProperties[liveries.Count];
        var art = MenuArtBuilder.Shared;
        for (int i = 0; i < liveries.Count; i++)
        {
            var at = new Vector3(i * StandSpacing, 0f, 0f);
            Shape(root, "Stand", Mesh.Cylinder, stand, at + new Vector3(0f, 0.08f, 0f), new(15f, 0.08f, 15f));
            // The rim is 0.6 wider than the stand and lower, so it shows as a ring around the
            // foot.
            Shape(root, "Stand rim", Mesh.Cylinder, rim, at + new Vector3(0f, 0.05f, 0f), new(15.6f, 0.05f, 15.6f));
            var bus = BusArtBuilder.BuildStanding(e, $"Showroom bus {i}", root, bodies[i], trim);
            // The height is the stand's centre plus its y scale, 0.08 + 0.08 = 0.16, so a change
            // to the stand's thickness must be repeated here.
            bus.Transform.LocalPosition = at + new Vector3(0f, 0.16f, 0f);
            bus.Transform.LocalEulerAngles = new(0f, 172f, 0f);
            entries[i] = new _StoreElementProperties
            {
                _Name = liveries[i].Name,
                _Price = liveries[i].Price,
                _Element = bus,
                _Properties = art.Stats[i],
            };
        }
        shop.StoreElements = entries;

        // The shop puts the view on the bus on show; the camera rides on it, a few metres off.
        var view = e.CreateObject("CamView", root);
        // The first entry must exist, so an empty livery list would fail here. The view is placed
        // before the camera is aimed, because LookAt below uses its world position.
        view.Transform.LocalPosition = entries[0]._Element!.Transform.LocalPosition;
        var cam = e.CreateObject("ShopCamera", view);
        cam.Transform.LocalPosition = new(-10.5f, 5.2f, -14f);
        cam.Transform.LookAt(view.Transform.Position + new Vector3(0f, -0.2f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = Color.FromHex("#2A2F3A");
        shop.CamView = view;
        return root;
    }
}
