using BusRoute.Engine.Core;

namespace BusRoute.Engine.Audio;

/// <summary>
/// Plays a clip. The model keeps what should be heard (clip, loop, volume, mute, playing
/// and for how long); the host makes the sound. A source that goes off stops; one that
/// comes on with <see cref="PlayOnStart"/> plays from the beginning.
/// </summary>
public sealed class AudioSource : Component
{
    internal int ModelIndex = -1;
    private float _volume = 1f;

    /// <summary>The clip played.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>True to start again at the end of the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>True silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Loudness, 0..1 (clamped).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch; 1 is normal.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>True to play each time the source comes on.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>True while the clip plays (also while muted or while audio is paused).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Incremented by every <see cref="Play"/>, so the host can tell a restart from a sound that goes on.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The loudness the host should play at now: 0 when muted.</summary>
    public float EffectiveVolume => Mute ? 0f : _volume;

    /// <summary>Starts the clip from its beginning (restarts it when playing); nothing without a clip or while the source is off.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        IsPlaying = true;
        Time = 0f;
        PlayCount++;
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip == null) return;
        Time += seconds * Math.Max(0f, Pitch);
        if (Time < Clip.Length) return;
        if (Loop) Time %= Clip.Length;
        else Stop();
    }

    /// <summary>Comes into the audio model and plays when <see cref="PlayOnStart"/> is set.</summary>
    protected internal override void OnEnabled()
    {
        AudioSettings.Of(Engine).Add(this);
        if (PlayOnStart) Play();
    }

    /// <summary>Stops and leaves the audio model.</summary>
    protected internal override void OnDisabled()
    {
        Stop();
        AudioSettings.Of(Engine).Remove(this);
    }
}
