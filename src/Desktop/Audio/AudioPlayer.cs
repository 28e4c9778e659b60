using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using Raylib_cs;

namespace BusRoute.Desktop.Audio;

/// <summary>
/// Makes the engine's audio model heard: each playing source gets a voice (a looping stream
/// for looping sources, the clip's one-shot sound otherwise) that follows its volume, mute,
/// pitch, restarts and stops, and the global pause. The sound device opens when the first
/// source plays, so a game that is silent keeps no audio thread busy (a null device on a test
/// machine has one spinning). Silent, and said once, without a sound device.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    private readonly Action<string> _log;
    private SoundSynth? _synth;
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SynthKind, Stack<SynthLoop>> _freeLoops = new();
    private readonly List<AudioSource> _gone = new();
    private int _pass;
    private bool _paused;

    /// <summary>Creates the player; <paramref name="log"/> hears when there is no sound device.</summary>
    public AudioPlayer(Action<string> log) => _log = log;

    /// <summary>Brings the voices in line with the model; call once a frame after the engine's frame.</summary>
    public void Update(GameEngine engine)
    {
        var settings = AudioSettings.Of(engine);
        if (_synth == null)
        {
            if (!AnyPlaying(settings.Sources)) return;
            _synth = new SoundSynth(_log);
        }
        if (!_synth.IsAvailable) return;
        bool paused = settings.Paused;
        _pass++;
        var sources = settings.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice))
            {
                voice = new Voice();
                _voices.Add(source, voice);
            }
            voice.Pass = _pass;
            Follow(source, voice, paused, engine.Time.UnscaledTime);
        }
        foreach (var (source, voice) in _voices)
            if (voice.Pass != _pass) _gone.Add(source);
        foreach (var source in _gone)
        {
            Silence(_voices[source]);
            _voices.Remove(source);
        }
        _gone.Clear();
        if (paused != _paused) PauseOneShots(paused);
        _paused = paused;
        foreach (var voice in _voices.Values) voice.Loop?.Update();
    }

    /// <summary>True while a one-shot of <paramref name="kind"/> is being heard (playing and not paused).</summary>
    public bool IsHearing(SynthKind kind) => _synth?.IsPlaying(kind) ?? false;

    /// <summary>True when the sound device is open and working.</summary>
    public bool HasSoundDevice => _synth?.IsAvailable ?? false;

    /// <summary>Stops every voice and closes the sound device.</summary>
    public void Dispose() => _synth?.Dispose();

    // Only reached once Update has opened the device.
    private SoundSynth Synth => _synth ?? throw new InvalidOperationException("the sound device is not open");

    private static bool AnyPlaying(IReadOnlyList<AudioSource> sources)
    {
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].IsPlaying && sources[i].Clip != null) return true;
        return false;
    }

    private void Follow(AudioSource source, Voice voice, bool paused, double now)
    {
        if (!source.IsPlaying || source.Clip is not { } clip)
        {
            Silence(voice);
            return;
        }
        var kind = Known(clip.Kind);
        if (!voice.Active || voice.PlayCount != source.PlayCount || voice.Clip != kind || voice.Looping != source.Loop)
        {
            Silence(voice);
            Start(voice, kind, source, paused);
        }
        // Raylib takes the mixer's lock for every volume and pitch change, so only changes that can be heard are passed on.
        float volume = source.EffectiveVolume, pitch = Math.Max(0.01f, source.Pitch);
        bool newVolume = voice.Volume.Offer(volume, now), newPitch = voice.Pitch.Offer(pitch, now);
        if (voice.Loop is { } loop)
        {
            if (newVolume) loop.SetVolume(volume);
            if (newPitch) loop.SetPitch(pitch);
            if (paused && !voice.Paused) loop.Pause();
            else if (!paused && voice.Paused) loop.Resume();
        }
        else if (newVolume || newPitch)
        {
            var sound = Synth.Get(kind);
            if (newVolume) Raylib.SetSoundVolume(sound, volume);
            if (newPitch) Raylib.SetSoundPitch(sound, pitch);
        }
        voice.Paused = paused;
    }

    private void Start(Voice voice, SynthKind kind, AudioSource source, bool paused)
    {
        voice.Active = true;
        voice.Clip = kind;
        voice.PlayCount = source.PlayCount;
        voice.Looping = source.Loop;
        voice.Paused = false;
        voice.Volume.Reset();
        voice.Pitch.Reset();
        if (source.Loop)
        {
            voice.Loop = _freeLoops.TryGetValue(kind, out var free) && free.Count > 0 ? free.Pop() : Synth.CreateLoop(kind);
            voice.Loop.Play();
        }
        else
        {
            Synth.Play(kind, source.EffectiveVolume, Math.Max(0.01f, source.Pitch));
            // Played during the global pause: held from its start until the pause lifts, as the model holds its time.
            if (paused) Raylib.PauseSound(Synth.Get(kind));
        }
    }

    private void Silence(Voice voice)
    {
        if (!voice.Active) return;
        voice.Active = false;
        if (voice.Loop is { } loop)
        {
            loop.Stop();
            if (!_freeLoops.TryGetValue(voice.Clip, out var free)) _freeLoops[voice.Clip] = free = new Stack<SynthLoop>();
            free.Push(loop);
            voice.Loop = null;
        }
        else
        {
            Synth.Stop(voice.Clip);
        }
    }

    private void PauseOneShots(bool paused)
    {
        foreach (var voice in _voices.Values)
        {
            if (!voice.Active || voice.Loop != null) continue;
            var sound = Synth.Get(voice.Clip);
            if (paused) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
    }

    // A clip can carry any value cast to SynthKind; an unknown one plays the music rather than failing.
    private static SynthKind Known(SynthKind kind) => Enum.IsDefined(kind) ? kind : SynthKind.Music;

    private sealed class Voice
    {
        public bool Active;
        public bool Looping;
        public bool Paused;
        public int PlayCount;
        public int Pass;
        public SynthKind Clip;
        public MixerParameter Volume = new();
        public MixerParameter Pitch = new();
        public SynthLoop? Loop;
    }
}
