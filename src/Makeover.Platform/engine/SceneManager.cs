namespace Makeover.Platform.Engine;

/// <summary>
/// The build list and the loaded scene. A load request takes effect at the end of the frame: the old
/// scene's objects are destroyed (except those marked to survive), then the new scene is built and its
/// components wake. When several loads are requested in one frame, the last one wins.
/// </summary>
public sealed class SceneManager
{
    private readonly SceneEngine _engine;
    private readonly List<SceneDefinition> _build = new();
    private readonly List<SceneObject> _survivors = new();
    private int? _pendingLoad;

    internal SceneManager(SceneEngine engine) => _engine = engine;

    public IReadOnlyList<SceneDefinition> BuildList => _build;
    public Scene? Current { get; private set; }
    public IReadOnlyList<SceneObject> Survivors => _survivors;

    /// <summary>Number of scene loads completed so far in this run.</summary>
    public int LoadCount { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public void Register(SceneDefinition definition)
    {
        if (_build.Any(d => d.Name == definition.Name))
            throw new ArgumentException($"The build list already has a scene named \"{definition.Name}\".");
        _build.Add(definition);
    }

    public int IndexOf(string name) => _build.FindIndex(d => d.Name == name);

    /// <summary>Asks for a scene by name; a name that is not in the build logs an error and changes nothing.</summary>
    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _engine.Log.Error($"Scene \"{name}\" is not in the build list.");
            return;
        }
        _pendingLoad = index;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
        {
            _engine.Log.Error($"There is no scene with build index {buildIndex}.");
            return;
        }
        _pendingLoad = buildIndex;
    }

    /// <summary>Marks a root object (and its subtree) to outlive every later scene load.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent != null) obj.SetParent(null);
        foreach (var o in obj.SelfAndDescendants())
        {
            o.SurvivesSceneLoads = true;
            o.Scene = null;
        }
        Current?.RemoveRoot(obj);
        if (!_survivors.Contains(obj)) _survivors.Add(obj);
    }

    internal void AdoptRoot(SceneObject obj)
    {
        if (obj.SurvivesSceneLoads) { if (!_survivors.Contains(obj)) _survivors.Add(obj); }
        else (obj.Scene ?? Current)?.AddRoot(obj);
    }

    internal void ForgetRoot(SceneObject obj)
    {
        _survivors.Remove(obj);
        obj.Scene?.RemoveRoot(obj);
        Current?.RemoveRoot(obj);
    }

    /// <summary>Every root object: the loaded scene's first, then the survivors.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        var roots = new List<SceneObject>((Current?.Roots.Count ?? 0) + _survivors.Count);
        if (Current != null) roots.AddRange(Current.Roots);
        roots.AddRange(_survivors);
        return roots;
    }

    internal void CommitPendingLoad()
    {
        if (_pendingLoad is not { } index) return;
        _pendingLoad = null;
        // Again while any are left: a disable or destroy step of the old scene may make new objects in it.
        // A few passes are plenty; the cap keeps a step that makes objects without end from hanging the load.
        for (int pass = 0; pass < 8 && Current is { Roots.Count: > 0 }; pass++)
            foreach (var root in Current.Roots.ToArray()) _engine.Lifecycle.DestroyNow(root);
        var definition = _build[index];
        var scene = new Scene(_engine, definition.Name, index);
        Current = scene;
        _engine.Lifecycle.BeginDeferredWakes();
        try
        {
            definition.Build(scene);
        }
        finally
        {
            _engine.Lifecycle.EndDeferredWakes();
        }
        LoadCount++;
        _engine.Log.Info($"Loaded scene \"{scene.Name}\"");
        SceneLoaded?.Invoke(scene);
    }
}
