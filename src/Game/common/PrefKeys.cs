namespace BusRoute.Game.Common;

/// <summary>Keys of the preferences store that cross scenes.</summary>
public static class PrefKeys
{
    public const string TotalCash = "TotalCash";
    public const string SelectedPlayer = "SelectedPlayer";
    public const string PlayerLockPrefix = "PlayerLock";
    public const string Levels = "levels";
    public const string CurrentLevel = "CurrentLevel";
    public const string UnlockLevelPrefix = "UnlockLevel";
    public const string IsLevelSelection = "isLevelSelection";
    public const string Music = "music";
    public const string IsMusicAudio = "IsMusicAuio";
    public const string IsSoundAudio = "IsSoundAuio";
    public const string OnClickRestart = "OnClickRestart";
    public const string Reward = "Reward";
    public const string OnclickStore = "OnclickStore";
    public const string ShowLevelSelection = "ShowLevelSelection";
    public const string Score = "score";
    public const string SpeedPrefix = "speed";

    /// <summary>Key of the bought flag of livery <paramref name="index"/>.</summary>
    public static string PlayerLock(int index) => PlayerLockPrefix + index;

    /// <summary>Key of the older level selection's unlock flag of <paramref name="level"/>.</summary>
    public static string UnlockLevel(int level) => UnlockLevelPrefix + level;
}
