namespace BusRoute.Engine.Core;

/// <summary>The physics world, a service stepped once per fixed step, after the components' physics-step callbacks.</summary>
public interface IPhysicsSystem
{
    /// <summary>Advances the world by <paramref name="dt"/> scaled seconds and reports contacts.</summary>
    void Step(float dt);
}
