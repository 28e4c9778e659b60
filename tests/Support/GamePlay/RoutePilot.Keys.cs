using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.Physics;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Testing;

// The keyboard pilot: the arrow keys alone, no tilt and no pointer steering, with a person's
// limits: it looks and decides at most ten times a second, and what it decides acts only a
// reaction time later, so it steers from where the bus will be by then.
public sealed partial class RoutePilot
{
    /// <summary>Seconds between the keyboard pilot's looks: at most ten a second.</summary>
    public const float DecisionSeconds = 0.1f;

    /// <summary>Seconds from what the keyboard pilot sees to its keys acting on it.</summary>
    public const float ReactionSeconds = 0.2f;

    // Braking to a halt, it lets go of Down by this speed, as a driver would, so the bus does
    // not shift into reverse at the standstill.
    private const float LetGoSpeed = 0.8f;
    private static readonly float[] SteerKeys = [0f, -1f, 1f];

    private readonly Queue<(double At, KeyState Keys)> _pending = new();
    private KeyState _keys;
    private double _nextDecision;
    private bool _driving;
    private float _wanted;
    private float _seenSpeed;
    private double _seenAt = double.NaN;

    private readonly record struct KeyState(bool Up, bool Down, bool Left, bool Right)
    {
        public float Steer => (Right ? 1f : 0f) - (Left ? 1f : 0f);
    }

    /// <summary>Drive with the arrow keys alone, deciding at most ten times a second, each decision acting 0.2 s late.</summary>
    public bool Keyboard { get; init; }

    /// <summary>Looks the keyboard pilot has taken so far.</summary>
    public int Decisions { get; private set; }

    private double Now => _engine.Time.UnscaledTime;

    private bool DecisionDue()
    {
        if (!Keyboard) return true;
        if (Now < _nextDecision - 1e-6) return false;
        _nextDecision = Now + DecisionSeconds;
        Decisions++;
        return true;
    }

    private void PollKeys(InputFrame frame)
    {
        while (_pending.Count > 0 && _pending.Peek().At <= Now + 1e-6) _keys = _pending.Dequeue().Keys;
        var keys = Done || Failure != null ? default : _keys;
        frame.SetKey(Key.Up, keys.Up);
        frame.SetKey(Key.Down, keys.Down);
        frame.SetKey(Key.Left, keys.Left);
        frame.SetKey(Key.Right, keys.Right);
    }

    // Where the bus will be, and which way it will face, when the keys decided now take effect.
    private (Vector2 At, Vector2 Forward) Ahead(SceneObject bus, Vector2 p, Vector2 forward, float v)
    {
        float t = ReactionSeconds + DecisionSeconds / 2f;
        // A turn about +Y swings +Z towards +X; (X, Y) here are the world's (x, z).
        float turn = (bus.GetComponent<RigidBody>()?.AngularVelocity.Y ?? 0f) * t;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        var turned = new Vector2(forward.X * c + forward.Y * s, forward.Y * c - forward.X * s);
        return (p + (forward + turned) * 0.5f * v * t, Vector2.Normalize(turned));
    }

    // Turns this look's wishes (steer, wanted speed) into the keys that will act a reaction time from now.
    private void DecideKeys()
    {
        var controller = Player()?.GetComponent<CarController>();
        float v = controller?.Speed ?? 0f;
        float accel = double.IsNaN(_seenAt) || Now - _seenAt < 1e-6 ? 0f : (float)((v - _seenSpeed) / (Now - _seenAt));
        _seenSpeed = v;
        _seenAt = Now;
        float expected = v + accel * ReactionSeconds;

        KeyState keys;
        if (!_driving || controller == null)
            keys = new KeyState(false, _brake && expected > LetGoSpeed, false, false);
        else
        {
            bool halt = _wanted == 0f;
            bool up = !halt && expected < _wanted - 0.3f;
            bool down = halt ? expected > LetGoSpeed : expected > _wanted + 1.2f;
            float steer = SteerKey(controller);
            keys = new KeyState(up, down, steer < 0f, steer > 0f);
        }
        _pending.Enqueue((Now + ReactionSeconds, keys));
    }

    // The steering key whose window brings the smoothed steering closest to the pursuit's wish,
    // given the keys already on their way.
    private float SteerKey(CarController controller)
    {
        var spec = controller.GetComponent<VehicleWheels>()?.Spec ?? VehicleSpec.CityBus;
        float value = controller.GetComponent<VehicleWheels>()?.Steering ?? 0f;
        double until = Now;
        float current = _keys.Steer;
        foreach (var (at, keys) in _pending)
        {
            value = Smooth(spec, value, current, (float)(at - until));
            until = at;
            current = keys.Steer;
        }
        value = Smooth(spec, value, current, (float)(Now + ReactionSeconds - until));

        float best = 0f, bestError = float.MaxValue;
        foreach (float key in SteerKeys)
        {
            // Judge the window by its middle and its end, so a key is not held past the wish.
            float mid = Smooth(spec, value, key, DecisionSeconds / 2f), end = Smooth(spec, mid, key, DecisionSeconds / 2f);
            float error = MathF.Abs(mid - _steer) + MathF.Abs(end - _steer);
            if (error < bestError - 1e-4f)
            {
                best = key;
                bestError = error;
            }
        }
        return best;
    }

    // The kit's steering smoothing over a stretch of physics steps.
    private static float Smooth(VehicleSpec spec, float from, float target, float seconds)
    {
        var filter = new SteeringFilter(spec.SteerRate, spec.SteerReturnRate);
        filter.Update(from, 1000f);
        for (float t = 0f; t < seconds - 1e-4f; t += 0.02f) filter.Update(target, 0.02f);
        return filter.Value;
    }
}
