using System.Globalization;
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Input;
using BusRoute.Engine.Scenes;
using BusRoute.Platform.Analytics;

namespace BusRoute.Game.Analytics;

/// <summary>
/// Starts the analytics service from its scene: checks the service's dependencies, switches
/// collection on and logs an event named after the active scene; notes push-messaging tokens
/// and logs message senders; quits on the Back key.
/// </summary>
public class AnalyticsInit : Component
{
    private Vector2 logScrollPosition = Vector2.Zero;
    private string logBuffer = "";
    private const int MaxLogLength = 16382;
    private DependencyStatus dependencyCheckResult = DependencyStatus.OtherReason;
    protected bool isAnalyticsReady = false;
    private Scene? activeScene;
    private string? activeSceneName;

    // The check's result and the messaging handlers may come after this component is gone;
    // they use the engine and its log directly, never the object.
    private GameEngine? _engine;
    private Log? _log;

    protected override void OnStart()
    {
        _engine = Engine;
        _log = Engine.Log;
        var analytics = AnalyticsServices.Of(_engine);
        var check = analytics.CheckAndFixDependenciesAsync();
        analytics.ContinueOnMainThread(check, OnDependencyCheckDone);

        var messaging = AnalyticsServices.MessagingOf(_engine);
        messaging.TokenReceived.Add(OnTokenReceived);
        messaging.MessageReceived.Add(OnMessageReceived);
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.IsKeyDown(Key.Escape)) Engine.Quit();
    }

    private void OnDependencyCheckDone(Task<DependencyStatus> check)
    {
        // A check that failed or was cancelled brings no status: the service is unavailable.
        dependencyCheckResult = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.OtherReason;
        if (dependencyCheckResult == DependencyStatus.Available) OnAnalyticsReady();
        else LogOf.Error("Could not resolve all Quorel dependencies: " + dependencyCheckResult);
    }

    private void OnAnalyticsReady()
    {
        var analytics = AnalyticsServices.Of(EngineOf);
        analytics.SetCollectionEnabled(true);
        isAnalyticsReady = true;
        activeScene = EngineOf.ActiveScene;
        activeSceneName = activeScene.Name;
        analytics.LogEvent(activeSceneName);
    }

    public void OnTokenReceived(object? sender, TokenReceivedEventArgs args) =>
        LogOf.Info("Received a registration token");

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs args) =>
        LogOf.Info("Received a new message from: " + args.Message.From);

    private GameEngine EngineOf => _engine ?? Engine;

    private Log LogOf => _log ?? Engine.Log;

    // The demonstration's log and its sample events.
    public void DebugLog(string message)
    {
        LogOf.Info(message);
        logBuffer += message + "\n";
        // Drop whole lines from the front until the text fits; the buffer always ends in a
        // line break here, so there is always one to cut at.
        while (logBuffer.Length > MaxLogLength)
            logBuffer = logBuffer.Substring(logBuffer.IndexOf('\n') + 1);
        logScrollPosition.Y = 2147483648f;
    }

    public void AnalyticsLogin()
    {
        DebugLog("Logging a login event.");
        Service.LogEvent(AnalyticsNames.EventLogin);
    }

    public void AnalyticsProgress()
    {
        DebugLog("Logging a progress event.");
        Service.LogEvent("progress", "percent", (double)0.4f);
    }

    public void AnalyticsScore()
    {
        DebugLog("Logging a post-score event.");
        Service.LogEvent(AnalyticsNames.EventPostScore, AnalyticsNames.ParameterScore, 42);
    }

    public void AnalyticsGroupJoin()
    {
        DebugLog("Logging a group join event.");
        Service.LogEvent(AnalyticsNames.EventJoinGroup, AnalyticsNames.ParameterGroupId, "spoon_welders");
    }

    public void AnalyticsLevelUp()
    {
        DebugLog("Logging a level up event.");
        Service.LogEvent(AnalyticsNames.EventLevelUp,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 5L),
            new AnalyticsParameter(AnalyticsNames.ParameterCharacter, "mrspoon"),
            new AnalyticsParameter("hit_accuracy", (double)3.14f));
    }

    public void ResetAnalyticsData()
    {
        DebugLog("Reset analytics data.");
        Service.ResetAnalyticsData();
    }

    public Task<string> DisplayAnalyticsInstanceId()
    {
        var fetch = Service.GetAppInstanceIdAsync();
        return Service.ContinueOnMainThread<string, Task<string>>(fetch, OnInstanceIdFetched).Unwrap();
    }

    private Task<string> OnInstanceIdFetched(Task<string> fetch)
    {
        if (fetch.IsCanceled)
            DebugLog("App instance ID fetch was canceled.");
        else if (fetch.IsFaulted)
            DebugLog(string.Format(CultureInfo.InvariantCulture, "Encounted an error fetching app instance ID {0}", fetch.Exception));
        else
            DebugLog(string.Format(CultureInfo.InvariantCulture, "App instance ID: {0}", fetch.Result));
        return fetch;
    }

    private IAnalyticsService Service => AnalyticsServices.Of(EngineOf);
}
