using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// A snowfall that keeps round what the player sees: its flakes fall and drift through a box a
/// little ahead of the camera that fills the screen, and a flake that leaves the box comes back in
/// at its other side, so a few hundred flakes do wherever the camera goes.
/// </summary>
public class Snowflakes : Component
{
    /// <summary>The flakes; each is moved by its own world position.</summary>
    public List<Transform> Flakes = new();

    /// <summary>Size of the box the flakes keep to, in metres.</summary>
    public Vector3 Area = new(50f, 36f, 50f);

    /// <summary>How far ahead of the camera the box's centre lies.</summary>
    public float Ahead = 20f;

    /// <summary>Mean falling speed, metres per second; each flake falls a little faster or slower.</summary>
    public float FallSpeed = 1.6f;

    /// <summary>Speed of the sideways sway, metres per second.</summary>
    public float Drift = 0.7f;

    protected override void OnUpdate()
    {
        if (ViewingCamera() is not { } camera) return;
        var centre = camera.Transform.Position + camera.Transform.Forward * Ahead;
        float dt = Engine.Time.DeltaTime, t = (float)Engine.Time.ScaledTime;
        var half = Area / 2f;
        for (int i = 0; i < Flakes.Count; i++)
        {
            var flake = Flakes[i];
            if (flake.Object.IsDestroyed) continue;
            float phase = i * 2.399f;
            var step = new Vector3(MathF.Sin(t * 0.7f + phase) * Drift, -FallSpeed * (0.75f + 0.5f * (i % 7) / 6f), MathF.Cos(t * 0.5f + phase) * Drift) * dt;
            var rel = flake.Position + step - centre;
            flake.Position = centre + new Vector3(Wrap(rel.X, half.X), Wrap(rel.Y, half.Y), Wrap(rel.Z, half.Z));
        }
    }

    // The camera that fills the screen and is drawn last: the one the player looks through.
    private Camera? ViewingCamera()
    {
        Camera? seen = null;
        var cameras = RenderModel.Of(Engine).Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.Clear != CameraClear.DepthOnly && c.Viewport.Width >= 0.99f && c.Viewport.Height >= 0.99f) seen = c;
        }
        return seen;
    }

    private static float Wrap(float v, float half)
    {
        if (!(half > 0f)) return 0f;
        float size = 2f * half;
        float shifted = (v + half) % size;
        return (shifted < 0f ? shifted + size : shifted) - half;
    }
}
