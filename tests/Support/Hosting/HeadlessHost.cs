using System.Collections.Concurrent;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Scenes;

namespace BusRoute.Testing;

/// <summary>
/// Runs an engine with no window: fixed frame time, scripted input, the log at hand.
/// Tests and benchmarks use it. Disposing it deletes the temporary data folder it chose itself;
/// a folder the caller passed in is left alone.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private const int DeleteAttempts = 10;

    // The local analytics checks and writes its folder from a worker thread: a file may still be
    // arriving while the folder is deleted, and a late check can make the folder again after the
    // test is done, so the folders are swept once more when the process ends.
    private static readonly ConcurrentQueue<string> Deleted = SweptAtExit();

    private readonly bool _ownsDataFolder;
    private bool _disposed;

    /// <summary>Creates an engine over the given build list and data folder (a fresh temporary folder when null).</summary>
    public HeadlessHost(IReadOnlyList<SceneDefinition> scenes, string? dataFolder = null, float frameSeconds = 1f / 60f, int asyncLoadFrames = 2)
    {
        _ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "busroute-test-" + Guid.NewGuid().ToString("N"));
        Engine = new GameEngine(new EngineOptions { Scenes = scenes, DataFolder = DataFolder, AsyncLoadFrames = asyncLoadFrames });
        FrameSeconds = frameSeconds;
        Engine.InputSource = Input;
    }

    /// <summary>Creates a host with a single scene built by <paramref name="build"/>.</summary>
    public static HeadlessHost WithScene(Action<SceneBuilder> build, float frameSeconds = 1f / 60f) =>
        new(new[] { new SceneDefinition("Test", build) }, null, frameSeconds);

    /// <summary>The engine being run.</summary>
    public GameEngine Engine { get; }

    /// <summary>The scripted input the engine reads.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>The engine's data folder.</summary>
    public string DataFolder { get; }

    /// <summary>Real seconds each frame lasts; also the engine's nominal frame time.</summary>
    public float FrameSeconds
    {
        get => _frameSeconds;
        set
        {
            _frameSeconds = value;
            Engine.NominalFrameSeconds = value;
        }
    }

    private float _frameSeconds;

    /// <summary>The engine log.</summary>
    public Log Log => Engine.Log;

    /// <summary>Loads the scene at <paramref name="buildIndex"/> and returns the host.</summary>
    public HeadlessHost Start(int buildIndex = 0)
    {
        Engine.Start(buildIndex);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed (rounded to whole frames, up).</summary>
    public void StepSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(Math.Max(0, frames));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Frame(FrameSeconds);
        }
        return condition();
    }

    /// <summary>Deletes the data folder when this host chose it; a folder already gone is fine, and so is a second call.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ownsDataFolder) return;
        Delete(DataFolder);
        Deleted.Enqueue(DataFolder);
    }

    private static ConcurrentQueue<string> SweptAtExit()
    {
        var deleted = new ConcurrentQueue<string>();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            foreach (var folder in deleted)
            {
                try
                {
                    Delete(folder);
                }
                catch (IOException)
                {
                }
                catch (UnauthorizedAccessException)
                {
                }
            }
        };
        return deleted;
    }

    private static void Delete(string folder)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (DirectoryNotFoundException)
            {
                return;
            }
            catch (IOException) when (attempt < DeleteAttempts)
            {
                Thread.Sleep(20);
            }
        }
    }
}
