using System.Numerics;
using BusRoute.Desktop.Backend;
using BusRoute.Engine.Rendering;
using EngineColor = BusRoute.Engine.Rendering.Color;
using EngineTexture = BusRoute.Engine.Rendering.Texture;

namespace BusRoute.Desktop.Rendering;

public sealed partial class WorldRenderer
{
    private readonly InstanceBatcher _static;
    private readonly InstanceBatcher _staticSeeThrough;
    private readonly List<(Material? Material, EngineColor Color, EngineTexture? Texture, Vector2 Tiling)> _staticLooks = new();
    private int _staticVersion = -1;

    /// <summary>
    /// Static scenery is collected again only when a static renderer came, went or was given
    /// another mesh or material, or when one of the few materials they use changed its look.
    /// </summary>
    private void CollectStatic(RenderModel model)
    {
        if (model.StaticVersion == _staticVersion && !StaticLooksChanged()) return;
        _staticVersion = model.StaticVersion;
        _static.Clear();
        _staticSeeThrough.Clear();
        _staticLooks.Clear();
        var seen = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        var renderers = model.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic) continue;
            Add(_static, _staticSeeThrough, r);
            if (r.SharedMaterial is { } m && seen.Add(m)) _staticLooks.Add((m, m.Color, m.MainTexture, m.TextureTiling));
        }
    }

    private bool StaticLooksChanged()
    {
        foreach (var (material, color, texture, tiling) in _staticLooks)
        {
            if (material is null) continue;
            if (material.Color != color || material.MainTexture != texture || material.TextureTiling != tiling) return true;
        }
        return false;
    }
}
