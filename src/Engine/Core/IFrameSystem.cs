namespace BusRoute.Engine.Core;

/// <summary>A system stepped after each frame's per-frame callbacks: a service's event queue, tweens, animators.</summary>
public interface IFrameSystem
{
    /// <summary>Runs once a frame, after the late per-frame callbacks.</summary>
    void OnFrame(GameEngine engine);
}

/// <summary>The physics world: stepped once per fixed step, after the components' physics-step callbacks.</summary>
public interface IPhysicsSystem
{
    /// <summary>Advances the world by <paramref name="dt"/> scaled seconds and reports contacts.</summary>
    void Step(float dt);
}
