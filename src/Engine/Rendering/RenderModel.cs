using BusRoute.Engine.Core;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// What the host draws, kept up to date as components come on and go off, so drawing never
/// walks the scene: the live mesh renderers, cameras and lights of one engine.
/// </summary>
public sealed class RenderModel
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _sortedCameras = new();
    private readonly List<Light> _lights = new();
    private bool _camerasDirty;

    private RenderModel() { }

    /// <summary>The render model of <paramref name="engine"/>.</summary>
    public static RenderModel Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new RenderModel());

    /// <summary>Live renderers (enabled, on objects that are on), in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Live lights, in the order they came on.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The light that lights the scene: the first live one, or null.</summary>
    public Light? MainLight => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Incremented whenever a static renderer comes on, goes off or has its mesh or material replaced, so the host knows when to rebuild merged scenery.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Incremented whenever any renderer comes on or goes off.</summary>
    public int Version { get; private set; }

    /// <summary>Live cameras in drawing order: by <see cref="Camera.Depth"/>, ties in the order they came on.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_camerasDirty)
            {
                _sortedCameras.Clear();
                // OrderBy is stable: equal depths keep the order of coming on, which _cameras holds.
                _sortedCameras.AddRange(_cameras.OrderBy(static c => c.Depth));
                _camerasDirty = false;
            }
            return _sortedCameras;
        }
    }

    internal void Add(MeshRenderer r)
    {
        if (r.ModelIndex >= 0) return;
        r.ModelIndex = _renderers.Count;
        _renderers.Add(r);
        Version++;
        if (r.IsStatic) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.ModelIndex;
        if (i < 0) return;
        // Swap-remove: unloading a big scene stays linear.
        var last = _renderers[^1];
        _renderers[i] = last;
        last.ModelIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.ModelIndex = -1;
        Version++;
        if (r.IsStatic) StaticVersion++;
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Add(Camera c)
    {
        if (_cameras.Contains(c)) return;
        _cameras.Add(c);
        _camerasDirty = true;
    }

    internal void Remove(Camera c) => _camerasDirty |= _cameras.Remove(c);

    internal void CameraOrderChanged() => _camerasDirty = true;

    internal void Add(Light l)
    {
        if (!_lights.Contains(l)) _lights.Add(l);
    }

    internal void Remove(Light l) => _lights.Remove(l);
}
