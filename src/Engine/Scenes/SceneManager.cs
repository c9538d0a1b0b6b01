using Engine.Objects;

namespace Engine.Scenes;

/// <summary>Knows the scenes by name, loads them and keeps the list of loaded scenes of one world.</summary>
/// <remarks>
/// Loads are applied at the end of the frame, after end-of-frame routines and the destroy flush: a whole load first
/// destroys every object not kept across loads, then the new scene is built and activated in scene order; the assets
/// only the old scenes used are freed at the end of the new scene's first frame. A background load is prepared on the
/// frame after it is asked for (progress 0.9) and activated at the end of the first frame in which its activation is
/// allowed.
/// </remarks>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Func<string, Action<Scene>?>> _resolvers = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private readonly Stack<Scene> _buildTargets = new();
    private Scene _active;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene("KeptAcrossLoads");
        _active = new Scene("Untitled");
        _loaded.Add(_active);
    }

    /// <summary>Raised after a scene has been built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Holds the objects kept across whole-scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene that objects created at run time join.</summary>
    public Scene Active => _active;

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>True while a background load has not yet been activated.</summary>
    public bool IsLoading => _pending.Count > 0;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Adds a source of scenes not registered by name (for example boards read from files).</summary>
    public void AddResolver(Func<string, Action<Scene>?> resolver) => _resolvers.Add(resolver);

    public bool Exists(string name) => FindBuilder(name) is not null;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string name, LoadMode mode = LoadMode.Single) =>
        _pending.Add(new SceneLoadOperation(name, mode) { Prepared = true, Progress = 0.9f });

    public SceneLoadOperation LoadSceneAsync(string name, LoadMode mode = LoadMode.Single)
    {
        var operation = new SceneLoadOperation(name, mode);
        _pending.Add(operation);
        return operation;
    }

    public GameObject? Find(string name)
    {
        foreach (var scene in _loaded)
        {
            var found = scene.Find(name);
            if (found is not null)
            {
                return found;
            }
        }
        return Persistent.Find(name);
    }

    public Scene? GetLoaded(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>The scene a new root object joins: the one being built, else the active one.</summary>
    internal Scene SceneForNewObject => _buildTargets.Count > 0 ? _buildTargets.Peek() : _active;

    /// <summary>Builds a scene from code right now, on top of the loaded ones, activating it when done.</summary>
    public Scene BuildNow(string name, Action<Scene> build)
    {
        var scene = new Scene(name);
        _loaded.Add(scene);
        _buildTargets.Push(scene);
        _world.Lifecycle.BeginBatch();
        try
        {
            build(scene);
        }
        finally
        {
            // Activation hooks run while the scene is still the build target, so objects they make join it.
            _world.Lifecycle.EndBatch();
            _buildTargets.Pop();
        }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Called by the frame loop at the end of a frame.</summary>
    internal void ApplyPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        foreach (var operation in _pending.ToArray())
        {
            if (!operation.Prepared)
            {
                operation.Prepared = true;
                operation.Progress = 0.9f;
                continue;
            }
            if (!operation.AllowSceneActivation)
            {
                continue;
            }
            _pending.Remove(operation);
            Activate(operation);
        }
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == Persistent)
        {
            return;
        }
        root.Scene.RootList.Remove(root);
        Persistent.RootList.Add(root);
        SetSceneOfTree(root, Persistent);
    }

    internal void OnParentChanged(GameObject obj, bool wasRoot)
    {
        var parent = obj.Transform.Parent;
        if (wasRoot && parent is not null)
        {
            obj.Scene.RootList.Remove(obj);
            SetSceneOfTree(obj, parent.GameObject.Scene);
        }
        else if (!wasRoot && parent is null)
        {
            obj.Scene.RootList.Add(obj);
        }
    }

    internal void AddRoot(GameObject obj) => obj.Scene.RootList.Add(obj);

    internal void Forget(GameObject obj)
    {
        if (obj.Transform.Parent is null)
        {
            obj.Scene.RootList.Remove(obj);
        }
    }

    private void Activate(SceneLoadOperation operation)
    {
        var build = FindBuilder(operation.SceneName);
        if (build is null)
        {
            // A missing scene must not leave a loading screen waiting forever: report it and finish the load.
            _world.Log.Error($"Scene \"{operation.SceneName}\" does not exist.");
            Finish(operation);
            return;
        }
        if (operation.Mode != LoadMode.Single)
        {
            BuildNow(operation.SceneName, build);
            Finish(operation);
            return;
        }
        _world.Resources.HoldForSceneSwap();
        UnloadAll();
        _active = BuildNow(operation.SceneName, build);
        Finish(operation);
    }

    private static void Finish(SceneLoadOperation operation)
    {
        operation.Progress = 1f;
        operation.IsDone = true;
    }

    private void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray())
        {
            foreach (var root in scene.RootList.ToArray())
            {
                _world.Lifecycle.DestroyNow(root);
            }
            scene.IsLoaded = false;
        }
        _loaded.Clear();
    }

    private Action<Scene>? FindBuilder(string name)
    {
        if (_builders.TryGetValue(name, out var build))
        {
            return build;
        }
        foreach (var resolver in _resolvers)
        {
            var resolved = resolver(name);
            if (resolved is not null)
            {
                return resolved;
            }
        }
        return null;
    }

    private static void SetSceneOfTree(GameObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children)
        {
            SetSceneOfTree(child.GameObject, scene);
        }
    }
}
