using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Cycles a stop zone like a traffic light, in scaled time: at red the zone stands in place and
/// holds the cars that reach it; at green it is moved aside, so the zone reports them leaving
/// and they drive on. The zone is moved rather than switched off because a switched-off zone
/// is never told that its cars left, and would hold them for good.
/// </summary>
public class TrafficLight : Component
{
    /// <summary>The object carrying the zone's trigger volume.</summary>
    public SceneObject? Zone;
    /// <summary>Where the zone goes at green, relative to its place at red (its parent's space).</summary>
    public Vector3 AsideOffset = new(0f, -100f, 0f);
    public float redSeconds = 8f;
    public float greenSeconds = 8f;
    /// <summary>How far into its cycle the light is when the scene begins, so neighbouring lights can differ.</summary>
    public float startSeconds;
    /// <summary>The signal lamp, dressed in <see cref="RedLamp"/> or <see cref="GreenLamp"/>; optional.</summary>
    public MeshRenderer? Lamp;
    public Material? RedLamp;
    public Material? GreenLamp;

    private Vector3 _home;
    private double _clock;
    private bool _valid;
    private bool? _red;

    /// <summary>True while the zone stands in place and holds cars.</summary>
    public bool IsRed => _red == true;

    protected override void OnStart()
    {
        if (Zone == null)
        {
            Log.Error($"{Object.Name}: traffic light has no zone to move");
            return;
        }
        _home = Zone.Transform.LocalPosition;
        _valid = float.IsFinite(redSeconds) && float.IsFinite(greenSeconds) && float.IsFinite(startSeconds)
            && redSeconds >= 0f && greenSeconds > 0f;
        // Traffic must never be held for good: a light that cannot cycle stays green.
        if (!_valid) Log.Error($"{Object.Name}: traffic light times red {redSeconds} s, green {greenSeconds} s, start {startSeconds} s cannot cycle; it stays green");
        _clock = _valid ? startSeconds : 0;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (Zone == null) return;
        _clock += Engine.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        bool red = false;
        if (_valid)
        {
            double cycle = redSeconds + greenSeconds;
            double phase = _clock % cycle;
            if (phase < 0) phase += cycle;
            red = phase < redSeconds;
        }
        if (_red == red) return;
        _red = red;
        Zone!.Transform.LocalPosition = red ? _home : _home + AsideOffset;
        var look = red ? RedLamp : GreenLamp;
        if (Lamp != null && look != null) Lamp.SharedMaterial = look;
    }
}
