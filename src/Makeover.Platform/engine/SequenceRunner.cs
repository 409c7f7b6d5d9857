using System.Collections;

namespace Makeover.Platform.Engine;

/// <summary>Keeps the timed sequences of all components and resumes them once per frame.</summary>
public sealed class SequenceRunner
{
    private readonly SceneEngine _engine;
    private readonly List<Sequence> _running = new();

    internal SequenceRunner(SceneEngine engine) => _engine = engine;

    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.RemovePending || owner.Destroyed || !owner.Owner.ActiveInHierarchy)
        {
            sequence.Stop();
            return sequence;
        }
        _running.Add(sequence);
        sequence.Advance(_engine.Time);
        return sequence;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Stop();
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var s in _running)
            if (s.Owner.Owner == obj) s.Stop();
    }

    /// <summary>Resumes, in start order, every sequence whose wait has passed. Sequences started meanwhile wait for the next frame.</summary>
    internal void ResumeReady()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning) continue;
            if (s.Owner.RemovePending || s.Owner.Destroyed || !s.Owner.Owner.ActiveInHierarchy) { s.Stop(); continue; }
            if (s.Ready(_engine.Time)) s.Advance(_engine.Time);
        }
        _running.RemoveAll(s => !s.IsRunning);
    }
}
