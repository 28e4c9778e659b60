using BusRoute.Engine.Core;

namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The level selection of the menu scene. Its class-wide <see cref="instance"/> is the holder
/// of the chosen level; the component binds itself to it when it wakes, so its
/// <see cref="currentLevel"/> and the holder's are one value.
/// </summary>
public partial class LevelSelectionDemo : Component
{
    /// <summary>The process-wide chosen-level holder.</summary>
    public static ChosenLevelHolder instance { get; } = new();

    private int _ownLevel = 1;

    /// <summary>The chosen level; while this component is bound, reads and writes go to the holder.</summary>
    public int currentLevel
    {
        get => instance.Bound == this ? instance.currentLevel : _ownLevel;
        set
        {
            _ownLevel = value;
            if (instance.Bound == this) instance.currentLevel = value;
        }
    }

    /// <summary>Puts the holder back to its first state (tests start from a fresh process state).</summary>
    public static void ResetHolder()
    {
        instance.currentLevel = 1;
        if (instance.Bound is { } b) instance.Unbind(b);
    }

    protected override void OnWake()
    {
        instance.Bind(this);
        Woke();
    }

    protected override void OnDestroyed()
    {
        instance.Unbind(this);
        Destroyed();
    }

    /// <summary>The level selection's own work when it wakes.</summary>
    partial void Woke();

    /// <summary>The level selection's own work when it is destroyed.</summary>
    partial void Destroyed();
}
