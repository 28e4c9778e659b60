using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BusRoute.Desktop.Audio;

/// <summary>
/// One looping voice: a Raylib music stream over a synthesized clip, which, unlike a
/// <see cref="Sound"/>, wraps around without a gap. Made by <see cref="SoundSynth.CreateLoop"/>;
/// every call is a no-op on a silent loop (no audio device).
/// </summary>
public sealed unsafe class SynthLoop : IDisposable
{
    /// <summary>Size of the WAV header <see cref="WriteWav"/> writes.</summary>
    internal const int HeaderSize = 44;

    private Music _music;
    private byte* _file;
    private readonly bool _active;

    private SynthLoop(Music music, byte* file, bool active)
    {
        _music = music;
        _file = file;
        _active = active;
    }

    /// <summary>Starts the loop from the beginning.</summary>
    public void Play()
    {
        if (_active)
            Raylib.PlayMusicStream(_music);
    }

    /// <summary>Stops and rewinds the loop.</summary>
    public void Stop()
    {
        if (_active)
            Raylib.StopMusicStream(_music);
    }

    /// <summary>Pauses where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        if (_active)
            Raylib.PauseMusicStream(_music);
    }

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void Resume()
    {
        if (_active)
            Raylib.ResumeMusicStream(_music);
    }

    /// <summary>Sets the volume, 0 (silent) to 1 (full).</summary>
    public void SetVolume(float volume)
    {
        if (_active)
            Raylib.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Sets the pitch (and speed) factor; 1 is as rendered.</summary>
    public void SetPitch(float pitch)
    {
        if (_active)
            Raylib.SetMusicPitch(_music, Math.Max(pitch, 0.01f));
    }

    /// <summary>Feeds the audio stream; call once per frame while the loop exists.</summary>
    public void Update()
    {
        if (_active)
            Raylib.UpdateMusicStream(_music);
    }

    /// <summary>Stops the stream and frees it and its sample data.</summary>
    public void Dispose()
    {
        if (_file is null)
            return;
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_file);
        _file = null;
        _music = default;
    }

    internal static SynthLoop Silent() => new(default, null, false);

    internal static SynthLoop Create(float[] samples)
    {
        // The stream reads the WAV bytes in place for as long as it lives, so they sit in
        // native memory owned by this loop rather than in a movable managed array.
        var pcm = SynthPatches.ToPcm16(samples);
        int size = HeaderSize + pcm.Length * 2;
        var file = (byte*)NativeMemory.Alloc((nuint)size);
        WriteWav(new Span<byte>(file, size), pcm);

        byte* type = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, size);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(file);
            return Silent();
        }
        music.Looping = true;
        return new SynthLoop(music, file, true);
    }

    /// <summary>Writes a mono 16-bit WAV file of <paramref name="pcm"/>; <paramref name="file"/> must hold the header and the samples.</summary>
    internal static void WriteWav(Span<byte> file, short[] pcm)
    {
        int dataSize = pcm.Length * 2;
        int rate = SynthPatches.SampleRate;
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);         // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);          // PCM
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);          // mono
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], rate * 2);   // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], 2);          // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);         // bits per sample
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataSize);
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(file[(HeaderSize + i * 2)..], pcm[i]);
    }
}
