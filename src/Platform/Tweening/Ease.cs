namespace BusRoute.Platform.Tweening;

/// <summary>Easing curves: how a tween's value follows its elapsed time.</summary>
public enum Ease
{
    /// <summary>Straight from start to target.</summary>
    Linear,

    /// <summary>Slow at both ends: start + (target - start) * (1 - cos(pi * p)) / 2.</summary>
    InOutSine,
}
