using System.Numerics;
using BusRoute.Engine.Rendering;
using EngineColor = BusRoute.Engine.Rendering.Color;
using EngineTexture = BusRoute.Engine.Rendering.Texture;

namespace BusRoute.Desktop.Rendering;

public sealed partial class WorldRenderer
{
    private readonly List<InstanceRecord> _staticRecords = new();
    private readonly List<(Material Material, EngineColor Color, EngineTexture? Texture, Vector2 Tiling)> _staticLooks = new();
    private readonly HashSet<Material> _seenLooks = new(ReferenceEqualityComparer.Instance);
    private int _staticVersion = -1;

    /// <summary>
    /// Static scenery is read again only when a static renderer came, went or was given
    /// another mesh or material, or when one of the few materials they use changed its look.
    /// Its pose is read then too: static objects do not move.
    /// </summary>
    private void CollectStatic(RenderModel model)
    {
        if (model.StaticVersion == _staticVersion && !StaticLooksChanged()) return;
        _staticVersion = model.StaticVersion;
        _staticRecords.Clear();
        _staticLooks.Clear();
        _seenLooks.Clear();
        var renderers = model.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic) continue;
            if (r.SharedMaterial is { } m && _seenLooks.Add(m)) _staticLooks.Add((m, m.Color, m.MainTexture, m.TextureTiling));
            if (Record(r) is { } record) _staticRecords.Add(record);
        }
    }

    private bool StaticLooksChanged()
    {
        foreach (var (material, color, texture, tiling) in _staticLooks)
            if (material.Color != color || material.MainTexture != texture || material.TextureTiling != tiling) return true;
        return false;
    }
}
