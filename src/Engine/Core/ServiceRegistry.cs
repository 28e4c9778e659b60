namespace BusRoute.Engine.Core;

/// <summary>
/// The services of one engine, at most one per type: UI, render and audio models, the platform
/// services' slots, the physics world. A service that is an <see cref="IFrameSystem"/> is
/// stepped once a frame, in the order the services were added; the one that is an
/// <see cref="IPhysicsSystem"/> is stepped in each physics step.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly GameEngine _engine;
    private readonly Dictionary<Type, object> _byType = new();
    private readonly List<IFrameSystem> _frameSystems = new();

    internal ServiceRegistry(GameEngine engine) => _engine = engine;

    /// <summary>The physics system added last, or null.</summary>
    public IPhysicsSystem? Physics { get; private set; }

    /// <summary>The service added as <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class =>
        // A plain look-up by type: services are looked up every frame and must not allocate.
        _byType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>
    /// The service added as <typeparamref name="T"/>; when there is none, the one
    /// <paramref name="create"/> makes, added now. Keeps such state per engine, not static.
    /// </summary>
    public T GetOrAdd<T>(Func<GameEngine, T> create) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var found)) return (T)found;
        return Add(create(_engine));
    }

    /// <summary>Adds <paramref name="service"/> as <typeparamref name="T"/> and returns it; a type can be added once.</summary>
    public T Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!_byType.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"A service of type {typeof(T).Name} was already added");
        if (service is IFrameSystem stepped) _frameSystems.Add(stepped);
        if (service is IPhysicsSystem physics) Physics = physics;
        return service;
    }

    /// <summary>Steps the frame systems, each fault logged on its own.</summary>
    internal void StepFrameSystems()
    {
        // By index: a system may add another while it runs, and that one runs this frame too.
        for (int i = 0; i < _frameSystems.Count; i++)
        {
            var system = _frameSystems[i];
            try { system.OnFrame(_engine); }
            catch (Exception e) { _engine.Log.Error($"{system.GetType().Name} failed: {e}"); }
        }
    }
}
