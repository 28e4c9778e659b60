using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Scenes.Gameplay.Route;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The materials of one build of the gameplay scene. Plain colours all batch together per mesh in
/// the host, so variety in colour is free; each texture (and tiling) is a batch of its own, so the
/// textured looks are few.
/// </summary>
internal sealed class CityLook
{
    public Material Road { get; } = Textured("Road", CityTextures.Road, new(1f, CityLayout.SegmentLength / CityTextures.RoadRepeat));
    public Material Paving { get; } = Textured("Paving", CityTextures.Paving, new(CityLayout.SegmentLength / 4f, CityLayout.SegmentLength / 4f));
    public Material Lawn { get; } = Textured("Lawn", CityTextures.Grass, new(8f, 8f));
    public Material Water { get; } = Textured("Water", CityTextures.Water, new(30f, 4f));
    public Material Zebra { get; } = Textured("Zebra", CityTextures.Zebra, Vector2.One);
    public Material Barrier { get; } = Textured("Barrier", CityTextures.Barrier, new(1f, 4f));

    public Material Concrete { get; } = Plain("Concrete", "#A8A39A");
    public Material Stone { get; } = Plain("River wall", "#6F6A62");
    public Material RiverBed { get; } = Plain("River bed", "#2C3A33");
    public Material Roof { get; } = Plain("Roof", "#4A4D52");
    public Material RoofLight { get; } = Plain("Roof light", "#7A7D80");
    public Material Glass { get; } = Plain("Glass", "#3E5A74");
    public Material Trunk { get; } = Plain("Trunk", "#6B4A2F");
    public Material Leaves { get; } = Plain("Leaves", "#3F7F3A");
    public Material LeavesLight { get; } = Plain("Leaves light", "#5C9A3F");
    public Material Pine { get; } = Plain("Pine", "#2F5E35");
    public Material Metal { get; } = Plain("Metal", "#5A6068");
    /// <summary>Lamps give their own light, so they show at night.</summary>
    public Material Lamp { get; } = new("Lamp", Color.FromHex("#FFF2C4")) { Unlit = true };
    public Material TailLight { get; } = new("Tail light", Color.FromHex("#E8231B")) { Unlit = true };
    public Material YellowPaint { get; } = Plain("Yellow paint", "#FFCC1A");
    public Material WhitePaint { get; } = Plain("White paint", "#EDEBE4");
    public Material Beacon { get; } = Plain("Stop beacon", "#FFD21F");
    public Material StandBeacon { get; } = Plain("Stand beacon", "#37D67A");
    public Material RouteArrow { get; } = Plain("Route arrow", "#F4F6F2");
    public Material MapRoute { get; } = Plain("Route on map", "#3FA9FF");
    public Material BusOnMap { get; } = Plain("Bus on map", "#FF5A36");
    public Material SignBlue { get; } = Plain("Sign blue", "#1F5FBF");
    public Material Bench { get; } = Plain("Bench", "#8A5A35");
    public Material Cone { get; } = Plain("Traffic cone", "#F26A1B");
    public Material Skin { get; } = Plain("Skin", "#E0B48A");
    public Material SkinDark { get; } = Plain("Skin dark", "#8D5A3B");
    public Material Tyre { get; } = Plain("Tyre", "#1E1F22");

    /// <summary>Walls of the buildings: a few facades, each in several colours.</summary>
    public Material[] Walls { get; } =
    {
        Textured("Wall cream", CityTextures.Homes, Vector2.One, "#F2E3C6"),
        Textured("Wall brick", CityTextures.Homes, Vector2.One, "#C8745A"),
        Textured("Wall sand", CityTextures.Flats, Vector2.One, "#E3C38E"),
        Textured("Wall sky", CityTextures.Offices, Vector2.One, "#A9C8E0"),
        Textured("Wall mint", CityTextures.Flats, Vector2.One, "#A7D3B5"),
        Textured("Wall grey", CityTextures.Offices, Vector2.One, "#C9CDD2"),
        Textured("Wall rose", CityTextures.Homes, Vector2.One, "#E6B3B0"),
        Textured("Wall white", CityTextures.Offices, Vector2.One, "#F4F4F0"),
    };

    /// <summary>Roofs of the buildings, seen from the main camera above.</summary>
    public Material[] Roofs { get; } = new[] { "#4A4D52", "#9A5B46", "#6E7B6A", "#8C8F93", "#5B6472" }
        .Select((hex, i) => Plain($"Roof {i}", hex)).ToArray();

    /// <summary>Clothes of the people.</summary>
    public Material[] Clothes { get; } = new[] { "#D7263D", "#1F5FBF", "#2FA84F", "#F08A1C", "#6C4AB6", "#2B2D42", "#F2C14E", "#3AAFA9" }
        .Select((hex, i) => Plain($"Clothes {i}", hex)).ToArray();

    /// <summary>Paints of parked and driving cars.</summary>
    public Material[] CarPaints { get; } = new[] { "#C0392B", "#2E86C1", "#F1C40F", "#ECF0F1", "#27AE60", "#34495E", "#E67E22", "#8E44AD" }
        .Select((hex, i) => Plain($"Car paint {i}", hex)).ToArray();

    /// <summary>A copy of a wall with its windows repeated <paramref name="tiling"/> times, for one building size.</summary>
    public Material WallFor(int colour, Vector2 tiling)
    {
        var wall = Walls[colour % Walls.Length];
        return new Material(wall.Name, wall.Color, wall.MainTexture) { TextureTiling = tiling };
    }

    private static Material Plain(string name, string hex) => new(name, Color.FromHex(hex));

    private static Material Textured(string name, Texture texture, Vector2 tiling, string tint = "#FFFFFF") =>
        new(name, Color.FromHex(tint), texture) { TextureTiling = tiling };
}
