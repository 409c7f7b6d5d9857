namespace Makeover.Platform.Engine;

/// <summary>A loaded scene: the root objects that its content created.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(SceneEngine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public SceneEngine Engine { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an object in this scene, under a parent or at the root.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(Engine, name) { Scene = this };
        if (parent == null) _roots.Add(obj);
        else obj.AttachUnder(parent);
        return obj;
    }

    internal void AddRoot(SceneObject obj) { if (!_roots.Contains(obj)) _roots.Add(obj); }
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
}
