namespace BusRoute.Engine.Core;

public sealed partial class GameEngine
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>
    /// The engine's one instance of the service type <typeparamref name="T"/> (UI, render, audio
    /// models), made by <paramref name="create"/> on first use. Keeps such state per engine, not static.
    /// </summary>
    public T GetOrAddService<T>(Func<GameEngine, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }
}
