namespace BusRoute.Engine.Animation;

/// <summary>How a clip moves between its keyframes.</summary>
public enum Interpolation
{
    /// <summary>At constant speed.</summary>
    Linear,

    /// <summary>Easing out of each key and into the next (smoothstep).</summary>
    Smooth,
}
