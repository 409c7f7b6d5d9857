using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Makeover.Platform.Engine;

/// <summary>
/// A named object of a scene: a place in the hierarchy, a 2D transform with depth, an active flag and a
/// list of components. Rotations are Euler angles in degrees; the 2D view turns objects about z only, so
/// x and y angles are kept (and tweened) but do not change how an object is drawn or hit.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private bool _activeSelf = true;

    internal SceneObject(SceneEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        CreationIndex = engine.NextCreationIndex();
    }

    public SceneEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>The scene that owns the object, or null once it is marked to survive scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool SurvivesSceneLoads { get; internal set; }
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set { _isDestroyed = value; Engine.NoteLivenessChange(); }
    }

    internal bool DestroyPending
    {
        get => _destroyPending;
        set { _destroyPending = value; Engine.NoteLivenessChange(); }
    }

    private bool _isDestroyed, _destroyPending;
    internal long CreationIndex { get; }

    public SceneObject? Parent => _parent;
    public int ChildCount => _children.Count;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as the list itself, for the engine's per-frame loops.</summary>
    internal List<Component> ComponentList => _components;

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>The first direct child with exactly this name, or null.</summary>
    public SceneObject? FindChild(string name) => _children.Find(c => c.Name == name && !c.DestroyPending);

    // ---- activity ----

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (_parent == null || _parent.ActiveInHierarchy) && !IsDestroyed;

    /// <summary>Shows or hides the object; components below it get their enable or disable step at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Engine.NoteLivenessChange();
        if (wasActive != ActiveInHierarchy) Engine.Lifecycle.HierarchyActivityChanged(this, ActiveInHierarchy);
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set => _localEuler = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Maps local x and y to world x and y (translation, rotation about z, scale).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Scale, then rotation, then translation, written out: most objects are not turned at all.
            var turn = _localEuler.Z == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(_localEuler.Z * MathF.PI / 180f);
            var local = new Matrix3x2(
                _localScale.X * turn.M11, _localScale.X * turn.M12,
                _localScale.Y * turn.M21, _localScale.Y * turn.M22,
                _localPosition.X, _localPosition.Y);
            return _parent == null ? local : local * _parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (_parent == null) return _localPosition;
            var xy = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), _parent.LocalToWorld);
            return new Vector3(xy, _parent.Position.Z + _localPosition.Z * _parent.LossyScale.Z);
        }
        set
        {
            if (_parent == null) { _localPosition = value; return; }
            Matrix3x2.Invert(_parent.LocalToWorld, out var toParent);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), toParent);
            float parentScaleZ = _parent.LossyScale.Z;
            float z = parentScaleZ == 0 ? 0 : (value.Z - _parent.Position.Z) / parentScaleZ;
            _localPosition = new Vector3(xy, z);
        }
    }

    /// <summary>World Euler angles: the parents' angles added up (exact for rotations about z).</summary>
    public Vector3 EulerAngles
    {
        get => _parent == null ? _localEuler : _parent.EulerAngles + _localEuler;
        set => _localEuler = _parent == null ? value : value - _parent.EulerAngles;
    }

    /// <summary>World scale as the product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The object's local x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            float a = EulerAngles.Z * MathF.PI / 180f;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>Moves the object under a new parent (or to the root) keeping its world placement.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own child '{parent!.Name}'.");
        bool wasActive = ActiveInHierarchy;
        var position = Position;
        var euler = EulerAngles;
        var scale = LossyScale;
        if (_parent == null) Engine.Scenes.ForgetRoot(this);
        else _parent._children.Remove(this);
        _parent = parent;
        Engine.NoteLivenessChange();
        if (parent != null)
        {
            parent._children.Add(this);
            // A child belongs where its parent belongs: to the parent's scene, or to the survivors.
            foreach (var o in SelfAndDescendants())
            {
                o.SurvivesSceneLoads = parent.SurvivesSceneLoads;
                o.Scene = parent.Scene;
            }
        }
        Position = position;
        EulerAngles = euler;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        if (parent == null) Engine.Scenes.AdoptRoot(this);
        if (wasActive != ActiveInHierarchy) Engine.Lifecycle.HierarchyActivityChanged(this, ActiveInHierarchy);
    }

    /// <summary>Puts a new object under a parent with its local placement as it is (scene building).</summary>
    internal void AttachUnder(SceneObject parent)
    {
        _parent = parent;
        Engine.NoteLivenessChange();
        parent._children.Add(this);
        SurvivesSceneLoads = parent.SurvivesSceneLoads;
        Scene = parent.Scene;
    }

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;

    // ---- components ----

    /// <summary>Attaches a new component; it wakes at once if the object is active (start comes on the next frame).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Component types are the game's own; the trimmer keeps the game's assemblies whole.")]
    public void AttachComponent(Component component)
    {
        component.Attach(this);
        foreach (var required in component.Requirements())
            if (!_components.Any(c => required.IsInstanceOfType(c) && !c.RemovePending))
                AttachComponent((Component)Activator.CreateInstance(required)!);
        _components.Add(component);
        Engine.Lifecycle.ComponentAdded(component);
    }

    /// <summary>The first component of this type that is not being removed, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.RemovePending) return t;
        return null;
    }

    /// <summary>The component of this type, as <see cref="GetComponent{T}"/>; its absence is an error that names the object and the type.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}");

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components.ToArray())
            if (c is T t && !c.RemovePending) yield return t;
    }

    public T? GetComponentInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Marks a component for removal: lookups stop finding it, it gets no further steps and its timed
    /// sequences stop; its disable and destroy steps run at the end of the frame.
    /// </summary>
    public void RemoveComponent(Component component)
    {
        if (component.Owner != this || component.RemovePending) return;
        component.RemovePending = true;
        Engine.Lifecycle.ScheduleRemoval(component);
    }

    public bool RemoveComponent<T>() where T : Component
    {
        if (GetComponent<T>() is not { } c) return false;
        RemoveComponent(c);
        return true;
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    internal void DetachChildForDestroy(SceneObject child) => _children.Remove(child);

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in seconds.</summary>
    public void Destroy(float delaySeconds = 0) => Engine.Lifecycle.ScheduleDestroy(this, delaySeconds);

    /// <summary>Every object of this subtree, this one first, depth first in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var o in child.SelfAndDescendants())
                yield return o;
    }

    /// <summary>Calls a handler by name on every component of this object; see <see cref="HandlerCalls"/>.</summary>
    public void CallHandler(string name) => HandlerCalls.Call(this, name, null);

    public void CallHandler(string name, int argument) => HandlerCalls.Call(this, name, argument);

    public override string ToString() => Name;
}
