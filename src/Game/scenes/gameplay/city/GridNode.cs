using System.Numerics;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>An intersection of the city's street grid: column <paramref name="I"/> (west to east), row <paramref name="J"/> (south to north).</summary>
public readonly record struct GridNode(int I, int J)
{
    /// <summary>The intersection's centre on the ground plane, (x, z).</summary>
    public Vector2 Position => new(I * CityLayout.Pitch, J * CityLayout.Pitch);

    public override string ToString() => $"({I},{J})";
}
