using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;

namespace BusRoute.Game.LevelPlay;

/// <summary>Freezes and releases the bus: the rigid body of the object tagged "Player", looked up at each use.</summary>
internal static class PlayerBody
{
    /// <summary>Makes the bus's body kinematic (frozen) or dynamic again.</summary>
    public static void SetKinematic(Component asker, bool kinematic)
    {
        var bus = asker.Engine.FindWithTag(Tags.Player);
        if (bus == null)
        {
            SceneChecks.Missing(asker, $"an object tagged \"{Tags.Player}\"");
            return;
        }
        var body = bus.GetComponent<RigidBody>();
        if (!SceneChecks.Has(body, asker, $"the rigid body of {bus.Name}")) return;
        body.IsKinematic = kinematic;
    }
}
