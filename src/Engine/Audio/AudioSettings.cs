using BusRoute.Engine.Core;

namespace BusRoute.Engine.Audio;

/// <summary>
/// The engine-wide audio state: the global pause (while set the host pauses every source,
/// and playback time stands still) and the live sources. It outlasts scene changes.
/// Playback time advances in real (unscaled) time once a frame.
/// </summary>
public sealed class AudioSettings : IFrameSystem
{
    private readonly List<AudioSource> _sources = new();

    private AudioSettings() { }

    /// <summary>The audio state of <paramref name="engine"/>.</summary>
    public static AudioSettings Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new AudioSettings());

    /// <summary>The global pause: true silences and holds every source.</summary>
    public bool Paused { get; set; }

    /// <summary>Live sources (enabled, on objects that are on), in no particular order.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Advances the playing sources by the frame's real time unless paused.</summary>
    public void OnFrame(GameEngine engine)
    {
        if (Paused) return;
        float dt = engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt);
    }

    internal void Add(AudioSource s)
    {
        if (s.ModelIndex >= 0) return;
        s.ModelIndex = _sources.Count;
        _sources.Add(s);
    }

    internal void Remove(AudioSource s)
    {
        int i = s.ModelIndex;
        if (i < 0) return;
        var last = _sources[^1];
        _sources[i] = last;
        last.ModelIndex = i;
        _sources.RemoveAt(_sources.Count - 1);
        s.ModelIndex = -1;
    }
}
