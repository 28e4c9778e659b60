using BusRoute.Desktop.Audio;
using BusRoute.Engine.Audio;
using BusRoute.Testing;

namespace BusRoute.Desktop.Tests.Audio;

public class AudioPlayerTests
{
    [Fact]
    public void OneShotPlayedDuringTheGlobalPause_IsHeldUntilThePauseLifts()
    {
        AudioSource? tune = null;
        using var host = HeadlessHost.WithScene(b =>
        {
            tune = b.Create("Tune").AddComponent<AudioSource>();
            tune.PlayOnStart = false;
            // The long one-shot: a null sound device plays faster than real time, and this still lasts.
            tune.Clip = new AudioClip("Tune", SynthKind.Music);
        }).Start();
        var audio = AudioSettings.Of(host.Engine);
        using var player = new AudioPlayer(_ => { });

        tune!.Play();
        Frame(host, player);
        // Without a sound device nothing is heard either way (CI gives a null ALSA device).
        if (!player.HasSoundDevice) return;
        audio.Paused = true;
        Frame(host, player);

        tune.Play();
        Frame(host, player);
        Assert.False(player.IsHearing(SynthKind.Music));

        audio.Paused = false;
        Frame(host, player);
        Assert.True(player.IsHearing(SynthKind.Music));
    }

    private static void Frame(HeadlessHost host, AudioPlayer player)
    {
        host.Step();
        player.Update(host.Engine);
    }
}
