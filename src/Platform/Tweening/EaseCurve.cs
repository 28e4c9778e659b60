namespace BusRoute.Platform.Tweening;

/// <summary>The easing formulas.</summary>
public static class EaseCurve
{
    /// <summary>The eased fraction for <paramref name="p"/> (elapsed / duration, clamped to 0..1).</summary>
    public static double Evaluate(Ease ease, double p)
    {
        p = Math.Clamp(p, 0.0, 1.0);
        return ease switch
        {
            Ease.InOutSine => (1.0 - Math.Cos(Math.PI * p)) / 2.0,
            _ => p,
        };
    }
}
