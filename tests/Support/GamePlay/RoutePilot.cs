using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Testing;

/// <summary>
/// Plays a level of the gameplay scene as a player would, through the input model only: clicks
/// START, the briefing's OK, the engine button and each park panel's OK where they are on the
/// screen, picks tilt steering in the steering drawer, and drives along the route's driving line
/// with the keyboard's pedals and the pointer's tilt, slowing for corners and stops and waiting
/// for pedestrians and cars in its way. With <see cref="Keyboard"/> it drives with the arrow keys
/// alone, as a person at the keyboard would. Works headless and in the desktop host alike.
/// </summary>
public sealed partial class RoutePilot : IInputSource
{
    private const float CruiseSpeed = 11f;
    private const float CornerSpeed = 4f;
    private const float StopSpeed = 4.5f;
    private const float Deceleration = 1.6f;
    private const float StuckSeconds = 40f;

    private readonly GameEngine _engine;
    private readonly DrivingLine _line;
    private readonly float[] _stopMarks;
    private float _along;
    private Vector2? _clickAt;
    private int _clickStage;
    private float _steer;
    private bool _throttle, _brake;
    private float _waitFrames;
    private double _lastProgressTime;
    private float _lastProgressAlong = float.MinValue;

    public RoutePilot(GameEngine engine, LevelRoute route)
    {
        _engine = engine;
        Route = route;
        _line = RoutePath.ForRoute(route);
        var marks = route.Stops.Select(s => RoutePath.StopLine(route, s).Position).Append(RoutePath.StandLine(route).Position);
        float hint = 0f;
        _stopMarks = marks.Select(p => hint = _line.Project(p, hint, 400f)).ToArray();
    }

    public LevelRoute Route { get; }

    /// <summary>True once the level-complete panel shows.</summary>
    public bool Done { get; private set; }

    /// <summary>Why the pilot gave up (a failure panel, or no progress), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>What the pilot did, in order, with the scaled time of each step.</summary>
    public List<string> Journal { get; } = new();

    /// <summary>Times the pilot held back for something in its way.</summary>
    public int Yields { get; private set; }

    /// <summary>Farthest the bus has been from its driving line while driving, in metres.</summary>
    public float WorstOffset { get; private set; }

    /// <summary>Scaled seconds the pilot waits before it first acts (to let the opening panel be seen).</summary>
    public float StartDelay { get; init; }

    /// <summary>How far along its line the bus is.</summary>
    public float Along => _along;

    public void Poll(InputFrame frame)
    {
        if (!Done && Failure == null && DecisionDue())
        {
            _driving = false;
            Decide();
            if (Keyboard) DecideKeys();
        }
        if (Keyboard) PollKeys(frame);
        else
        {
            frame.SetKey(Key.W, _throttle && !Done && Failure == null);
            // Space, not S: held at a standstill, S would shift into reverse.
            frame.SetKey(Key.Space, _brake || Done || Failure != null);
        }
        if (_clickAt is { } at)
        {
            frame.Pointer = at;
            frame.SetButton(PointerButton.Primary, _clickStage == 0);
            if (_clickStage++ >= 1) _clickAt = null;
            return;
        }
        // The keyboard pilot leaves the pointer where its last click was.
        if (!Keyboard) frame.Pointer = new Vector2(TiltPointerX(_steer, _engine.Screen.Width), _engine.Screen.Height * 0.5f);
    }

    private void Decide()
    {
        _throttle = _brake = false;
        if (_engine.Time.ScaledTime < StartDelay) return;
        var manager = GameManagerU.instance;
        if (manager == null || manager.IsDestroyed) return;
        if (manager.levelCompletePanel is { ActiveInHierarchy: true })
        {
            Done = true;
            Note("level complete");
            return;
        }
        if (Failed(manager.levelFailedPanel, "level failed") || Failed(PassengerTrigger.instance?.warmingPanel, "pedestrian warning")
            || Failed(Named("Game over panel"), "bus wrecked") || Failed(Named("Time up panel"), "time up"))
            return;
        if (_clickAt != null) return;
        if (_waitFrames > 0f)
        {
            _waitFrames--;
            _brake = true;
            return;
        }
        if (ClickIfShown("Start Button") || ClickIfShown("Briefing OK Button") || ClickIfShown("Park OK Button")) return;
        var bus = Player();
        var controller = bus?.GetComponent<CarController>();
        var dashboard = bus?.GetComponent<VehicleDashboard>();
        if (bus == null || controller == null || dashboard == null || manager.GamePlayPanel is not { ActiveInHierarchy: true }) return;
        if (!controller.Enabled) { _brake = true; return; }
        if (!dashboard.EngineRunning)
        {
            if (!dashboard.IsStarting && manager.engineButton is { } engineButton) Click(engineButton, "engine");
            _brake = true;
            return;
        }
        if (!Keyboard && !controller.Settings.UseTilt)
        {
            PickTilt(manager);
            _brake = true;
            return;
        }
        Drive(bus, controller);
    }

