namespace BusRoute.Testing;

/// <summary>
/// What a test made through a helper that hands back more than the host (a tuple of the host
/// and the parts under test); the test class disposes it when the test ends.
/// </summary>
public sealed class Disposables : IDisposable
{
    private readonly List<IDisposable> _items = new();

    /// <summary>Keeps <paramref name="item"/> to dispose later and returns it.</summary>
    public T Add<T>(T item) where T : IDisposable
    {
        _items.Add(item);
        return item;
    }

    /// <summary>Disposes everything kept, newest first.</summary>
    public void Dispose()
    {
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].Dispose();
        _items.Clear();
    }
}
