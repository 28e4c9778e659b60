namespace BusRoute.Game.LevelPlay;

/// <summary>A bus stop with its own camera table; the park panel comes 9 s after the arrival.</summary>
public class pickupPoints : BusStop
{
    /// <summary>The camera for each level, index L − 1.</summary>
    public static IReadOnlyList<StopState?> Table { get; } = new StopState?[]
    {
        new("Drop1", true),
        new("Drop2", true),
        new("Drop3", true),
        new("Drop4_1", true),
        new("drop5", true),
        new("Drop6", true),
        new("Pick7_1", true),
        new("Drop4_2", true),
        new("drop5", true),
        new("Pick7_1", true),
    };

    protected override IReadOnlyList<StopState?> States => Table;

    protected override float ParkPanelDelay => 9f;
}
