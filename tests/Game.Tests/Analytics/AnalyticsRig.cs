using System.Reflection;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Analytics;
using BusRoute.Game.Scenes.MainMenu;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Analytics;

/// <summary>A headless engine with scripted analytics and messaging; scene 0 holds the start-up component.</summary>
internal sealed class AnalyticsRig : IDisposable
{
    public const string ErrorPrefix = "Could not resolve all Quorel dependencies: ";
    public const string TokenLine = "Received a registration token";

    private AnalyticsRig(HeadlessHost host)
    {
        Host = host;
        Analytics = ScriptedServices.InstallAnalytics(host.Engine);
        Messaging = ScriptedServices.InstallMessaging(host.Engine);
    }

    public HeadlessHost Host { get; }
    public ScriptedAnalyticsService Analytics { get; }
    public ScriptedMessagingService Messaging { get; }
    public GameEngine Engine => Host.Engine;
    public AnalyticsInit? Component { get; private set; }

    /// <summary>Builds the rig; <paramref name="setUp"/> runs before the first scene loads. Nothing is stepped yet.</summary>
    public static AnalyticsRig Create(Action<AnalyticsRig>? setUp = null, Action<SceneBuilder>? second = null)
    {
        AnalyticsRig? rig = null;
        var scenes = new[]
        {
            new SceneDefinition("Holder", b => rig!.Component = AnalyticsBuilder.AddTo(b)),
            new SceneDefinition("Other", second ?? (b => b.Create("empty"))),
        };
        GameStatics.Reset();
        rig = new AnalyticsRig(new HeadlessHost(scenes));
        setUp?.Invoke(rig);
        rig.Host.Start();
        return rig;
    }

    public IEnumerable<LogLine> Lines(LogLevel level) => Host.Log.Lines.Where(l => l.Level == level);

    public int Count(string text) => Host.Log.Count(text);

    /// <summary>Reads one of the component's own fields by its name.</summary>
    public static T Field<T>(AnalyticsInit component, string name)
    {
        var field = typeof(AnalyticsInit).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            ?? throw new InvalidOperationException($"AnalyticsInit has no field {name}");
        return (T)field.GetValue(component)!;
    }

    public T Field<T>(string name) => Field<T>(Component!, name);

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
