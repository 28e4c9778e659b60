using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Platform.Ads;

namespace BusRoute.Platform.Tweening;

/// <summary>
/// The tweens of an engine, advanced once a frame after the late callbacks. A tween begun
/// during a frame starts counting time in the next frame, so a tween of t seconds ends t
/// seconds after it was begun. A tween whose object is destroyed ends silently.
/// </summary>
public sealed class Tweens : IFrameSystem
{
    private const double EndTolerance = 1e-6;

    private readonly GameEngine _engine;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _stepping = new();
    private readonly Dictionary<int, Tween> _byId = new();
    private int _lastId;

    private Tweens(GameEngine engine) => _engine = engine;

    /// <summary>The tweens of <paramref name="engine"/>.</summary>
    public static Tweens Of(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.Services.Get<Tweens>()!;
    }

    internal static Tweens Create(GameEngine engine) => new(engine);

    /// <summary>Tweens running now.</summary>
    public int RunningCount => _running.Count;

    /// <summary>
    /// Begins tweening <paramref name="target"/>'s local scale from its value now to
    /// <paramref name="scale"/> over <paramref name="seconds"/> (0 or less: done at the next step).
    /// A finished or cancelled tween given as <paramref name="reuse"/> is begun again with this
    /// target, a new id and default settings instead of a new tween, so a chain of tweens makes no
    /// garbage; a running one is left alone. The caller gives up the old tween by passing it.
    /// </summary>
    public Tween ScaleTo(SceneObject target, Vector3 scale, float seconds, Tween? reuse = null)
    {
        long frame = _engine.Time.FrameCount;
        Tween tween;
        if (reuse is { IsRunning: false })
        {
            tween = reuse;
            tween.Begin(NextId(), target, target.Transform.LocalScale, scale, seconds, frame);
        }
        else tween = new Tween(NextId(), target, target.Transform.LocalScale, scale, seconds, frame);
        _running.Add(tween);
        _byId.Add(tween.Id, tween);
        return tween;
    }

    /// <summary>True when the tween with <paramref name="id"/> is running.</summary>
    public bool IsRunning(int id) => _byId.ContainsKey(id);

    /// <summary>
    /// Stops the tween with <paramref name="id"/> where it stands, without its on-complete call.
    /// An id of no running tween (finished, cancelled, never given, 0) is ignored: false.
    /// </summary>
    public bool Cancel(int id)
    {
        if (!_byId.TryGetValue(id, out var tween)) return false;
        End(tween);
        return true;
    }

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        long frame = engine.Time.FrameCount;
        float scaled = engine.Time.DeltaTime;
        float unscaled = engine.Time.UnscaledDeltaTime;
        // A reused snapshot: on-complete calls may begin or cancel tweens while this runs.
        _stepping.AddRange(_running);
        foreach (var tween in _stepping)
        {
            if (!tween.IsRunning || tween.StartFrame >= frame) continue;
            if (tween.Target.IsDestroyed)
            {
                End(tween);
                continue;
            }
            Advance(tween, tween.IgnoresTimeScale ? unscaled : scaled, engine.Log);
        }
        _stepping.Clear();
    }

    private void Advance(Tween tween, float dt, Log log)
    {
        var transform = tween.Target.Transform;
        tween.Elapsed += dt;
        if (tween.Elapsed < tween.Duration - EndTolerance)
        {
            transform.LocalScale = tween.ValueAt(tween.Elapsed);
            return;
        }
        if (tween.Loops)
        {
            // Keep the remainder, so every repetition lasts exactly its duration.
            tween.Elapsed = tween.Duration > 0f ? Math.Max(0.0, tween.Elapsed - tween.Duration) % tween.Duration : 0.0;
            if (tween.Elapsed < EndTolerance) tween.Elapsed = 0.0;
            transform.LocalScale = tween.ValueAt(tween.Elapsed);
            return;
        }
        transform.LocalScale = tween.To;
        End(tween);
        if (tween.Completed is not { } completed) return;
        try { completed(); }
        catch (Exception e) { log.Error($"A tween's on-complete call failed: {e.GetType().Name}: {e.Message}"); }
    }

    private void End(Tween tween)
    {
        tween.IsRunning = false;
        _byId.Remove(tween.Id);
        _running.Remove(tween);
    }

    private int NextId()
    {
        do
        {
            _lastId = _lastId == int.MaxValue ? 1 : _lastId + 1;
        } while (_byId.ContainsKey(_lastId));
        return _lastId;
    }
}
