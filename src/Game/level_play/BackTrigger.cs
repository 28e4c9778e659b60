namespace BusRoute.Game.LevelPlay;

/// <summary>A traffic stop zone that lets cars go without a word.</summary>
public class BackTrigger : TrafficStopZone
{
}
