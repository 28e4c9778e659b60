using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Carries the minimap camera over the bus after every frame's updates: the bus's x and z at
/// its own height, looking straight down and turned with the bus's heading.
/// </summary>
public class miniMap : Component
{
    public Transform? Player;

    protected override void OnLateUpdate()
    {
        if (Player == null || Player.Object.IsDestroyed) return;
        var target = Player.Position;
        var own = Transform.Position;
        Transform.Position = new(target.X, own.Y, target.Z);
        Transform.Rotation = EulerMath.FromEuler(90f, Player.EulerAngles.Y, 0f);
    }
}
