using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// Mutes the scene's music and every other audio source each frame unless their preference
/// allows them and the game runs at normal speed. Sources are searched anew every frame, so
/// one switched on later is reached at once.
/// </summary>
public class AudioController : Component
{
    public AudioSource? BackGroundMusic;
    private AudioSource[] AllAudioSources = Array.Empty<AudioSource>();
    private bool _reportedNoMusic;

    protected override void OnStart() => ApplyAudioSettings();

    protected override void OnUpdate() => ApplyAudioSettings();

    private void ApplyAudioSettings()
    {
        // Any speed but exactly 1 counts as paused (stopped panels, quit dialog, slow motion).
        bool normalSpeed = Engine.Time.Scale == 1f;
        var prefs = Engine.Preferences;

        bool musicAllowed = prefs.GetInt(PrefKeys.IsMusicAudio) == 1 && normalSpeed;
        if (BackGroundMusic != null) BackGroundMusic.Mute = !musicAllowed;
        else if (!_reportedNoMusic)
        {
            _reportedNoMusic = true;
            Log.Error($"{nameof(AudioController)} on {Object.Name}: {nameof(BackGroundMusic)} is not assigned");
        }

        bool soundsAllowed = prefs.GetInt(PrefKeys.IsSoundAudio) == 1 && normalSpeed;
        MuteAllSounds(!soundsAllowed);
    }

    private void MuteAllSounds(bool mute)
    {
        AllAudioSources = Engine.FindAll<AudioSource>().ToArray();
        foreach (var source in AllAudioSources)
            if (!ReferenceEquals(source, BackGroundMusic)) source.Mute = mute;
    }
}
