namespace BusRoute.Game.Common;

/// <summary>
/// The game's levels, numbered <see cref="First"/> to <see cref="Last"/>. Every per-level table
/// has one row per level, and the route table one route per level.
/// </summary>
public static class Levels
{
    /// <summary>How many levels there are.</summary>
    public const int Count = 10;

    /// <summary>The first level's number.</summary>
    public const int First = 1;

    /// <summary>The last level's number.</summary>
    public const int Last = First + Count - 1;

    /// <summary>Every level's number, first to last.</summary>
    public static IEnumerable<int> All => Enumerable.Range(First, Count);

    /// <summary>True for a level's number, false for anything outside <see cref="First"/> to <see cref="Last"/>.</summary>
    public static bool IsValid(int level) => level >= First && level <= Last;
}
