using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Eases its object towards the target's position plus a world-axis offset after every frame's
/// updates, closing a fixed fraction of the gap per frame; its rotation is left alone.
/// </summary>
#pragma warning disable CS8981 // the game's own all-lower-case class name
public class camerafollowobject : Component
#pragma warning restore CS8981
{
    public Transform? TargetObject;
    /// <summary>Fraction of the remaining gap closed each frame.</summary>
    public float smoothspeed = 0.125f;
    /// <summary>Added to the target's position, in world axes.</summary>
    public Vector3 offset;

    protected override void OnLateUpdate()
    {
        if (TargetObject == null || TargetObject.Object.IsDestroyed) return;
        float f = Math.Clamp(smoothspeed, 0f, 1f);
        var current = Transform.Position;
        var goal = TargetObject.Position + offset;
        Transform.Position = f >= 1f ? goal : current + (goal - current) * f;
    }
}
