namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Turns an on/off or jumpy steering target into a steady one: it moves towards the target at
/// a set rate, and back towards centre (including when the target flips side) at a faster one,
/// so tapping a key gives a small correction and letting go straightens up.
/// </summary>
public sealed class SteeringFilter
{
    private readonly float _rate;
    private readonly float _returnRate;

    /// <summary>Creates a filter; rates are in full locks (units of input) per second.</summary>
    public SteeringFilter(float rate, float returnRate)
    {
        if (!(rate > 0f) || !float.IsFinite(rate)) throw new ArgumentOutOfRangeException(nameof(rate));
        if (!(returnRate > 0f) || !float.IsFinite(returnRate)) throw new ArgumentOutOfRangeException(nameof(returnRate));
        _rate = rate;
        _returnRate = returnRate;
    }

    /// <summary>The smoothed steering, -1..1.</summary>
    public float Value { get; private set; }

    /// <summary>Moves <see cref="Value"/> towards <paramref name="target"/> over <paramref name="dt"/> seconds and returns it.</summary>
    public float Update(float target, float dt)
    {
        target = float.IsFinite(target) ? Math.Clamp(target, -1f, 1f) : 0f;
        if (!(dt > 0f) || !float.IsFinite(dt)) return Value;

        float v = Value;
        // Moving towards centre, whether released or reversed, uses the return rate.
        bool towardsCentre = MathF.Abs(target) < MathF.Abs(v) || target * v < 0f;
        if (towardsCentre && v != 0f)
        {
            float centred = MathF.Max(MathF.Abs(v) - _returnRate * dt, 0f) * MathF.Sign(v);
            // Stop at the target if it lies between the old value and centre.
            v = target * v > 0f && MathF.Abs(target) > MathF.Abs(centred) ? target : centred;
        }
        else
        {
            float step = _rate * dt;
            v = target > v ? MathF.Min(v + step, target) : MathF.Max(v - step, target);
        }

        Value = v;
        return v;
    }

    /// <summary>Centres the steering at once.</summary>
    public void Reset() => Value = 0f;
}
