using System.Collections;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scheduling;

namespace BusRoute.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the virtual callbacks
/// below; each says whether it runs once or can repeat. Callbacks never run on a component
/// whose object has never been on in the hierarchy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    /// <summary>The engine that runs this component.</summary>
    public GameEngine Engine => Object.Engine;

    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The engine log.</summary>
    protected Log Log => Engine.Log;

    /// <summary>The component's own switch; turning it off stops its per-frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object == null || !Woken || IsDestroyed || !Object.ActiveInHierarchy) return;
            if (value) Enable();
            else Disable(stopRoutines: false);
        }
    }

    /// <summary>True when enabled and on an object that is on in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool HasObject => _object != null;
    internal bool Woken { get; private set; }
    internal bool Started { get; set; }
    internal bool IsLive { get; private set; }
    internal CallbackSlots Slots;
    internal ComponentCallbacks Callbacks { get; private set; } = ComponentCallbacks.None;

    /// <summary>Once, when the component first becomes part of a switched-on object.</summary>
    protected internal virtual void OnWake() { }

    /// <summary>Each time the component becomes enabled on a switched-on object.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the component's first per-frame callback.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame while enabled.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Every physics step (0.02 s of scaled time) while enabled.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Every frame after all per-frame callbacks and due timers, while enabled.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every frame's immediate-mode GUI pass, while enabled.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>On the physics step a collider of this object starts overlapping a trigger (or a trigger of this object is entered).</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Every physics step such an overlap goes on.</summary>
    protected internal virtual void OnTriggerStayed(Collider other) { }

    /// <summary>On the physics step such an overlap ends (or a side is switched off or destroyed).</summary>
    protected internal virtual void OnTriggerLeft(Collider other) { }

    /// <summary>Every physics step a solid collider of this object touches another.</summary>
    protected internal virtual void OnCollisionPersisting(Collision collision) { }

    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPaused(bool paused) { }

    /// <summary>Each time the component stops being enabled on a switched-on object.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Another component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => Engine.Destroy(this);

    internal void Attach(SceneObject owner)
    {
        _object = owner;
        Callbacks = CallbackInspector.For(GetType());
    }

    /// <summary>The object came on (or the component was added to an object that is on).</summary>
    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Woken)
        {
            Woken = true;
            Engine.Run(this, static c => c.OnWake(), nameof(OnWake));
            if (IsDestroyed || !Object.ActiveInHierarchy) return;
        }
        if (_enabled && !IsLive) Enable();
    }

    /// <summary>The object went off.</summary>
    internal void Deactivate()
    {
        if (IsLive) Disable(stopRoutines: true);
        else StopAllRoutines();
    }

    private void Enable()
    {
        IsLive = true;
        Engine.Register(this);
        Engine.Run(this, static c => c.OnEnabled(), nameof(OnEnabled));
    }

    private void Disable(bool stopRoutines)
    {
        IsLive = false;
        Engine.Unregister(this);
        if (stopRoutines) StopAllRoutines();
        Engine.Run(this, static c => c.OnDisabled(), nameof(OnDisabled));
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (IsLive) Disable(stopRoutines: true);
        IsDestroyed = true;
        StopAllRoutines();
        Engine.Scheduler.CancelCalls(this);
        if (Woken) Engine.Run(this, static c => c.OnDestroyed(), nameof(OnDestroyed));
    }

    /// <inheritdoc />
    public override string ToString() => _object == null ? GetType().Name : $"{GetType().Name} on {_object.Name}";

    /// <summary>Calls this component's parameterless method <paramref name="method"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void CallLater(string method, float seconds) => Engine.Scheduler.CallLater(this, method, seconds);

    /// <summary>Starts a routine, running it at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    /// <summary>Starts the routine that this component's method <paramref name="method"/> returns.</summary>
    public Routine? StartRoutine(string method) => Engine.Scheduler.Start(this, method);

    /// <summary>Stops this component's routines that were started by the name <paramref name="method"/>.</summary>
    public void StopRoutine(string method) => Engine.Scheduler.Stop(this, method);

    /// <summary>Stops one routine.</summary>
    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>Stops all of this component's routines.</summary>
    public void StopAllRoutines()
    {
        if (_object != null) Engine.Scheduler.StopAll(this);
    }
}
