using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// What the GPU holds for engine objects (textures, meshes), found by the object's reference
/// but holding the object only weakly: scenes make new engine objects on every load, and a
/// cache that kept them would keep every scene ever shown. Once an object has been collected,
/// <see cref="Sweep"/> unloads what was made for it.
/// </summary>
public sealed class WeakGpuCache<TKey, TValue> where TKey : class
{
    private readonly ConditionalWeakTable<TKey, CacheEntry> _table = new();
    private readonly List<CacheEntry> _entries = new();
    private readonly Action<TValue> _unload;

    /// <summary>Creates an empty cache; <paramref name="unload"/> frees one value's GPU side.</summary>
    public WeakGpuCache(Action<TValue> unload) => _unload = unload;

    /// <summary>Values held, including those whose objects are gone but not yet swept.</summary>
    public int Count => _entries.Count;

    /// <summary>The value made for <paramref name="key"/>, if any.</summary>
    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (_table.TryGetValue(key, out var entry))
        {
            value = entry.Value;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Keeps <paramref name="value"/> for <paramref name="key"/>, which must not have one yet.</summary>
    public void Add(TKey key, TValue value)
    {
        var entry = new CacheEntry(new WeakReference<TKey>(key), value);
        _table.Add(key, entry);
        _entries.Add(entry);
    }

    /// <summary>Unloads the values whose objects have been collected; returns how many.</summary>
    public int Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Key.TryGetTarget(out _)) _entries[kept++] = entry;
            else _unload(entry.Value);
        }
        int released = _entries.Count - kept;
        _entries.RemoveRange(kept, released);
        return released;
    }

    /// <summary>Unloads every value.</summary>
    public void Clear()
    {
        foreach (var entry in _entries) _unload(entry.Value);
        _entries.Clear();
        _table.Clear();
    }

    private sealed record CacheEntry(WeakReference<TKey> Key, TValue Value);
}
