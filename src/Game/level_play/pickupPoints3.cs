namespace BusRoute.Game.LevelPlay;

/// <summary>A bus stop with its own camera table; the park panel comes 8 s after the arrival.</summary>
public class pickupPoints3 : BusStop
{
    /// <summary>The camera for each level, index L − 1.</summary>
    public static IReadOnlyList<StopState?> Table { get; } = new StopState?[]
    {
        null,
        null,
        null,
        null,
        null,
        null,
        null,
        new("Drop1", true),
        null,
        null,
    };

    protected override IReadOnlyList<StopState?> States => Table;

    protected override float ParkPanelDelay => 8f;
}
