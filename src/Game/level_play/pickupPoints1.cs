namespace BusRoute.Game.LevelPlay;

/// <summary>A bus stop with its own camera table; the park panel comes 9 s after the arrival.</summary>
public class pickupPoints1 : BusStop
{
    /// <summary>The camera for each level, index L − 1.</summary>
    public static IReadOnlyList<StopState?> Table { get; } = new StopState?[]
    {
        new("Start1", true),
        new("Drop3", true),
        new("Drop4_2", true),
        new("Drop4_2", false),
        new("Drop1", false),
        new("Drop3", false),
        new("Drop6", false),
        new("Park8_2", false),
        null,
        null,
    };

    protected override IReadOnlyList<StopState?> States => Table;

    protected override float ParkPanelDelay => 9f;
}
