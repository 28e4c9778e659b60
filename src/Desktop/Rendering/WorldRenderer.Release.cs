namespace BusRoute.Desktop.Rendering;

public sealed partial class WorldRenderer
{
    /// <summary>GPU textures, engine meshes and textured materials held.</summary>
    public (int Textures, int Meshes, int Materials) Held => (_textures.Count, _meshes.Count, _materials.Count);

    /// <summary>
    /// Unloads the GPU side of engine textures and meshes that have been collected (those of a
    /// scene that was replaced); returns how many were let go. Call between frames.
    /// </summary>
    public int ReleaseUnused()
    {
        int released = _materials.Sweep() + _meshes.Sweep() + _textures.Sweep();
        if (released == 0) return 0;
        // A batch group keeps its mesh and material, whose ids the GPU may now give to new ones.
        _solid.Reset();
        _seeThrough.Reset();
        return released;
    }
}
