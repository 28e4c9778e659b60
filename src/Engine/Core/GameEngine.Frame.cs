namespace BusRoute.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>: input; starts of what is new; the UI
    /// pointer pass (<see cref="InputRead"/>); physics
    /// steps with their contact callbacks; per-frame callbacks; due delayed calls and routines;
    /// late callbacks; main-thread work and systems; the GUI pass; then destroys, a requested
    /// scene change and the preferences write-through.
    /// </summary>
    public void Frame(float realSeconds)
    {
        if (float.IsNaN(realSeconds) || realSeconds < 0) realSeconds = 0;
        realSeconds = Math.Min(realSeconds, EngineTime.MaxFrameSeconds);
        // The frame after a scene change would otherwise count the load itself: everything that
        // samples the frame time then (or steps physics by it) would jump.
        if (_sceneJustChanged) realSeconds = Math.Min(realSeconds, NominalFrameSeconds);
        _sceneJustChanged = false;
        var time = Time;
        time.FrameCount++;
        time.UnscaledDeltaTime = realSeconds;
        float scaled = realSeconds * time.Scale;
        time.DeltaTime = scaled;
        time.ScaledTime += scaled;
        time.UnscaledTime += realSeconds;

        Input.Advance(InputSource);
        RunStarts();
        InputRead?.Invoke();
        RunPhysics(scaled);
        time.DeltaTime = scaled;

        RunList(_update, ComponentCallbacks.Update);
        Scheduler.RunDue();
        RunList(_late, ComponentCallbacks.LateUpdate);
        while (_mainThread.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Log.Error($"Main-thread work failed: {e}"); }
        }
        Services.StepFrameSystems();
        GuiPassStarting?.Invoke();
        RunList(_gui, ComponentCallbacks.Gui);

        EndOfFrame();
    }

    /// <summary>
    /// The frame time the host aims at, in real seconds (1/60 unless set): the longest the first
    /// frame after a scene change may count, whatever the load took.
    /// </summary>
    public float NominalFrameSeconds
    {
        get => _nominalFrameSeconds;
        set
        {
            if (float.IsFinite(value) && value > 0f) _nominalFrameSeconds = value;
        }
    }

    private float _nominalFrameSeconds = 1f / 60f;
    private bool _sceneJustChanged;

    /// <summary>Raised once a frame after input is read and new components started, before physics: the UI's pointer pass.</summary>
    public event Action? InputRead;

    /// <summary>Raised just before the components' GUI pass, so the GUI layer can clear last frame's boxes.</summary>
    public event Action? GuiPassStarting;

    private void RunStarts()
    {
        for (int round = 0; round < 16 && _pendingStart.Count > 0; round++)
        {
            (_startingNow, _pendingStart) = (_pendingStart, _startingNow);
            foreach (var c in _startingNow)
            {
                if (c.Started || !c.IsLive) continue;
                c.Started = true;
                List(c);
                Run(c, static c => c.OnStart(), nameof(Component.OnStart));
            }
            _startingNow.Clear();
        }
    }

    private void RunPhysics(float scaled)
    {
        var time = Time;
        time.PhysicsBacklog += scaled;
        int steps = 0;
        while (time.PhysicsBacklog >= EngineTime.PhysicsStep - 1e-7)
        {
            if (steps == EngineTime.MaxPhysicsStepsPerFrame)
            {
                time.PhysicsBacklog = 0;
                break;
            }
            time.PhysicsBacklog -= EngineTime.PhysicsStep;
            steps++;
            time.InPhysicsStep = true;
            time.DeltaTime = EngineTime.PhysicsStep;
            RunList(_physics, ComponentCallbacks.PhysicsStep);
            try { Services.Physics?.Step(EngineTime.PhysicsStep); }
            catch (Exception e) { Log.Error($"Physics step failed: {e}"); }
            time.InPhysicsStep = false;
        }
    }

    /// <summary>
    /// Calls one callback on the components listed when the pass began. The loop itself has no
    /// try: a handler around it keeps the index in memory, which at a hundred thousand entries
    /// triples the pass. After a fault the pass goes on from the next entry.
    /// </summary>
    private void RunList(CallbackList list, ComponentCallbacks which)
    {
        int count = list.Count;
        int i = 0;
        while (i < count)
        {
            try
            {
                RunFrom(list, i, count);
                i = count;
            }
            catch (Exception e)
            {
                i = _runningIndex;
                if (list.At(i) is { } failed) ReportFault(failed, which.ToString(), e);
                i++;
            }
        }
    }

    private int _runningIndex;

    private unsafe void RunFrom(CallbackList list, int start, int count)
    {
        for (int i = start; i < count; i++)
        {
            var entry = list.Items[i];
            if (entry.Component == null) continue;
            _runningIndex = i;
            // The component's own override, called with the component as its instance.
            ((delegate* managed<Component, void>)entry.Method)(entry.Component);
        }
    }

    private void EndOfFrame()
    {
        if (_destroyComponents.Count > 0 || _destroyObjects.Count > 0) ResolveDestroys();
        ApplySceneChange();
        if (_needsCompact) Compact();
        Preferences.FlushIfChanged();
    }

    private void ResolveDestroys()
    {
        for (int i = 0; i < _destroyComponents.Count; i++)
        {
            var c = _destroyComponents[i];
            c.DestroyNow();
            c.Object.ComponentList.Remove(c);
        }
        _destroyComponents.Clear();
        for (int i = 0; i < _destroyObjects.Count; i++)
        {
            var o = _destroyObjects[i];
            if (o.IsDestroyed) continue;
            o.DestroyNow();
            o.DetachFromParent();
        }
        _destroyObjects.Clear();
        _needsCompact = true;
    }

    private void Compact()
    {
        _needsCompact = false;
        _update.Compact();
        _physics.Compact();
        _late.Compact();
        _gui.Compact();
    }
}
