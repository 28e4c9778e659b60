using System.Collections.Concurrent;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Input;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.Scheduling;
using BusRoute.Engine.Storage;

namespace BusRoute.Engine.Core;

/// <summary>
/// One running game: its scenes and objects, clocks, scheduler, preferences, input and log.
/// Nothing of it is static, so several engines can run side by side (in tests).
/// </summary>
public sealed partial class GameEngine
{
    private readonly CallbackList _update = new(ComponentCallbacks.Update, 0);
    private readonly CallbackList _physics = new(ComponentCallbacks.PhysicsStep, 1);
    private readonly CallbackList _late = new(ComponentCallbacks.LateUpdate, 2);
    private readonly CallbackList _gui = new(ComponentCallbacks.Gui, 3);
    private List<Component> _pendingStart = new();
    private List<Component> _startingNow = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private bool _needsCompact;

    /// <summary>Creates an engine with a build list and the folder that holds its data.</summary>
    public GameEngine(EngineOptions options)
    {
        Options = options;
        Log = new Log(() => Time.FrameCount);
        Services = new ServiceRegistry(this);
        Scheduler = new Scheduler(this);
        Preferences = new Preferences(Path.Combine(options.DataFolder, "preferences.json"), Log, () => Time.UnscaledTime);
        BuildList = options.Scenes.ToList();
        ActiveScene = new Scene("(none)", -1) { IsLoaded = true };
    }

    /// <summary>How the engine was set up.</summary>
    public EngineOptions Options { get; }

    /// <summary>The engine log.</summary>
    public Log Log { get; }

    /// <summary>The clocks and the time scale.</summary>
    public EngineTime Time { get; } = new();

    /// <summary>Delayed calls and routines.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>The key-value preferences store.</summary>
    public Preferences Preferences { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>Where input comes from; the host sets it.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>The window size.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The engine's services, by type; the frame-stepped ones and the physics world among them.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>True while a scene's build code runs; wakes wait until it returns.</summary>
    public bool IsBuildingScene { get; private set; }

    /// <summary>True once something asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is paused (in the background).</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>Queues work to run on the main thread during the next frame; safe from any thread.</summary>
    public void Post(Action action) => _mainThread.Enqueue(action);

    /// <summary>Creates an object in the active scene (or the scene being loaded), under <paramref name="parent"/> if given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? _building ?? ActiveScene;
        var obj = new SceneObject(this, scene, name);
        if (parent == null) scene.RootList.Add(obj);
        obj.SetParentWhileBuilding(parent);
        return obj;
    }

    /// <summary>Destroys an object and everything below it at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsDestroyed && !_destroyObjects.Contains(obj)) _destroyObjects.Add(obj);
    }

    /// <summary>Destroys a component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !_destroyComponents.Contains(component)) _destroyComponents.Add(component);
    }

    /// <summary>Asks the application to quit; the host closes the window after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Application quit requested");
    }

    /// <summary>
    /// Ends the run: preferences that could not be written yet get one last try. The host
    /// calls it once, when its frame loop has ended for whatever reason.
    /// </summary>
    public void Shutdown() => Preferences.FlushAtQuit();

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (ApplicationPaused == paused) return;
        ApplicationPaused = paused;
        foreach (var c in AllLiveComponents())
            Run(c, paused ? static c => c.OnApplicationPaused(true) : static c => c.OnApplicationPaused(false), nameof(Component.OnApplicationPaused));
    }

    internal void Register(Component c)
    {
        // No search for a repeat: a scene load registers thousands; a component switched off and
        // on before its start is queued twice, and the start pass skips the second entry.
        if (c.Started) List(c);
        else _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        var flags = c.Callbacks;
        if ((flags & ComponentCallbacks.Update) != 0) _update.Remove(c);
        if ((flags & ComponentCallbacks.PhysicsStep) != 0) _physics.Remove(c);
        if ((flags & ComponentCallbacks.LateUpdate) != 0) _late.Remove(c);
        if ((flags & ComponentCallbacks.Gui) != 0) _gui.Remove(c);
        _needsCompact = true;
    }

    /// <summary>Puts a started, live component on the lists of the callbacks it takes.</summary>
    private void List(Component c)
    {
        var flags = c.Callbacks;
        if ((flags & ComponentCallbacks.Update) != 0) _update.Add(c);
        if ((flags & ComponentCallbacks.PhysicsStep) != 0) _physics.Add(c);
        if ((flags & ComponentCallbacks.LateUpdate) != 0) _late.Add(c);
        if ((flags & ComponentCallbacks.Gui) != 0) _gui.Add(c);
    }

    /// <summary>Runs a callback, turning an exception into an error log line.</summary>
    internal void Run(Component c, Action<Component> callback, string what)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            ReportFault(c, what, e);
        }
    }

    internal void Run(Component c, System.Reflection.MethodInfo method)
    {
        try
        {
            method.Invoke(c, null);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            ReportFault(c, method.Name, e.InnerException);
        }
        catch (Exception e)
        {
            ReportFault(c, method.Name, e);
        }
    }

    internal void ReportFault(Component c, string what, Exception e) =>
        Log.Error($"{c} failed in {what}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private IEnumerable<Component> AllLiveComponents()
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList.ToArray())
                foreach (var c in root.GetComponentsInChildren<Component>())
                    if (c.IsLive) yield return c;
    }
}
