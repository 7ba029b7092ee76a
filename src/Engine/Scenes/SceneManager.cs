using Pawsville.Engine.Core;

namespace Pawsville.Engine.Scenes;

/// <summary>
/// Loads and unloads the scenes of the build list. A load asked for during a frame is carried
/// out at the start of the next one; a replacing load destroys every object of the loaded scenes
/// except those kept alive.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly List<Scene> _loaded = new();
    private readonly Queue<Request> _requests = new();

    private readonly record struct Request(int BuildIndex, LoadSceneMode Mode, bool Unload, SceneOperation Operation);

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        KeepAliveScene = new Scene("KeepAlive", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    public BuildList BuildList { get; } = new();

    /// <summary>The scene new objects go to, and the one a replacing load swaps out.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive every load.</summary>
    public Scene KeepAliveScene { get; }

    /// <summary>Loaded scenes, in load order (the keep-alive scene not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene is built and its objects created.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool HasPendingLoads => _requests.Count > 0;

    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(IndexOrThrow(name), mode);

    public SceneOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build number {buildIndex}.");
        var op = new SceneOperation(BuildList.NameOf(buildIndex));
        _requests.Enqueue(new Request(buildIndex, mode, false, op));
        return op;
    }

    /// <summary>Unloads a loaded scene within the next frames.</summary>
    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name);
        _requests.Enqueue(new Request(BuildList.IndexOf(name), LoadSceneMode.Additive, true, op));
        return op;
    }

    private int IndexOrThrow(string name)
    {
        int i = BuildList.IndexOf(name);
        if (i < 0) throw new ArgumentException($"Scene \"{name}\" is not in the build list.", nameof(name));
        return i;
    }

    /// <summary>Moves a root object (or the root of its hierarchy) into the keep-alive scene.</summary>
    public void KeepAlive(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        if (root.Scene == KeepAliveScene) return;
        root.Detach();
        root.SetSceneRecursive(KeepAliveScene);
        KeepAliveScene.Roots.Add(root);
    }

    /// <summary>Carries out the loads and unloads asked for since the last frame.</summary>
    internal void ProcessRequests()
    {
        int n = _requests.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _requests.Dequeue();
            if (r.Unload) Unload(r);
            else Load(r);
        }
    }

    private void Unload(Request r)
    {
        var scene = GetSceneByName(r.Operation.SceneName);
        if (scene is not null) UnloadScene(scene);
        r.Operation.Complete();
    }

    private void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) _engine.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
        if (ActiveScene == scene)
            ActiveScene = _loaded.LastOrDefault() ?? new Scene("Untitled", -1) { IsLoaded = true };
        if (!_loaded.Contains(ActiveScene)) _loaded.Add(ActiveScene);
    }

    private void Load(Request r)
    {
        if (r.Mode == LoadSceneMode.Single)
            foreach (var s in _loaded.ToArray()) UnloadScene(s);

        var scene = new Scene(BuildList.NameOf(r.BuildIndex), r.BuildIndex);
        if (r.Mode == LoadSceneMode.Single)
        {
            // The placeholder left by the unload gives way to the real scene.
            _loaded.RemoveAll(s => s.BuildIndex < 0 && s.Roots.Count == 0);
            ActiveScene = scene;
        }
        _loaded.Add(scene);

        using (_engine.Lifecycle.Suspend())
        {
            try { BuildList.BuilderOf(r.BuildIndex)(new SceneBuildContext(_engine, scene)); }
            catch (Exception e) { _engine.Log.Error($"Building scene {scene.Name} failed: {e}"); }
        }
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray()) _engine.Lifecycle.SyncTree(root);
        _engine.Log.Info($"Scene loaded: {scene.Name}");
        SceneLoaded?.Invoke(scene, r.Mode);
        r.Operation.Complete();
    }
}
