using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>A placeholder level component of the themed scenery: it does nothing.</summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class qa_LevelManager : Component
#pragma warning restore CS8981
{
    protected override void OnStart() { }

    protected override void OnUpdate() { }
}
