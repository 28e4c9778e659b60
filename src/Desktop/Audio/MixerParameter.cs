namespace BusRoute.Desktop.Audio;

/// <summary>
/// One voice parameter (volume or pitch) as the mixer last heard it. Every change takes the
/// mixer's lock, so a new value is passed on only when it differs by enough to hear (2 %) and
/// the last one went at least 50 ms before; going to or from silence is passed on at once.
/// </summary>
public struct MixerParameter
{
    /// <summary>Smallest relative change passed on.</summary>
    public const float Step = 0.02f;

    /// <summary>Shortest time between two values passed on, in seconds.</summary>
    public const double Interval = 0.05;

    /// <summary>A parameter the mixer has not heard yet: the first value always goes.</summary>
    public MixerParameter()
    {
    }

    /// <summary>The value last passed on (NaN before the first).</summary>
    public float Sent { get; private set; } = float.NaN;

    private double _sentAt;

    /// <summary>Forgets the value sent, so the next one goes whatever it is (a voice that restarts).</summary>
    public void Reset() => Sent = float.NaN;

    /// <summary>True when <paramref name="value"/> should go to the mixer now (<paramref name="now"/> in seconds); it is then taken as sent.</summary>
    public bool Offer(float value, double now)
    {
        if (value == Sent) return false;
        bool due = float.IsNaN(Sent)
            || (value == 0f) != (Sent == 0f)
            || (MathF.Abs(value - Sent) >= Step * MathF.Max(MathF.Abs(Sent), 0.01f) && now - _sentAt >= Interval);
        if (!due) return false;
        Sent = value;
        _sentAt = now;
        return true;
    }
}
