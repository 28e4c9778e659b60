namespace BusRoute.Engine.Core;

/// <summary>
/// The started, live components that take one repeating callback, in the order they joined,
/// each beside its type's override of the callback. The frame loop reads only this array and
/// calls the override straight: at a hundred thousand objects, reading each component's own
/// flags or type to dispatch misses the cache on every entry. A component that goes off leaves
/// a hole, taken back if it comes on again before the frame ends; holes are closed at the end
/// of the frame.
/// </summary>
internal sealed class CallbackList
{
    private Entry[] _items = new Entry[16];
    private int _count;
    private readonly List<Component> _dropped = new();
    private readonly ComponentCallbacks _kind;
    private readonly int _slot;
    private int _firstHole = int.MaxValue;

    public CallbackList(ComponentCallbacks kind, int slot)
    {
        _kind = kind;
        _slot = slot;
    }

    public int Count => _count;

    /// <summary>The entries; read afresh after every call, since a callback may grow the list.</summary>
    public Entry[] Items => _items;

    /// <summary>The component at <paramref name="index"/>, even when it took itself off the list this frame.</summary>
    public Component? At(int index)
    {
        if (_items[index].Component is { } listed) return listed;
        for (int i = _dropped.Count - 1; i >= 0; i--)
            if (_dropped[i].Slots[_slot] == index + 1) return _dropped[i];
        return null;
    }

    public void Add(Component c)
    {
        ref int slot = ref c.Slots[_slot];
        if (slot > 0)
        {
            // Still holding its place from earlier this frame.
            ref var held = ref _items[slot - 1];
            if (held.Component == null) held = new Entry(c, CallbackInspector.Method(c.GetType(), _kind));
            return;
        }
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = new Entry(c, CallbackInspector.Method(c.GetType(), _kind));
        slot = _count;
    }

    public void Remove(Component c)
    {
        int slot = c.Slots[_slot];
        if (slot <= 0 || _items[slot - 1].Component != c) return;
        _items[slot - 1] = default;
        _dropped.Add(c);
        if (slot - 1 < _firstHole) _firstHole = slot - 1;
    }

    /// <summary>Closes the holes left this frame, renumbering the entries after the first one.</summary>
    public void Compact()
    {
        if (_dropped.Count == 0) return;
        foreach (var c in _dropped)
        {
            ref int slot = ref c.Slots[_slot];
            if (slot > 0 && _items[slot - 1].Component == null) slot = 0;
        }
        _dropped.Clear();
        int write = _firstHole;
        for (int read = _firstHole; read < _count; read++)
        {
            var e = _items[read];
            if (e.Component == null) continue;
            _items[write++] = e;
            e.Component.Slots[_slot] = write;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _firstHole = int.MaxValue;
    }

    /// <summary>A listed component and its type's override of the callback.</summary>
    internal readonly record struct Entry(Component? Component, nint Method);
}
