using BusRoute.Engine.Audio;
using Raylib_cs;

namespace BusRoute.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesized in code: one-shot <see cref="Sound"/>s for every
/// <see cref="SynthKind"/>, rendered on first use, and seamless loops through
/// <see cref="CreateLoop"/>. Opens the audio device if nobody has; with no sound device
/// it says so once in the log and every call is a harmless no-op.
/// </summary>
public sealed class SoundSynth : IDisposable
{
    private readonly Sound?[] _sounds = new Sound?[Enum.GetValues<SynthKind>().Length];
    private readonly List<SynthLoop> _loops = new();
    private readonly bool _ownsDevice;
    private bool _disposed;

    /// <summary>Opens the audio device (unless already open) and reports when there is none.</summary>
    public SoundSynth(Action<string> log)
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            _ownsDevice = Raylib.IsAudioDeviceReady();
        }
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
            log("No sound device; running silently.");
    }

    /// <summary>True when there is a working audio device and sounds will be heard.</summary>
    public bool IsAvailable { get; }

    /// <summary>
    /// The sound of <paramref name="clip"/>, rendered on first use; an empty (invalid) sound
    /// when audio is not available, which Raylib's play and stop calls accept harmlessly.
    /// </summary>
    public Sound Get(SynthKind clip)
    {
        if (!IsAvailable || _disposed)
            return default;
        int slot = (int)clip;
        if (_sounds[slot] is not { } sound)
        {
            sound = Load(SynthPatches.Render(clip));
            _sounds[slot] = sound;
        }
        return sound;
    }

    /// <summary>Plays <paramref name="clip"/> once from the start (restarting it if it is playing).</summary>
    public void Play(SynthKind clip, float volume = 1f, float pitch = 1f)
    {
        if (!IsAvailable || _disposed)
            return;
        var sound = Get(clip);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    /// <summary>Stops <paramref name="clip"/> if it is playing.</summary>
    public void Stop(SynthKind clip)
    {
        if (IsAvailable && !_disposed && _sounds[(int)clip] is { } sound)
            Raylib.StopSound(sound);
    }

    /// <summary>True while <paramref name="clip"/> is playing as a one-shot.</summary>
    public bool IsPlaying(SynthKind clip) =>
        IsAvailable && !_disposed && _sounds[(int)clip] is { } sound && Raylib.IsSoundPlaying(sound);

    /// <summary>
    /// A new looping voice of <paramref name="clip"/> (engine hum, music) with its own
    /// volume, pitch and pause; call its <see cref="SynthLoop.Update"/> every frame.
    /// Inert when audio is not available. Disposed with this synth at the latest.
    /// </summary>
    public SynthLoop CreateLoop(SynthKind clip)
    {
        var loop = IsAvailable && !_disposed ? SynthLoop.Create(SynthPatches.Render(clip)) : SynthLoop.Silent();
        _loops.Add(loop);
        return loop;
    }

    /// <summary>Unloads every sound and loop, and closes the audio device if this synth opened it.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var loop in _loops)
            loop.Dispose();
        _loops.Clear();
        for (int i = 0; i < _sounds.Length; i++)
        {
            if (_sounds[i] is { } sound)
                Raylib.UnloadSound(sound);
            _sounds[i] = null;
        }
        if (_ownsDevice)
            Raylib.CloseAudioDevice();
    }

    private static unsafe Sound Load(float[] samples)
    {
        var pcm = SynthPatches.ToPcm16(samples);
        fixed (short* data = pcm)
        {
            // The wave only lends its data: LoadSoundFromWave copies it into the sound.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SynthPatches.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
