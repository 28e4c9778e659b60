namespace BusRoute.Game.LevelPlay;

/// <summary>A traffic stop zone that logs "exit" each time it lets a car go.</summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class trigger : TrafficStopZone
#pragma warning restore CS8981
{
    protected override void CarLeft() => Log.Info("exit");
}
