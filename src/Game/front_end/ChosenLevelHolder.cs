namespace BusRoute.Game.FrontEnd;

/// <summary>
/// The process-wide holder of the chosen level. It outlives the menu scene, so the gameplay
/// scene reads the level the player picked after the level selection has been unloaded.
/// </summary>
public sealed class ChosenLevelHolder
{
    private LevelSelectionDemo? _bound;

    /// <summary>The chosen level, one of <see cref="Common.Levels"/>. It answers 1 before any level selection has written it.</summary>
    public int currentLevel { get; set; } = 1;

    /// <summary>The level selection whose writes land here; null once it has been destroyed.</summary>
    public LevelSelectionDemo? Bound => _bound is { IsDestroyed: false } b ? b : null;

    internal void Bind(LevelSelectionDemo selection) => _bound = selection;

    internal void Unbind(LevelSelectionDemo selection)
    {
        if (_bound == selection) _bound = null;
    }
}
