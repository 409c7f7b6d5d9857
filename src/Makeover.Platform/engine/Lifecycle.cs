using System.Buffers;

namespace Makeover.Platform.Engine;

/// <summary>
/// Runs the component steps of <see cref="Component"/> at the right moments and commits removals and
/// destructions. Removals and destructions requested during a frame take effect together at its end.
/// </summary>
public sealed class Lifecycle
{
    private readonly SceneEngine _engine;
    private readonly List<Component> _all = new();
    private List<Component> _pendingStart = new(), _startBatch = new();
    private readonly List<Component> _removals = new();
    private readonly List<SceneObject> _destroys = new();
    private readonly List<(SceneObject Obj, double At)> _delayedDestroys = new();
    private List<Component>? _deferredWakes;
    private bool _anyDetached;

    internal Lifecycle(SceneEngine engine) => _engine = engine;

    /// <summary>Every attached component in attachment order (including those waiting to wake).</summary>
    public IReadOnlyList<Component> All => _all;

    /// <summary>The same components as the list itself, for the engine's per-frame loops.</summary>
    internal List<Component> AllList => _all;

    /// <summary>While set, components attached to active objects wait to wake until every object of a scene exists.</summary>
    internal void BeginDeferredWakes() => _deferredWakes = new List<Component>();

    internal void EndDeferredWakes()
    {
        var woken = _deferredWakes ?? new List<Component>();
        _deferredWakes = null;
        foreach (var c in woken) WakeAndEnable(c);
    }

    private void WakeNowOrAfterBuild(Component c)
    {
        if (_deferredWakes == null) WakeAndEnable(c);
        else if (!_deferredWakes.Contains(c)) _deferredWakes.Add(c);
    }

    internal void ComponentAdded(Component c)
    {
        _all.Add(c);
        HandlerCalls.Prepare(c.GetType());
        if (!c.Owner.ActiveInHierarchy) return;
        if (_deferredWakes != null) _deferredWakes.Add(c);
        else WakeAndEnable(c);
    }

    private void WakeAndEnable(Component c)
    {
        if (c.Destroyed || c.RemovePending || !c.Owner.ActiveInHierarchy) return;
        if (!c.Woken)
        {
            c.Woken = true;
            c.RunWake();
        }
        if (c.Enabled && !c.EnableCalled && !c.RemovePending && c.Owner.ActiveInHierarchy)
        {
            c.EnableCalled = true;
            c.RunEnable();
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (c.Destroyed || c.RemovePending) return;
        if (c.Enabled)
        {
            // One that never woke wakes (and enables) when its object becomes active.
            if (c.Woken && c.Owner.ActiveInHierarchy) WakeNowOrAfterBuild(c);
        }
        else if (c.EnableCalled)
        {
            c.EnableCalled = false;
            c.RunDisable();
        }
    }

    internal void HierarchyActivityChanged(SceneObject obj, bool active)
    {
        // An inactive child stays asleep, but the walk goes on below it. The walk runs over copies of each
        // object's components and children, so a step that adds or removes some does not disturb it; the
        // copies are rented, so showing and hiding (a blink does it all the time) allocates nothing.
        if (!active || obj.ActiveInHierarchy)
        {
            var components = Rent(obj.Components, out int count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var c = components[i];
                    if (active) WakeNowOrAfterBuild(c);
                    else if (c.EnableCalled)
                    {
                        c.EnableCalled = false;
                        c.RunDisable();
                    }
                }
            }
            finally { ArrayPool<Component>.Shared.Return(components, clearArray: true); }
            // Deactivating an object ends the timed sequences of its components.
            if (!active) _engine.Sequences.StopAllOf(obj);
        }
        var children = Rent(obj.Children, out int childCount);
        try
        {
            for (int i = 0; i < childCount; i++) HierarchyActivityChanged(children[i], active);
        }
        finally { ArrayPool<SceneObject>.Shared.Return(children, clearArray: true); }
    }

    private static T[] Rent<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        for (int i = 0; i < count; i++) copy[i] = items[i];
        return copy;
    }

    /// <summary>Start steps for every component that became enabled on an active object since the last frame.</summary>
    internal void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // The two lists take turns, so a batch allocates nothing; components enabled by these start
        // steps go into the other list and start on the next frame.
        var batch = _pendingStart;
        _pendingStart = _startBatch;
        try
        {
            foreach (var c in batch)
            {
                if (c.Started || c.Destroyed || c.RemovePending) continue;
                if (!c.IsActiveAndEnabled) continue; // re-queued when it is enabled again
                c.Started = true;
                c.RunStart();
            }
        }
        finally
        {
            batch.Clear();
            _startBatch = batch;
        }
    }

    internal void RunFrameSteps()
    {
        // Components attached during this loop wait for their start step on the next frame.
        int count = _all.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _all[i];
            if (c.HasFrameStep && c.Started && c.IsActiveAndEnabled) c.RunFrame();
        }
    }

    internal void ScheduleRemoval(Component c)
    {
        _engine.Sequences.StopAll(c);
        _removals.Add(c);
    }

    internal void ScheduleDestroy(SceneObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed) return;
        if (delaySeconds > 0)
        {
            _delayedDestroys.Add((obj, _engine.Time.TimeSinceStart + delaySeconds));
            return;
        }
        if (obj.DestroyPending) return;
        // Like a removal, a destruction stops the subtree's sequences at once; the rest waits for the end of
        // the frame. The request covers the subtree as it is now: a child moved elsewhere meanwhile goes too.
        foreach (var o in obj.SelfAndDescendants())
        {
            o.DestroyPending = true;
            _engine.Sequences.StopAllOf(o);
            _destroys.Add(o);
        }
    }

    /// <summary>End of frame: removals first, then destructions (due delayed ones included), in request order.</summary>
    internal void CommitEndOfFrame()
    {
        for (int i = 0; i < _delayedDestroys.Count; i++)
        {
            if (_delayedDestroys[i].At > _engine.Time.TimeSinceStart) continue;
            ScheduleDestroy(_delayedDestroys[i].Obj, 0);
            _delayedDestroys.RemoveAt(i--);
        }
        while (_removals.Count > 0)
        {
            var batch = _removals.ToArray();
            _removals.Clear();
            foreach (var c in batch) Retire(c);
        }
        while (_destroys.Count > 0)
        {
            var batch = _destroys.ToArray();
            _destroys.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        if (_anyDetached)
        {
            _all.RemoveAll(c => c.Destroyed);
            _anyDetached = false;
        }
    }

    /// <summary>Destroys an object and its subtree at once (used by scene unloading and the end of frame).</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var o in obj.SelfAndDescendants().Reverse())
        {
            foreach (var c in o.Components.ToArray()) Retire(c);
            _engine.Sequences.StopAllOf(o);
            o.IsDestroyed = true;
        }
        obj.Parent?.DetachChildForDestroy(obj);
        _engine.Scenes.ForgetRoot(obj);
    }

    private void Retire(Component c)
    {
        if (c.Destroyed) return;
        c.RemovePending = true;
        _engine.Sequences.StopAll(c);
        if (c.EnableCalled)
        {
            c.EnableCalled = false;
            c.RunDisable();
        }
        if (c.Woken) c.RunDestroy();
        c.Destroyed = true;
        c.Owner.DetachComponent(c);
        _anyDetached = true;
    }
}
