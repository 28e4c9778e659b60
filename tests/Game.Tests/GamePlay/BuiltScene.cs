using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>One build of the gameplay scene (level 1), shared by tests that only read its layout: every level's route is in it.</summary>
public sealed class BuiltScene
{
    public BuiltScene()
    {
        using var rig = GamePlayRig.Start(1);
        rig.Host.Step(2);
        Engine = rig.Engine;
        Manager = rig.Manager;
    }

    public GameEngine Engine { get; }

    /// <summary>This build's level manager (kept here, since other tests' scenes take the class-wide slot).</summary>
    public GameManagerU Manager { get; }
}
