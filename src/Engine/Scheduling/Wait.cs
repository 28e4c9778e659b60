namespace BusRoute.Engine.Scheduling;

/// <summary>
/// Values a routine yields to wait. Yielding null waits one frame; yielding an
/// <see cref="System.Collections.IEnumerator"/> runs it as a nested routine; yielding an
/// <see cref="IAsyncOperation"/> or a <see cref="Routine"/> waits until it is done.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of scaled time.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    /// <summary>Waits until the condition holds; it is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

/// <summary>Waits a number of seconds.</summary>
public sealed class WaitSeconds : Wait
{
    internal WaitSeconds(float seconds, bool scaled)
    {
        Duration = seconds;
        Scaled = scaled;
    }

    /// <summary>How long to wait.</summary>
    public float Duration { get; }

    /// <summary>True for scaled time, false for real time.</summary>
    public bool Scaled { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : Wait
{
    internal WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition, tested once a frame.</summary>
    public Func<bool> Condition { get; }
}
