using BusRoute.Engine.Core;

namespace BusRoute.Platform;

/// <summary>
/// One platform service of an engine: the one the host installed, or made by the host's
/// function when a scene first asks. Asked for with neither, it writes one error line and hands
/// out a stand-in that does nothing.
/// </summary>
internal sealed class ServiceSlot<T> where T : class
{
    private readonly string _name;
    private readonly Func<GameEngine, T> _inert;
    private Func<GameEngine, T>? _create;

    /// <param name="name">The service's name in the error line, e.g. "ad".</param>
    /// <param name="inert">Makes the stand-in; a static lambda, so a look-up allocates nothing.</param>
    public ServiceSlot(string name, Func<GameEngine, T> inert)
    {
        _name = name;
        _inert = inert;
    }

    /// <summary>The service made so far, or null; asks for none.</summary>
    public T? Current { get; private set; }

    /// <summary>The service, made now when the host named a function for it.</summary>
    public T Get(GameEngine engine)
    {
        if (Current != null) return Current;
        if (_create != null) return Current = _create(engine);
        engine.Log.Error($"No {_name} service installed: the host must install one before the first scene starts");
        return Current = _inert(engine);
    }

    /// <summary>Makes <paramref name="service"/> the service and returns it.</summary>
    public TService Install<TService>(TService service) where TService : T
    {
        Current = service;
        return service;
    }

    /// <summary>Names the function that makes the service when a scene first asks for it.</summary>
    public void InstallOnFirstUse(Func<GameEngine, T> create)
    {
        Current = null;
        _create = create;
    }

    /// <summary>Steps the service made so far, if it is stepped once a frame.</summary>
    public void Step(GameEngine engine)
    {
        if (Current is IFrameSystem stepped) stepped.OnFrame(engine);
    }
}
