using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Advertising;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Advertising;

/// <summary>
/// A headless engine with the scripted ad service and a small build list: scene 0 and
/// scene 1 as the test builds them.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const string Prefix = "tarvo-script: I got ";

    private AdsRig(HeadlessHost host)
    {
        Host = host;
        Ads = ScriptedServices.InstallAds(host.Engine);
    }

    public HeadlessHost Host { get; }
    public ScriptedAdService Ads { get; }
    public GameEngine Engine => Host.Engine;
    public AdEvents Events => Ads.Events;

    /// <summary>Starts scene 0 and runs the first frame, so the components have started.</summary>
    public static AdsRig Start(Action<SceneBuilder> first, Action<SceneBuilder>? second = null, string? dataFolder = null)
    {
        GameStatics.Reset();
        var scenes = new[]
        {
            new SceneDefinition("First", first),
            new SceneDefinition("Second", second ?? (b => b.Create("empty"))),
        };
        var rig = new AdsRig(new HeadlessHost(scenes, dataFolder));
        rig.Host.Start();
        rig.Host.Step();
        return rig;
    }

    /// <summary>A scene with one ad manager on an object named "ads".</summary>
    public static Action<SceneBuilder> ManagerScene(string appKey = "key-1") =>
        b => b.Create("ads").AddComponent(new Ads_Manager { appKey = appKey });

    /// <summary>Loads a scene and runs the frame in which it starts.</summary>
    public void Load(int index)
    {
        Engine.LoadScene(index);
        Host.Step(2);
    }

    /// <summary>Runs frames until the events raised so far have been delivered.</summary>
    public void Deliver() => Host.Step(1);

    /// <summary>The ad manager's log lines, oldest first.</summary>
    public List<string> AdLines() =>
        Host.Log.Lines.Where(l => l.Text.StartsWith(Prefix, StringComparison.Ordinal)).Select(l => l.Text).ToList();

    public int Pref(string key) => Engine.Preferences.GetInt(key);

    public void SetPref(string key, int value) => Engine.Preferences.SetInt(key, value);

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
