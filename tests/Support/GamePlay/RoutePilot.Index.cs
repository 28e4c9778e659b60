using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;

namespace BusRoute.Testing;

/// <summary>
/// The pilot's view of the scene: the few named objects it looks for and the objects tagged as
/// the bus, people and cars, found in one walk of the whole tree (objects that are off
/// included) and walked again every half second of real time or when the scene changes. Each
/// look then only checks which of them are on, in the order the engine's own search would,
/// instead of walking the tree several times a frame.
/// </summary>
public sealed partial class RoutePilot
{
    private const double IndexSeconds = 0.5;
    private static readonly string[] WatchedNames =
        ["Game over panel", "Time up panel", "Start Button", "Briefing OK Button", "Park OK Button", "Steer mode tilt"];

    private readonly Dictionary<string, List<SceneObject>> _named = WatchedNames.ToDictionary(n => n, _ => new List<SceneObject>());
    private readonly List<SceneObject> _players = new(), _people = new(), _cars = new();
    private Scene? _indexedScene;
    private double _indexedAt = double.NegativeInfinity;

    private void RefreshIndex()
    {
        double now = _engine.Time.UnscaledTime;
        if (_indexedScene == _engine.ActiveScene && now - _indexedAt < IndexSeconds) return;
        _indexedScene = _engine.ActiveScene;
        _indexedAt = now;
        foreach (var list in _named.Values) list.Clear();
        _players.Clear();
        _people.Clear();
        _cars.Clear();
        var roots = _engine.ActiveScene.Roots;
        for (int i = 0; i < roots.Count; i++) Index(roots[i]);
    }

    private void Index(SceneObject o)
    {
        if (_named.TryGetValue(o.Name, out var named)) named.Add(o);
        if (o.Tag == Tags.Player) _players.Add(o);
        else if (o.Tag == Tags.People) _people.Add(o);
        else if (o.Tag == Tags.Car1) _cars.Add(o);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Index(children[i]);
    }

    /// <summary>The first object named <paramref name="name"/> that is on, as <see cref="GameEngine.FindByName"/> finds it.</summary>
    private SceneObject? Named(string name)
    {
        RefreshIndex();
        if (!_named.TryGetValue(name, out var list)) return _engine.FindByName(name);
        return FirstOn(list, name, null);
    }

    /// <summary>The bus: the first object tagged as the player that is on.</summary>
    private SceneObject? Player()
    {
        RefreshIndex();
        return FirstOn(_players, null, Tags.Player);
    }

    private static SceneObject? FirstOn(List<SceneObject> list, string? name, string? tag)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            // Renamed or retagged since the walk: the next walk puts it where it belongs.
            if (o.ActiveInHierarchy && !o.IsDestroyed && (name == null || o.Name == name) && (tag == null || o.Tag == tag)) return o;
        }
        return null;
    }
}
