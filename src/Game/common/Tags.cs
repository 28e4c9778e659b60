/*
 * Holds the tag strings as shared constants; their mixed casing is part of each value, since C#
 * string comparison is case-sensitive.
 */
namespace BusRoute.Game.Common;

/// <summary>Object tags the game's components compare.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string People = "people";
    public const string Water = "water";
    public const string GameOver = "gameover";
    public const string Station1 = "station1";
    public const string Car1 = "car1";
    public const string Finish = "Finish";
}
