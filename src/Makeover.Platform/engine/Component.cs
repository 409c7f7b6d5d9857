using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Makeover.Platform.Engine;

/// <summary>
/// A piece of behaviour attached to a scene object.
///
/// Lifecycle, in the order the engine calls the steps:
/// <list type="number">
/// <item><see cref="OnWake"/>: once, when the component is attached to an active object, or when its
///   object first becomes active (for a scene load: after every object of the scene exists).</item>
/// <item><see cref="OnEnable"/>: right after waking, and each time the component is enabled again or its
///   object becomes active again while the component is enabled.</item>
/// <item><see cref="OnStart"/>: once, at the beginning of the first frame in which the component is
///   enabled on an active object; so a component attached during a frame starts on the next frame,
///   after everything attached in the same frame.</item>
/// <item><see cref="OnFrame"/>: every frame while enabled on an active object, after it started.</item>
/// <item>Pointer steps (<see cref="IPointerHandler"/>) and contact steps (<see cref="IContactHandler"/>)
///   for components that implement those interfaces.</item>
/// <item><see cref="OnDisable"/>: when the component is disabled, its object deactivated, or it is
///   removed or destroyed while enabled.</item>
/// <item><see cref="OnDestroy"/>: once, when its removal or its object's destruction takes effect at
///   the end of the frame.</item>
/// </list>
/// A component marked for removal, or on an object waiting to be destroyed, gets no further steps
/// (frame, pointer, contact) and its timed sequences stop at once; only its disable and destroy steps
/// are left, at the end of the frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public SceneEngine Engine => Owner.Engine;

    internal bool Woken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool RemovePending
    {
        get => _removePending;
        set { _removePending = value; _owner?.Engine.NoteLivenessChange(); }
    }

    internal bool Destroyed
    {
        get => _destroyed;
        set { _destroyed = value; _owner?.Engine.NoteLivenessChange(); }
    }

    private bool _removePending, _destroyed;

    /// <summary>
    /// True when the component is enabled, its object active and neither is on its way out. Every change to
    /// what it reads counts in the engine's liveness changes.
    /// </summary>
    public bool IsActiveAndEnabled =>
        _enabled && _owner != null && _owner.ActiveInHierarchy && !_owner.DestroyPending && !RemovePending && !Destroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner == null) return;
            Engine.NoteLivenessChange();
            Engine.Lifecycle.EnabledChanged(this);
        }
    }

    internal void Attach(SceneObject owner)
    {
        if (_owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'.");
        _owner = owner;
        owner.Engine.NoteLivenessChange();
    }

    /// <summary>Component types that must be on the same object; they are added with this one.</summary>
    protected virtual IEnumerable<Type> RequiredComponents() => Array.Empty<Type>();

    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Whether the component's class has a frame step of its own: most components (renderers, colliders)
    /// have none, and the engine does not even look at whether they are live each frame.
    /// </summary>
    internal bool HasFrameStep { get; }

    protected Component() => HasFrameStep = FrameStepOf(GetType());

    private static readonly ConcurrentDictionary<Type, bool> FrameStepTypes = new();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are the game's own; the trimmer keeps the game's assemblies whole.")]
    private static bool FrameStepOf(Type type) => FrameStepTypes.GetOrAdd(type, static t =>
        t.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    // The engine runs the steps through these, so game components override plain protected methods.
    internal IEnumerable<Type> Requirements() => RequiredComponents();
    internal void RunWake() => OnWake();
    internal void RunEnable() => OnEnable();
    internal void RunStart() => OnStart();
    internal void RunFrame() => OnFrame();
    internal void RunDisable() => OnDisable();
    internal void RunDestroy() => OnDestroy();

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait, then resumes
    /// each frame after the wait has passed; it ends when the component is removed or its object is
    /// deactivated or destroyed (disabling the component alone does not end it).
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    // Shortcuts that components use all the time.
    protected SceneObject? Find(string name) => Engine.Find(name);
    protected SceneObject Require(string name) => Engine.Require(name);
    protected Time Time => Engine.Time;
    protected Input.InputState Input => Engine.Input;
}
