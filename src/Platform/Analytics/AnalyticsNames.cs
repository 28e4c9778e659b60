namespace BusRoute.Platform.Analytics;

/// <summary>The analytics service's standard event and parameter names.</summary>
public static class AnalyticsNames
{
    /// <summary>Event: the player logged in.</summary>
    public const string EventLogin = "login";

    /// <summary>Event: the player posted a score.</summary>
    public const string EventPostScore = "post_score";

    /// <summary>Event: the player joined a group.</summary>
    public const string EventJoinGroup = "join_group";

    /// <summary>Event: the player reached a new level.</summary>
    public const string EventLevelUp = "level_up";

    /// <summary>Parameter: a score.</summary>
    public const string ParameterScore = "score";

    /// <summary>Parameter: a group's id.</summary>
    public const string ParameterGroupId = "group_id";

    /// <summary>Parameter: a level.</summary>
    public const string ParameterLevel = "level";

    /// <summary>Parameter: a character.</summary>
    public const string ParameterCharacter = "character";
}
