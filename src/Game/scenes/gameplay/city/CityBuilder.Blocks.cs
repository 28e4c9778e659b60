/*
 * Fills every cell of the street grid. BuildBlocks walks the cells, lays slab and kerb walls, then
 * hands the centre to one builder chosen by the cell's id; a cell with no special id becomes a
 * town block. The builders here work in metres from that centre, within LotHalf (74 / 2 - 3.5 =
 * 33.5), and stand things on KerbHeight, the slab's top. Variety comes from Hash over ids and
 * counters, so a rebuild gives the same city, but reordering the counters changes it.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

// The blocks between the streets: a raised pavement slab each, and on it buildings, a park or the depot.
internal static partial class CityBuilder
{
    /// <summary>The park with its trees.</summary>
    public static readonly GridNode ParkBlock = new(1, 1);

    /// <summary>The bus depot with parked buses.</summary>
    public static readonly GridNode DepotBlock = new(0, 0);

    /// <summary>The Central Station, where every route ends.</summary>
    public static readonly GridNode StationBlock = new(2, 2);

    /// <summary>
    /// Repeated entries weight the pick: 3 and 5 floors hold two slots of five each, 8 floors only
    /// one.
    /// </summary>
    private static readonly float[] Floors = { 3f, 5f, 8f, 5f, 3f };
    private const float FloorHeight = 3.5f;

    private static void BuildBlocks(GameEngine e, SceneObject city, CityLook look)
    {
        var blocks = Group(e, "Blocks", city);
        // Both loops stop one line early, since a block needs an intersection at its far corner
        // too: 6 columns and 5 rows give 5 x 4 = 20 blocks.
        for (int i = 0; i + 1 < CityLayout.Columns; i++)
        {
            for (int j = 0; j + 1 < CityLayout.Rows; j++)
            {
                var id = new GridNode(i, j);
                var block = Group(e, $"Block {id}", blocks);
                var centre = BlockCentre(id);
                Solid(Block(block, "Pavement", look.Paving, centre, 0f, new Vector3(CityLayout.SegmentLength, CityLayout.KerbHeight, CityLayout.SegmentLength)));
                Kerbs(block, centre, new Vector2(CityLayout.SegmentLength));
                if (id == ParkBlock) BuildPark(block, look, centre);
                else if (id == DepotBlock) BuildDepot(block, look, centre);
                else if (id == StationBlock) StationBuilder.BuildStationBlock(block, look, centre);
                else BuildTownBlock(block, look, id, centre);
            }
        }
    }

    /// <summary>The middle of block (i, j), whose south-west corner is intersection (i, j).</summary>
    public static Vector2 BlockCentre(GridNode id) => new((id.I + 0.5f) * CityLayout.Pitch, (id.J + 0.5f) * CityLayout.Pitch);

    /// <summary>Half the side of a block's lot: the block inside its pavements.</summary>
    public static float LotHalf => CityLayout.SegmentLength / 2f - CityLayout.Pavement;

    private static void BuildTownBlock(SceneObject block, CityLook look, GridNode id, Vector2 centre)
    {
        float half = LotHalf, top = CityLayout.KerbHeight;
        Block(block, "Courtyard", look.Lawn, centre, top, new Vector3(2f * half, 0.02f, 2f * half));
        // Three buildings along the south and north sides, one along each of the others between them.
        const float depth = 17f, gap = 2f;
        // With a lot 67 m wide, (67 - 4) / 3 makes each building 21 m wide, centred at x = -23, 0
        // and 23.
        float width = (2f * half - 2f * gap) / 3f;
        // Numbers the eight buildings and seeds their looks: south row 0-2, west 3, north row 4-6,
        // east 7.
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 3; k++)
            {
                float x = -half + width / 2f + k * (width + gap);
                // Centres lie 24 m out, so each row covers 15.5 to 32.5 m and keeps 1 m back from
                // the lot's edge.
                var at = centre + new Vector2(x, side * (half - depth / 2f - 1f));
                Building(block, look, id, n++, at, new Vector2(width, depth));
            }
            var sideAt = centre + new Vector2(side * (half - depth / 2f - 1f), 0f);
            // What the two rows leave free, less a gap at each end: 67 - 36 - 4 = 27 m, so the
            // corners don't collide.
            Building(block, look, id, n++, sideAt, new Vector2(2f * half - 2f * (depth + 1f) - 2f * gap, depth), sideways: true);
        }
        // The trees stand on a slant inside the open 31 m square between the buildings; the
        // block's indices shift the seed so that neighbouring yards differ.
        for (int t = 0; t < 3; t++)
            Tree(block, look, centre + new Vector2(-9f + t * 9f, (t - 1) * 3f), top, t + id.I * 7 + id.J * 3);
    }

    // The footprint is width along the street it faces by depth into the block.
    private static void Building(SceneObject block, CityLook look, GridNode id, int n, Vector2 at, Vector2 footprint, bool sideways = false)
    {
        // The remainder matters only when Hash returns exactly 1, which would otherwise index past
        // the end. A hash of 0.5 gives slot 2: 8 floors, 28 m high.
        float floors = Floors[(int)(Hash(id.I * 13 + n, id.J * 7, 41) * Floors.Length) % Floors.Length];
        float height = floors * FloorHeight;
        // The box is not turned, so a building facing east or west swaps its X and Z sizes
        // instead.
        var size = sideways ? new Vector3(footprint.Y, height, footprint.X) : new Vector3(footprint.X, height, footprint.Y);
        // May equal Walls.Length when Hash is 1; WallFor and the roof pick below both wrap it.
        int colour = (int)(Hash(id.I + n * 5, id.J * 11 + n, 43) * look.Walls.Length);
        // The facade repeats once per floor, so windows keep their height on low and tall
        // buildings alike.
        var wall = look.WallFor(colour, new Vector2(5f, floors));
        var building = Block(block, "Building", wall, at, CityLayout.KerbHeight, size);
        Solid(building);
        float top = CityLayout.KerbHeight + height;
        Block(block, "Roof", look.Roofs[(colour + n) % look.Roofs.Length], at, top, new Vector3(size.X - 0.6f, 0.4f, size.Z - 0.6f));
        if (Hash(id.I * 3 + n, id.J, 47) > 0.45f)
            Block(block, "Roof unit", look.RoofLight, at + new Vector2(size.X * 0.2f, -size.Z * 0.15f), top + 0.4f, new Vector3(3.5f, 1.8f, 2.5f));
    }

    private static void BuildPark(SceneObject block, CityLook look, Vector2 centre)
    {
        float half = LotHalf, top = CityLayout.KerbHeight;
        Block(block, "Lawn", look.Lawn, centre, top, new Vector3(2f * half, 0.03f, 2f * half));
        Block(block, "Path NS", look.Concrete, centre, top, new Vector3(4f, 0.05f, 2f * half));
        Block(block, "Path EW", look.Concrete, centre, top, new Vector3(2f * half, 0.05f, 4f));
        Shape(block, "Fountain basin", Mesh.Cylinder, look.Stone, CityLayout.At(centre, top + 0.4f), new Vector3(9f, 0.4f, 9f));
        Shape(block, "Fountain water", Mesh.Cylinder, look.Water, CityLayout.At(centre, top + 0.75f), new Vector3(8f, 0.05f, 8f));
        Shape(block, "Fountain column", Mesh.Cylinder, look.Stone, CityLayout.At(centre, top + 1.6f), new Vector3(1f, 1.2f, 1f));
        int n = 0;
        for (int gx = -2; gx <= 2; gx++)
            for (int gz = -2; gz <= 2; gz++)
            {
                // Skips the middle row and column, which hold the paths and fountain, leaving 16
                // of the 25 spots.
                if (gx == 0 || gz == 0) continue;
                // Shifts each tree up to 2.5 m either way, so it stays at least 10.5 m off both
                // path centre lines and at most 28.5 m out, within the lot.
                var jitter = new Vector2(Hash(gx, gz, 51) - 0.5f, Hash(gz, gx, 53) - 0.5f) * 5f;
                Tree(block, look, centre + new Vector2(gx * 13f, gz * 13f) + jitter, top, n++);
            }
        foreach (float side in new[] { -1f, 1f })
            Block(block, "Bench", look.Bench, centre + new Vector2(side * 8f, 3f), top, new Vector3(2f, 0.5f, 0.6f));
    }

    private static void BuildDepot(SceneObject block, CityLook look, Vector2 centre)
    {
        float half = LotHalf, top = CityLayout.KerbHeight;
        Block(block, "Yard", look.Concrete, centre, top, new Vector3(2f * half, 0.03f, 2f * half));
        // The hall fills z from 11.5 to 31.5 m north of the centre, clear of the buses, whose
        // noses end 0.5 m south of it.
        var hall = Block(block, "Depot hall", look.WallFor(5, new Vector2(12f, 3f)), centre + new Vector2(0f, half - 12f), top, new Vector3(2f * half - 6f, 10f, 20f));
        Solid(hall);
        Block(block, "Depot roof", look.Roof, centre + new Vector2(0f, half - 12f), top + 10f, new Vector3(2f * half - 5f, 0.5f, 21f));
        // Parked buses in the yard, behind the kerb.
        for (int k = 0; k < 4; k++)
        {
            var at = centre + new Vector2(-22f + k * 14f, -6f);
            // Stepping by three through the eight paints gives 0, 3, 6 and 1, four different
            // colours.
            var bus = Block(block, "Parked bus", look.CarPaints[(k * 3) % look.CarPaints.Length], at, top + 0.4f, new Vector3(2.5f, 2.8f, 11f));
            Solid(bus);
            // Slightly wider than the body, so the glass shows 3 cm proud of each side instead of
            // being hidden in it.
            Block(block, "Parked bus windows", look.Glass, at, top + 1.9f, new Vector3(2.56f, 0.9f, 9.5f));
        }
    }

    private static void Tree(SceneObject parent, CityLook look, Vector2 at, float baseY, int n)
    {
        // Height, kind and crown size all hang on n alone, so equal seeds give identical trees.
        float h = 2.4f + Hash(n, 3, 61) * 1.6f;
        // The cylinder mesh is two units tall, so half of h serves both as its centre's height and
        // its Y scale.
        Shape(parent, "Trunk", Mesh.Cylinder, look.Trunk, CityLayout.At(at, baseY + h / 2f), new Vector3(0.35f, h / 2f, 0.35f));
        if (Hash(n, 5, 63) > 0.7f)
            Shape(parent, "Pine", Mesh.Cone, look.Pine, CityLayout.At(at, baseY + h + 2.2f), new Vector3(3.4f, 5.5f, 3.4f));
        else
        {
            float r = 3.2f + Hash(n, 7, 67) * 1.4f;
            Shape(parent, "Crown", Mesh.Sphere, n % 2 == 0 ? look.Leaves : look.LeavesLight, CityLayout.At(at, baseY + h + r * 0.35f), new Vector3(r, r * 0.9f, r));
        }
    }
}
