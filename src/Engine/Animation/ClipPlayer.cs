using BusRoute.Engine.Core;

namespace BusRoute.Engine.Animation;

/// <summary>
/// The simple clip player: runs one clip from its beginning each time it is enabled and keeps
/// it running (looping when the clip loops) while it stays enabled, in scaled time.
/// </summary>
public sealed class ClipPlayer : Component
{
    private long _startFrame = -1;

    /// <summary>The clip played.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>The object the clip poses; its own object when null.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Scaled seconds since the player was last enabled.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True while enabled with a clip.</summary>
    public bool IsPlaying => IsActiveAndEnabled && Clip != null;

    /// <summary>Starts the clip from its beginning.</summary>
    protected internal override void OnEnabled()
    {
        Elapsed = 0f;
        _startFrame = Engine.Time.FrameCount;
        Clip?.Apply(Target ?? Object, 0f);
    }

    /// <summary>Advances the clip.</summary>
    protected internal override void OnUpdate()
    {
        if (Clip == null || _startFrame == Engine.Time.FrameCount) return;
        Elapsed += Engine.Time.DeltaTime;
        Clip.Apply(Target ?? Object, Clip.Wrap(Elapsed));
    }
}
