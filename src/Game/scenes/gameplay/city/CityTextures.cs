using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's generated textures: asphalt, paving, facades. The road's paint is not in them
/// (see <see cref="RoadMarkingsBuilder"/>), so any look's road texture keeps it. Textures are
/// immutable, so one set serves every load of the scene and the host uploads each once.
/// </summary>
internal static class CityTextures
{
    /// <summary>Pixels per metre of the road textures.</summary>
    private const int RoadPixels = 8;

    /// <summary>Metres of street one road texture covers, and the spacing of the centre line's dashes.</summary>
    public const float RoadRepeat = 9.25f;

    private static readonly Color AsphaltDark = Color.FromHex("#34373C");
    private static readonly Color AsphaltLight = Color.FromHex("#41454B");
    private static readonly Color Paint = Color.FromHex("#EDEBE4");

    private static readonly Lazy<Texture> RoadTexture = new(PaintRoad);
    private static readonly Lazy<Texture> PavingTexture = new(PaintPaving);
    private static readonly Lazy<Texture> HomesTexture = new(() => PaintFacade("Facade homes", 0.22f, 0.3f, 0.56f, 0.42f));
    private static readonly Lazy<Texture> OfficeTexture = new(() => PaintFacade("Facade offices", 0.08f, 0.14f, 0.84f, 0.66f));
    private static readonly Lazy<Texture> FlatsTexture = new(() => PaintFacade("Facade flats", 0.3f, 0.24f, 0.4f, 0.5f));
    private static readonly Lazy<Texture> GrassTexture = new(() => Texture.Noise("City grass", 64, 8, Color.FromHex("#4C8A36"), Color.FromHex("#67A846"), seed: 3));
    private static readonly Lazy<Texture> WaterTexture = new(() => Texture.Noise("River water", 64, 6, Color.FromHex("#1E5E86"), Color.FromHex("#3C89B5"), seed: 7));
    private static readonly Lazy<Texture> ZebraTexture = new(() => Texture.Stripes("Zebra crossing", 8, 64, 8, 0.5f, AsphaltDark, Paint));
    private static readonly Lazy<Texture> BarrierTexture = new(() => Texture.Stripes("Barrier stripes", 8, 32, 4, 0.5f, Color.White, Color.FromHex("#D7263D")));

    /// <summary>A street's bare asphalt across its width (u) and along one repeat (v).</summary>
    public static Texture Road => RoadTexture.Value;

    /// <summary>Paving slabs, 2 m each, for one 4 m repeat.</summary>
    public static Texture Paving => PavingTexture.Value;

    public static Texture Homes => HomesTexture.Value;
    public static Texture Offices => OfficeTexture.Value;
    public static Texture Flats => FlatsTexture.Value;
    public static Texture Grass => GrassTexture.Value;
    public static Texture Water => WaterTexture.Value;

    /// <summary>White bars across the texture's height, for zebra crossings (bars along the traffic).</summary>
    public static Texture Zebra => ZebraTexture.Value;

    public static Texture Barrier => BarrierTexture.Value;

    private static Texture PaintRoad()
    {
        int w = (int)(CityLayout.RoadWidth * RoadPixels), h = (int)(RoadRepeat * RoadPixels);
        return Texture.FromPixels("Road", w, h, Asphalt(w, h, 11));
    }

    private static Texture PaintPaving()
    {
        const int n = 32;
        var px = new Color[n * n];
        var stone = Color.FromHex("#B7B2A8");
        var joint = Color.FromHex("#8F8A82");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool seam = x % 16 == 0 || y % 16 == 0;
                float shade = 0.96f + 0.08f * Noise(x / 16, y / 16, 5);
                px[y * n + x] = seam ? joint : (stone * shade) with { A = 1f };
            }
        return Texture.FromPixels("Paving", n, n, px);
    }

    // One window module of a facade: wall all round, a window of the given share, a sill.
    private static Texture PaintFacade(string name, float left, float top, float width, float height)
    {
        const int n = 32;
        var px = new Color[n * n];
        var wall = new Color(0.92f, 0.9f, 0.86f);
        var glass = new Color(0.3f, 0.38f, 0.48f);
        var frame = new Color(0.62f, 0.6f, 0.58f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n, v = (y + 0.5f) / n;
                bool inWindow = u > left && u < left + width && v > top && v < top + height;
                bool sill = u > left - 0.03f && u < left + width + 0.03f && v >= top + height && v < top + height + 0.06f;
                bool reflection = inWindow && u - left < (v - top) * 0.6f;
                px[y * n + x] = sill ? frame : inWindow ? (reflection ? (glass * 1.25f) with { A = 1f } : glass) : wall;
            }
        return Texture.FromPixels(name, n, n, px);
    }

    private static Color[] Asphalt(int w, int h, int seed)
    {
        var px = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = Color.Lerp(AsphaltDark, AsphaltLight, Noise(x / 2, y / 2, seed));
        return px;
    }

    /// <summary>A repeatable value in 0..1 for a cell.</summary>
    internal static float Noise(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2246822519u);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }
}
