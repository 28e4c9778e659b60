namespace BusRoute.Engine.Core;

/// <summary>A service stepped once a frame, after the late per-frame callbacks, in the order services were added: a service's event queue, tweens, audio.</summary>
public interface IFrameSystem
{
    /// <summary>Runs once a frame, after the late per-frame callbacks.</summary>
    void OnFrame(GameEngine engine);
}
