using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Physics;

/// <summary>Builds small physics scenes: one frame of the host is exactly one physics step.</summary>
public static class PhysicsScene
{
    public const float Step = 0.02f;

    public static HeadlessHost Start(Action<SceneBuilder> build) => HeadlessHost.WithScene(build, Step).Start();

    public static SceneObject Box(SceneBuilder b, string name, Vector3 position, Vector3 size, bool trigger = false, SceneObject? parent = null)
    {
        var o = b.Create(name, parent);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public static RigidBody Body(SceneObject o, bool kinematic = false, bool gravity = true)
    {
        var body = o.AddComponent(new RigidBody { IsKinematic = kinematic, UseGravity = gravity });
        return body;
    }

    /// <summary>Moves its object by a fixed offset each physics step, by transform or by <see cref="RigidBody.MovePosition"/>.</summary>
    public sealed class Driver : Component
    {
        public Vector3 PerStep { get; set; }
        public bool UseMovePosition { get; set; }

        protected internal override void OnPhysicsStep()
        {
            if (UseMovePosition) GetComponent<RigidBody>()!.MovePosition(Transform.Position + PerStep);
            else Transform.Position += PerStep;
        }
    }
}
