using RayMesh = Raylib_cs.Mesh;

namespace BusRoute.Desktop.Rendering;

/// <summary>The GPU meshes of one engine mesh and texture repeat at each level of detail (the same mesh where there are no levels).</summary>
internal sealed class MeshSet
{
    public MeshSet(RayMesh high, RayMesh medium, RayMesh low, bool hasLevels)
    {
        High = high;
        Medium = medium;
        Low = low;
        HasLevels = hasLevels;
    }

    public RayMesh High { get; }

    public RayMesh Medium { get; }

    public RayMesh Low { get; }

    /// <summary>True when the levels differ, so picking one is worth its cost.</summary>
    public bool HasLevels { get; }

    public RayMesh For(MeshDetail detail) => detail switch
    {
        MeshDetail.High => High,
        MeshDetail.Medium => Medium,
        _ => Low,
    };
}
