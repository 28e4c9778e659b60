namespace BusRoute.Engine.Core;

/// <summary>
/// The engine's clocks. Scaled time runs at <see cref="Scale"/> times real time; delayed calls,
/// routine waits and physics count scaled time, tweens and ads count unscaled time.
/// </summary>
public sealed class EngineTime
{
    /// <summary>Length of one physics step, in scaled seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    /// <summary>A real frame longer than this counts as this long, so a stall does not jump the game.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private float _scale = 1f;

    /// <summary>How fast scaled time runs: 1 normal, 0 stopped. Negative or non-finite values are refused.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) return;
            _scale = value;
        }
    }

    /// <summary>Scaled seconds of this frame; during a physics step, the step's length.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double ScaledTime { get; internal set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Frames run so far; the current frame's number while a frame runs.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while physics steps and their callbacks run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Scaled time not yet consumed by physics steps.</summary>
    internal double PhysicsBacklog;
}
