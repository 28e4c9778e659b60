using Raylib_cs;
using EngineTexture = BusRoute.Engine.Rendering.Texture;
using RayMaterial = Raylib_cs.Material;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// One GPU material per main texture (one for "no texture"), all with the lit shader and a
/// white base colour: each renderer's material colour travels as its instance colour, so
/// renderers that differ only in colour still batch together.
/// </summary>
public sealed class GpuMaterials : IDisposable
{
    private readonly LitShader _shader;
    private readonly GpuTextures _textures;
    private readonly WeakGpuCache<EngineTexture, RayMaterial> _textured = new(FreeMaps);
    private RayMaterial? _plain;

    /// <summary>Creates the cache over the shader and the texture cache it draws with.</summary>
    public GpuMaterials(LitShader shader, GpuTextures textures)
    {
        _shader = shader;
        _textures = textures;
    }

    /// <summary>The GPU material for <paramref name="texture"/> (null: untextured).</summary>
    public RayMaterial Get(EngineTexture? texture)
    {
        if (texture == null) return _plain ??= Create(null);
        if (!_textured.TryGet(texture, out var material))
        {
            material = Create(texture);
            _textured.Add(texture, material);
        }
        return material;
    }

    /// <summary>Textured materials held.</summary>
    public int Count => _textured.Count;

    /// <summary>Frees the materials of engine textures that have been collected; returns how many.</summary>
    public int Sweep() => _textured.Sweep();

    /// <summary>Frees the materials' maps; the shader and the textures belong to their owners.</summary>
    public void Dispose()
    {
        if (_plain is { } plain) FreeMaps(plain);
        _plain = null;
        _textured.Clear();
    }

    // UnloadMaterial would unload the shared shader and the texture too, so only the maps are freed.
    private static unsafe void FreeMaps(RayMaterial material) => Raylib.MemFree(material.Maps);

    private unsafe RayMaterial Create(EngineTexture? texture)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader.Standard;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        if (texture != null) material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(texture);
        return material;
    }
}
