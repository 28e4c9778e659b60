namespace BusRoute.Engine.Storage;

/// <summary>Where the game keeps its preferences and local service data.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that overrides the folder (tests, portable use).</summary>
    public const string OverrideVariable = "BUSROUTE_DATA_DIR";

    /// <summary>
    /// The override variable's folder when set, else <c>$XDG_DATA_HOME/busroute</c>, else
    /// <c>~/.local/share/busroute</c>.
    /// </summary>
    public static string Resolve()
    {
        var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "busroute");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "busroute");
    }
}
