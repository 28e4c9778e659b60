using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Common;

/// <summary>
/// The bus liveries in shop order: index i is the livery the shop stores under "PlayerLock" + i
/// and "SelectedPlayer". The showroom buses and the gameplay bus are dressed from the same list.
/// </summary>
public static class Liveries
{
    /// <summary>The liveries, in shop order; the first is owned from the start.</summary>
    public static IReadOnlyList<Livery> All { get; } = new[]
    {
        new Livery("City Classic", 0f, Color.FromHex("#F2B705"), Color.FromHex("#1E2A38"), 2, 2, 3),
        new Livery("Metro Red", 3000f, Color.FromHex("#C8281E"), Color.FromHex("#F4F1EA"), 3, 3, 3),
        new Livery("Green Line", 6000f, Color.FromHex("#2E9E4F"), Color.FromHex("#F4F1EA"), 3, 4, 4),
        new Livery("Night Express", 10000f, Color.FromHex("#1F3A8A"), Color.FromHex("#7FD3F5"), 4, 4, 4),
        new Livery("Airport Shuttle", 15000f, Color.FromHex("#ECEFF3"), Color.FromHex("#F07C1E"), 5, 5, 5),
    };

    /// <summary>
    /// New body materials, one per livery in shop order (element i dresses livery i): the body
    /// colour with a band in the stripe colour. Each call makes fresh materials for one scene.
    /// </summary>
    public static Material[] CreateBodyMaterials()
    {
        var materials = new Material[All.Count];
        for (int i = 0; i < materials.Length; i++) materials[i] = CreateBodyMaterial(i);
        return materials;
    }

    /// <summary>A new body material for livery <paramref name="index"/>: its colours are in the texture, the tint is white.</summary>
    public static Material CreateBodyMaterial(int index)
    {
        var livery = All[index];
        var band = Texture.Stripes($"{livery.Name} band", 8, 64, 1, 0.16f, livery.Body, livery.Stripe);
        return new Material($"Livery {livery.Name}", Color.White, band);
    }
}
