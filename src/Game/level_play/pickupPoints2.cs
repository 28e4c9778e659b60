namespace BusRoute.Game.LevelPlay;

/// <summary>A bus stop with its own camera table; the park panel comes 8 s after the arrival.</summary>
public class pickupPoints2 : BusStop
{
    /// <summary>The camera for each level, index L − 1.</summary>
    public static IReadOnlyList<StopState?> Table { get; } = new StopState?[]
    {
        null,
        null,
        null,
        new("Drop2", true),
        new("Park8_2", true),
        new("Start1", true),
        new("Park8_2", true),
        new("Drop6", true),
        new("Park8_2", true),
        new("Park8_2", true),
    };

    protected override IReadOnlyList<StopState?> States => Table;

    protected override float ParkPanelDelay => 8f;
}
