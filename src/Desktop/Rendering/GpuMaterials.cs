using BusRoute.Desktop.Backend;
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
    private readonly Dictionary<EngineTexture, RayMaterial> _textured = new(ReferenceEqualityComparer.Instance);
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
        if (!_textured.TryGetValue(texture, out var material))
        {
            material = Create(texture);
            _textured.Add(texture, material);
        }
        return material;
    }

    /// <summary>Frees the materials' maps; the shader and the textures belong to their owners.</summary>
    public unsafe void Dispose()
    {
        // UnloadMaterial would unload the shared shader too, so only the maps are freed.
        if (_plain is { } plain) Raylib.MemFree(plain.Maps);
        foreach (var material in _textured.Values) Raylib.MemFree(material.Maps);
        _plain = null;
        _textured.Clear();
    }

    private unsafe RayMaterial Create(EngineTexture? texture)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader.Standard;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        if (texture != null) material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(texture);
        return material;
    }
}
