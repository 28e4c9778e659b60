namespace BusRoute.Testing;

/// <summary>
/// What a test made and must clean up when it ends: hosts made through a helper that hands back
/// more than the host (a tuple of the host and the parts under test), and temporary files and
/// folders. The test class disposes it when the test ends.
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

    /// <summary>A fresh path under the temporary folder ("busroute-KIND-..." and <paramref name="suffix"/>), deleted with what is in it, file or folder.</summary>
    public string TempPath(string kind, string suffix = "")
    {
        var path = Path.Combine(Path.GetTempPath(), $"busroute-{kind}-{Guid.NewGuid():N}{suffix}");
        _items.Add(new DeletedPath(path));
        return path;
    }

    /// <summary>Disposes everything kept, newest first.</summary>
    public void Dispose()
    {
        for (int i = _items.Count - 1; i >= 0; i--) _items[i].Dispose();
        _items.Clear();
    }

    private sealed class DeletedPath(string path) : IDisposable
    {
        public void Dispose()
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
    }
}
