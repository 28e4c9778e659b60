using BusRoute.Engine.Scenes;

namespace BusRoute.Engine.Core;

public sealed partial class GameEngine
{
    private Scene? _building;
    private int _pendingIndex = -1;
    private SceneLoad? _pendingAsync;

    /// <summary>The build list: scene i has build index i.</summary>
    public IReadOnlyList<SceneDefinition> BuildList { get; }

    /// <summary>The scene that is loaded and active.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The loaded scenes: the active one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get { yield return ActiveScene; }
    }

    /// <summary>Loads the scene at <paramref name="buildIndex"/> at once (before the first frame).</summary>
    public void Start(int buildIndex = 0)
    {
        if (!ValidIndex(buildIndex, buildIndex.ToString())) return;
        Replace(buildIndex);
    }

    /// <summary>Asks for the scene named <paramref name="name"/>; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (!ValidIndex(index, name)) return;
        LoadScene(index);
    }

    /// <summary>Asks for the scene at <paramref name="buildIndex"/>; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!ValidIndex(buildIndex, buildIndex.ToString())) return;
        _pendingIndex = buildIndex;
        _pendingAsync = null;
    }

    /// <summary>Starts loading the scene named <paramref name="name"/> over a few frames; null when there is no such scene.</summary>
    public SceneLoad? LoadSceneAsync(string name) => LoadSceneAsync(IndexOf(name), name);

    /// <summary>Starts loading the scene at <paramref name="buildIndex"/> over a few frames; null when there is no such scene.</summary>
    public SceneLoad? LoadSceneAsync(int buildIndex) => LoadSceneAsync(buildIndex, buildIndex.ToString());

    private SceneLoad? LoadSceneAsync(int buildIndex, string asked)
    {
        if (!ValidIndex(buildIndex, asked)) return null;
        _pendingIndex = -1;
        _pendingAsync = new SceneLoad(buildIndex) { FramesLeft = Math.Max(0, Options.AsyncLoadFrames) };
        return _pendingAsync;
    }

    /// <summary>Asks for the active scene again, by its build index.</summary>
    public void ReloadScene() => LoadScene(ActiveScene.BuildIndex);

    /// <summary>The build index of the scene named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < BuildList.Count; i++)
            if (BuildList[i].Name == name) return i;
        return -1;
    }

    private bool ValidIndex(int index, string asked)
    {
        if (index >= 0 && index < BuildList.Count) return true;
        Log.Error($"Scene \"{asked}\" is not in the build list; staying in {ActiveScene.Name}");
        return false;
    }

    private void ApplySceneChange()
    {
        if (_pendingAsync is { } op)
        {
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.Progress = Math.Min(0.9f, op.Progress + 0.9f / Math.Max(1, Options.AsyncLoadFrames));
                return;
            }
            _pendingAsync = null;
            Replace(op.BuildIndex);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        if (_pendingIndex < 0) return;
        int index = _pendingIndex;
        _pendingIndex = -1;
        Replace(index);
    }

    private void Replace(int buildIndex)
    {
        var old = ActiveScene;
        foreach (var root in old.RootList.ToArray()) root.DestroyNow();
        old.RootList.Clear();
        old.IsLoaded = false;
        if (_destroyObjects.Count > 0 || _destroyComponents.Count > 0) ResolveDestroys();

        var def = BuildList[buildIndex];
        var scene = new Scene(def.Name, buildIndex) { IsLoaded = true };
        ActiveScene = scene;
        _building = scene;
        IsBuildingScene = true;
        try
        {
            def.Build(new SceneBuilder(this, scene));
        }
        catch (Exception e)
        {
            Log.Error($"Building scene {def.Name} failed: {e}");
        }
        finally
        {
            IsBuildingScene = false;
            _building = null;
        }
        foreach (var root in scene.RootList.ToArray()) root.RefreshActive();
        foreach (var root in scene.RootList.ToArray()) root.ActivateBuilt();
        _needsCompact = true;
        _sceneJustChanged = true;
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;
}
