using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>A waiting passenger: while enabled it walks to its destination at 1 unit per second of scaled time, facing it.</summary>
public class Passengers : Component
{
    private const float Speed = 1f;

    /// <summary>Where the passenger walks to.</summary>
    public SceneObject? des;

    private bool _reportedNoDestination;

    protected override void OnUpdate()
    {
        if (des is not { IsDestroyed: false })
        {
            if (!_reportedNoDestination) SceneChecks.Missing(this, nameof(des));
            _reportedNoDestination = true;
            return;
        }
        var target = des.Transform.Position;
        Transform.LookAt(target, Vector3.UnitY);
        Transform.Position = MoveTowards(Transform.Position, target, Speed * Engine.Time.DeltaTime);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float distance = gap.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + gap / distance * maxStep;
    }
}