    private void PickTilt(GameManagerU manager)
    {
        var drawer = manager.control?.Object.Parent?.GetComponent<Animator>();
        if (drawer == null) return;
        if (!drawer.GetBool("onOff"))
        {
            Click(manager.control!, "steering drawer");
            _waitFrames = 25f;
            return;
        }
        if (Named("Steer mode tilt")?.GetComponent<Button>() is { } tilt) Click(tilt, "tilt steering");
    }

    private void Drive(SceneObject bus, CarController controller)
    {
        var p3 = bus.Transform.Position;
        var f3 = bus.Transform.Forward;
        var p = new Vector2(p3.X, p3.Z);
        var forward = Vector2.Normalize(new Vector2(f3.X, f3.Z));
        _along = _line.Project(p, _along);
        WorstOffset = MathF.Max(WorstOffset, Vector2.Distance(_line.PointAt(_along), p));
        float v = controller.Speed;
        _driving = true;

        // The keyboard pilot aims from where the bus will be when its keys act.
        var (aimFrom, aimForward) = Keyboard ? Ahead(bus, p, forward, v) : (p, forward);
        float lookahead = 5f + 0.45f * MathF.Abs(v);
        var target = _line.PointAt(_line.Project(aimFrom, _along) + lookahead) - aimFrom;
        var right = CityLayout.RightOf(aimForward);
        float sin = target.Length() > 1e-3f ? Vector2.Dot(Vector2.Normalize(target), right) : 0f;
        float angle = MathF.Atan(2f * VehicleSpec.CityBus.Wheelbase * sin / lookahead);
        _steer = Math.Clamp(angle / VehicleSpec.CityBus.MaxSteerAngleAt(v), -1f, 1f);

        float wanted = CruiseSpeed;
        for (int i = 0; i < _line.Points.Count; i++)
        {
            float d = _line.Distance[i] - _along;
            if (d < 0f) continue;
            if (d > 45f) break;
            if (_line.Radii[i] > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(CornerSpeed * CornerSpeed + 2f * Deceleration * d));
        }
        foreach (float mark in _stopMarks)
        {
            float d = mark - _along;
            if (d > -6f && d < 60f) wanted = MathF.Min(wanted, MathF.Sqrt(StopSpeed * StopSpeed + 2f * Deceleration * MathF.Max(0f, d - 8f)));
        }
        if (SomethingInTheWay(p, v))
        {
            if (wanted > 0f) Yields++;
            wanted = 0f;
        }
        _wanted = wanted;
        float error = wanted - v;
        _throttle = error > 0.3f;
        _brake = wanted == 0f || error < -1.2f;

        double now = _engine.Time.ScaledTime;
        if (_along > _lastProgressAlong + 2f)
        {
            _lastProgressAlong = _along;
            _lastProgressTime = now;
        }
        else if (now - _lastProgressTime > StuckSeconds && _lastProgressTime > 0)
        {
            Failure = $"no progress at {_along:0} m of {_line.Length:0} m";
            Note(Failure);
        }
    }

    // People and cars on the driving line just ahead.
    private bool SomethingInTheWay(Vector2 p, float v)
    {
        float reach = 8f + 2.4f * MathF.Max(0f, v);
        RefreshIndex();
        return InTheWay(_people, Tags.People, p, reach) || InTheWay(_cars, Tags.Car1, p, reach);
    }

    private bool InTheWay(List<SceneObject> tagged, string tag, Vector2 p, float reach)
    {
        for (int i = 0; i < tagged.Count; i++)
        {
            var obj = tagged[i];
            if (!obj.ActiveInHierarchy || obj.IsDestroyed || obj.Tag != tag) continue;
            var q3 = obj.Transform.Position;
            var q = new Vector2(q3.X, q3.Z);
            if (Vector2.DistanceSquared(q, p) > (reach + 10f) * (reach + 10f)) continue;
            for (float s = _along + 3f; s <= _along + 6f + reach; s += 1f)
                if (Vector2.DistanceSquared(_line.PointAt(s), q) < 3.2f * 3.2f) return true;
        }
        return false;
    }

    private bool Failed(SceneObject? panel, string what)
    {
        if (panel is not { ActiveInHierarchy: true }) return false;
        Failure = what;
        Note(what);
        return true;
    }

    private bool ClickIfShown(string name)
    {
        if (Named(name)?.GetComponent<Button>() is not { IsInteractable: true } button) return false;
        Click(button, name);
        return true;
    }

    private void Click(Component control, string what)
    {
        if (control.GetComponent<UiRect>()?.ScreenRect is not { } rect) return;
        _clickAt = rect.Center;
        _clickStage = 0;
        Note("click " + what);
    }

    private void Note(string what) => Journal.Add($"{_engine.Time.ScaledTime:0.00} {what}");

    /// <summary>The window x at which tilt steering reads <paramref name="steer"/>.</summary>
    public static float TiltPointerX(float steer, float width)
    {
        steer = Math.Clamp(steer, -1f, 1f);
        if (MathF.Abs(steer) < 1e-3f) return width / 2f;
        float offset = MathF.Sign(steer) * (CarController.TiltDeadZone + MathF.Abs(steer) * (CarController.TiltFullLock - CarController.TiltDeadZone));
        return width * (offset + 1f) / 2f;
    }
}
