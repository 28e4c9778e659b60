/*
 * Checks that an AudioController mutes and unmutes the scene's audio sources on every frame from
 * two preference keys and the engine's time scale. Start builds a scene with a music source, two
 * other sources and one on an inactive object, and stores the keys before the first frame. The
 * tests then step the rig, read the Mute flags, and change flags, speed or activity between frames
 * to see what the next frame does. Rigs go into _made, which Dispose clears after the test.
 */
using BusRoute.Engine.Audio;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

public class AudioControllerTests : IDisposable
{
    private readonly Disposables _made = new();

    private sealed class Fixture
    {
        public AudioSource Music = null!;
        public AudioSource Horn = null!;
        public AudioSource Engine = null!;
        public SceneObject Hidden = null!;
        public AudioSource HiddenSource = null!;
        public AudioController Controller = null!;
    }

    /// <summary>
    /// A negative music or sound value leaves that key unwritten, so the controller meets a missing
    /// preference. No frame has run when this returns.
    /// </summary>
    private (PeripheryRig Rig, Fixture F) Start(int music, int sound, float scale = 1f, bool assignMusic = true)
    {
        var f = new Fixture();
        var rig = PeripheryRig.Build(b =>
        {
            f.Music = b.Create("Music").AddComponent<AudioSource>();
            f.Horn = b.Create("Horn").AddComponent<AudioSource>();
            f.Engine = b.Create("Engine").AddComponent<AudioSource>();
            f.Hidden = b.Create("Hidden");
            f.HiddenSource = f.Hidden.AddComponent<AudioSource>();
            f.Hidden.SetActive(false);
            f.Controller = b.Create("AudioController").AddComponent<AudioController>();
            if (assignMusic) f.Controller.BackGroundMusic = f.Music;
        }, e =>
        {
            if (music >= 0) e.Preferences.SetInt(PrefKeys.IsMusicAudio, music);
            if (sound >= 0) e.Preferences.SetInt(PrefKeys.IsSoundAudio, sound);
        }, scale);
        _made.Add(rig);
        return (rig, f);
    }

    [Theory]
    [InlineData(-1, -1, 1f, true, true)]   // fresh preferences
    [InlineData(1, 1, 1f, false, false)]
    [InlineData(1, 0, 1f, false, true)]    // only the music
    [InlineData(0, 1, 1f, true, false)]    // the sound rule leaves the music alone
    [InlineData(2, 2, 1f, true, true)]     // only exactly 1 allows
    [InlineData(1, 1, 0f, true, true)]
    [InlineData(1, 1, 0.000001f, true, true)]
    [InlineData(1, 1, 0.5f, true, true)]
    [InlineData(1, 1, 2f, true, true)]
    public void EveryFrame_MutesAfterKeysAndSpeed_OverrulingOtherCode(int music, int sound, float scale, bool musicMuted, bool othersMuted)
    {
        var (rig, f) = Start(music, sound, scale);
        rig.Step();
        Assert.Equal(musicMuted, f.Music.Mute);
        Assert.Equal(othersMuted, f.Horn.Mute);
        Assert.Equal(othersMuted, f.Engine.Mute);

        // Both flags are turned the wrong way by hand, so the second frame passes only if the
        // controller writes them again instead of once at the start.
        f.Music.Mute = !musicMuted;
        f.Horn.Mute = !othersMuted;
        rig.Step();
        Assert.Equal(musicMuted, f.Music.Mute);
        Assert.Equal(othersMuted, f.Horn.Mute);
        Assert.False(f.HiddenSource.Mute);
    }

    [Fact]
    public void BackAtNormalSpeed_EverythingIsUnmutedAtTheNextFrame()
    {
        var (rig, f) = Start(1, 1, scale: 0f);
        rig.Step(3);
        Assert.True(f.Music.Mute && f.Horn.Mute);

        rig.Engine.Time.Scale = 1f;
        rig.Step();
        Assert.False(f.Music.Mute || f.Horn.Mute || f.Engine.Mute);
    }

    [Fact]
    public void SourceOnAnInactiveObject_IsLeftAlone_UntilItsObjectComesOn()
    {
        var (rig, f) = Start(-1, -1);
        rig.Step(2);
        Assert.False(f.HiddenSource.Mute);

        f.Hidden.SetActive(true);
        rig.Step();
        Assert.True(f.HiddenSource.Mute);
    }

    [Fact]
    public void WithoutAMusicSource_OneErrorLine_AndTheSoundsAreStillHandled()
    {
        // With the music unassigned, f.Music counts as an ordinary sound: the music key of 1 would
        // leave it on, yet the sound key of 0 mutes it. One error after three frames shows that
        // the line is not repeated per frame.
        var (rig, f) = Start(1, 0, assignMusic: false);
        rig.Step(3);
        Assert.Equal(1, rig.ErrorCount);
        Assert.True(f.Music.Mute && f.Horn.Mute);
    }

    public void Dispose() => _made.Dispose();
}
