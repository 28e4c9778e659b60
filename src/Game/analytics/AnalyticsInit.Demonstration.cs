/*
 * Sends sample analytics events with fixed values, resets the analytics data and fetches the app
 * instance ID. The event and reset methods first report through DebugLog, which writes to the log
 * and to a length-limited text buffer, and then call Service. The ID fetch reports its outcome
 * afterwards, in a main-thread continuation.
 */
using System.Globalization;
using BusRoute.Platform.Analytics;

namespace BusRoute.Game.Analytics;

public partial class AnalyticsInit
{
    /// <summary>
    /// With a limit of 10, adding "ij" to "abcd\nefgh\n" makes 13 characters, so "abcd\n" is cut
    /// and 8 remain. A single line longer than the limit is cut completely, leaving the buffer
    /// empty.
    /// </summary>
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
        // Widening the float keeps its rounding, so the value sent is about 0.400000006, not
        // exactly 0.4.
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
        // The continuation itself returns a task; Unwrap flattens the two, so callers await the
        // string directly, after the outcome was logged.
        return Service.ContinueOnMainThread<string, Task<string>>(fetch, OnInstanceIdFetched).Unwrap();
    }

    private Task<string> OnInstanceIdFetched(Task<string> fetch)
    {
        // Cancellation and failure are checked first because reading Result would throw in either
        // case.
        if (fetch.IsCanceled)
            DebugLog("App instance ID fetch was canceled.");
        else if (fetch.IsFaulted)
            DebugLog(string.Format(CultureInfo.InvariantCulture, "Encounted an error fetching app instance ID {0}", fetch.Exception));
        else
            DebugLog(string.Format(CultureInfo.InvariantCulture, "App instance ID: {0}", fetch.Result));
        // Returning the task instead of its result passes cancellation or failure on to the
        // caller.
        return fetch;
    }

    private IAnalyticsService Service => AnalyticsServices.Of(EngineOf);
}
