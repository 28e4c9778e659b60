/*
 * Checks playback state and screen capture requests as plain engine state, on a headless host.
 * Make builds a scene with a short horn that waits for Play and a looping music source that starts
 * by itself, at 0.1 seconds a frame, so a number of steps is also a length of time. The capture
 * test uses a scene of its own and plays the host's part by hand.
 */
using BusRoute.Engine.Audio;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Rendering;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Rendering;

public class AudioAndCaptureTests : IDisposable
{
    /// <summary>
    /// Holds the hosts from Make until Dispose, which xUnit calls after each test.
    /// </summary>
    private readonly Disposables _made = new();

    private (HeadlessHost Host, AudioSource Horn, AudioSource Music) Make()
    {
        AudioSource? horn = null, music = null;
        var host = HeadlessHost.WithScene(b =>
        {
            horn = b.Create("horn").AddComponent<AudioSource>();
            // Sources play on start unless told not to, as the music does without setting it.
            horn.PlayOnStart = false;
            horn.Clip = new AudioClip("horn", SynthKind.Horn, 0.5f);
            music = b.Create("music").AddComponent<AudioSource>();
            music.Clip = new AudioClip("music", SynthKind.Music, 1f);
            music.Loop = true;
        }, frameSeconds: 0.1f).Start();
        _made.Add(host);
        return (host, horn!, music!);
    }

    [Fact]
    public void Sources_PlayOnStart_AndAClipThatDoesNotLoopEndsAfterItsLength()
    {
        var (host, horn, music) = Make();
        Assert.True(music.IsPlaying);
        Assert.False(horn.IsPlaying);

        horn.Play();
        // 0.3 seconds into a clip of 0.5; the next three frames make it 0.6 and the horn has
        // ended.
        host.Step(3);
        Assert.True(horn.IsPlaying);
        host.Step(3);
        Assert.False(horn.IsPlaying);
        host.Step(10);
        Assert.True(music.IsPlaying);
        // A source that has ended stays listed; only the one that is switched off leaves, as a
        // later test shows.
        Assert.Equal(2, AudioSettings.Of(host.Engine).Sources.Count);
    }

    [Fact]
    public void GlobalPause_HoldsPlayback_AndOutlastsSceneLoads()
    {
        var (host, horn, _) = Make();
        horn.Play();
        var audio = AudioSettings.Of(host.Engine);
        audio.Paused = true;
        // Two seconds, four times the horn's length, yet it neither ends nor moves on from 0.
        host.Step(20);
        Assert.True(horn.IsPlaying);
        Assert.Equal(0f, horn.Time);

        host.Engine.ReloadScene();
        host.Step();
        Assert.True(AudioSettings.Of(host.Engine).Paused);
    }

    [Fact]
    public void SourceSwitchedOff_StopsAndLeavesTheModel_AndMuteOnlySilences()
    {
        var (host, _, music) = Make();
        music.Mute = true;
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.EffectiveVolume);

        music.Object.SetActive(false);
        Assert.False(music.IsPlaying);
        Assert.DoesNotContain(music, AudioSettings.Of(host.Engine).Sources);

        // Coming back on starts the source anew through PlayOnStart, which shows as one more play.
        int plays = music.PlayCount;
        music.Object.SetActive(true);
        Assert.True(music.IsPlaying);
        Assert.Equal(plays + 1, music.PlayCount);
    }

    [Fact]
    public void CaptureRequests_QueueForTheHost_WhichReportsTheOutcome()
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        var capture = ScreenCapture.Of(host.Engine);
        var first = capture.Request("/tmp/shots/0.png", 2);
        // A factor of 0 is raised to 1.
        var second = capture.Request("/tmp/shots/1.png", 0);
        Assert.Equal(1, second.Factor);

        Assert.True(capture.TryTake(out var taken));
        Assert.Same(first, taken);
        // Stands in for the host reporting a failure; the reason must reach the log as an error.
        capture.Complete(taken, false, "disk full");
        Assert.True(first.IsDone);
        Assert.False(first.Succeeded);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("disk full"));
        // Requests come out in the order they were made, so the second is the one still waiting.
        Assert.Equal(1, capture.PendingCount);
        Assert.False(second.IsDone);
    }

    public void Dispose() => _made.Dispose();
}
