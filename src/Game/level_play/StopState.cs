namespace BusRoute.Game.LevelPlay;

/// <summary>A stop's camera for one level: the state played and whether its extra camera comes on first.</summary>
/// <param name="State">The cutscene camera's animator state.</param>
/// <param name="ExtraCamera">True to switch the stop's extra camera on just before the state plays.</param>
public readonly record struct StopState(string State, bool ExtraCamera);
