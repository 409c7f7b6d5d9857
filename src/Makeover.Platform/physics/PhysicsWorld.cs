using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Physics;

/// <summary>
/// Fixed physics steps of 0.02 s of game time, as many per frame as the elapsed time holds, for frames
/// up to <see cref="LongestFrame"/>; of a longer frame only that much runs and the rest is dropped.
/// Each step moves the rigid bodies (gravity), then finds the contacts.
/// Contact rule: two enabled colliders on active objects touch when their world rectangles overlap in
/// x and y (depth is ignored) and at least one of the two objects has a rigid body; colliders on the
/// same object never touch. Only pairs where a side has a contact handler are followed. A pair that
/// touches now but did not at the previous step gets contact begin; every touching pair then gets
/// contact stay. The callbacks run after the detection, in pair order, each only while both colliders
/// are still live (a callback may switch one off or destroy its object).
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>The longest frame whose physics runs whole; the hosts accept no longer frames.</summary>
    public const float LongestFrame = 1f;

    // The longest frame's steps, and one more for the time that earlier frames carried over.
    private static readonly int MaxStepsPerFrame = (int)MathF.Round(LongestFrame / Time.FixedStep) + 1;

    private readonly SceneEngine _engine;
    private readonly TouchMemory _touching = new();
    private Entry[] _entries = new Entry[16];
    private int[] _bodies = new int[16];
    private Pair[] _pairs = new Pair[64];
    private Handler[] _handlers = new Handler[16];
    private double _accumulated;
    private long _checkedAt;

    private struct Entry
    {
        public BoxCollider Collider;
        public SceneObject Owner;
        public Vector2 Min, Max;
        public int Slot;
        public bool Body, Handlers;

        // The object's contact handlers in _handlers, and how many components it had when they were listed.
        public int FirstHandler, EndHandler, ComponentsListed;
    }

    private readonly record struct Pair(int A, int B, bool Began);

    private readonly record struct Handler(Component Component, IContactHandler Steps, bool Live);

    internal PhysicsWorld(SceneEngine engine) => _engine = engine;

    /// <summary>Number of physics steps run so far.</summary>
    public long StepCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        _accumulated += deltaTime;
        int steps = 0;
        // A little slack so that 0.02 s frames always give exactly one step despite rounding.
        while (_accumulated >= Time.FixedStep - 1e-6)
        {
            _accumulated -= Time.FixedStep;
            if (++steps > MaxStepsPerFrame) { _accumulated = 0; break; }
            Step();
        }
    }

    private void Step()
    {
        long step = ++StepCount;
        var all = _engine.Lifecycle.AllList;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is RigidBody body && body.UseGravity && body.IsActiveAndEnabled)
            {
                body.Velocity += Gravity * Time.FixedStep;
                body.Owner.Position += body.Velocity * Time.FixedStep;
            }
        }
        int count = 0, handlers = 0, bodies = 0;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not BoxCollider collider || !collider.IsLive) continue;
            var (min, max) = collider.WorldBounds();
            if (count == _entries.Length) Array.Resize(ref _entries, count * 2);
            var components = collider.Owner.ComponentList;
            int first = handlers;
            bool anyEnabled = false;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is not IContactHandler steps) continue;
                if (handlers == _handlers.Length) Array.Resize(ref _handlers, handlers * 2);
                bool live = components[k].IsActiveAndEnabled;
                _handlers[handlers++] = new Handler(components[k], steps, live);
                anyEnabled |= live;
            }
            bool body = collider.Owner.GetComponent<RigidBody>() is { IsActiveAndEnabled: true };
            if (body)
            {
                if (bodies == _bodies.Length) Array.Resize(ref _bodies, bodies * 2);
                _bodies[bodies++] = count;
            }
            _entries[count++] = new Entry
            {
                Collider = collider,
                Owner = collider.Owner,
                Min = min,
                Max = max,
                Slot = _touching.Enter(collider, step),
                Body = body,
                Handlers = anyEnabled,
                FirstHandler = first,
                EndHandler = handlers,
                ComponentsListed = components.Count,
            };
        }
        _checkedAt = _engine.LivenessChanges;
        _touching.ForgetAbsent(step);

        int pairs = FindPairs(count, bodies, step);
        var entries = _entries;
        for (int p = 0; p < pairs; p++)
        {
            var (i, j, began) = _pairs[p];
            if (!began) continue;
            Notify(in entries[i], entries[j].Collider, begin: true);
            Notify(in entries[j], entries[i].Collider, begin: true);
        }
        for (int p = 0; p < pairs; p++)
        {
            var (i, j, _) = _pairs[p];
            Notify(in entries[i], entries[j].Collider, begin: false);
            Notify(in entries[j], entries[i].Collider, begin: false);
        }
        // The lists are kept for the next step, but not the components they held.
        Array.Clear(_entries, 0, count);
        Array.Clear(_handlers, 0, handlers);
    }

    /// <summary>
    /// Fills the pairs that touch in this step, in entry order, and tells how many there are. A pair needs
    /// a rigid body on one side, so an entry without one is tried only against the later ones with one
    /// (most colliders have none, and most scenes no bodies at all).
    /// </summary>
    private int FindPairs(int count, int bodies, long step)
    {
        int pairs = 0, laterBodies = 0;
        for (int i = 0; i < count; i++)
        {
            while (laterBodies < bodies && _bodies[laterBodies] <= i) laterBodies++;
            if (_entries[i].Body)
                for (int j = i + 1; j < count; j++) pairs = TryPair(i, j, pairs, step);
            else
                for (int k = laterBodies; k < bodies; k++) pairs = TryPair(i, _bodies[k], pairs, step);
        }
        return pairs;
    }

    /// <summary>Adds the pair of entries i and j (i first) when they touch and one of them has a contact handler.</summary>
    private int TryPair(int i, int j, int pairs, long step)
    {
        ref readonly var a = ref _entries[i];
        ref readonly var b = ref _entries[j];
        if (!(a.Handlers || b.Handlers)) return pairs;
        if (a.Min.X >= b.Max.X || b.Min.X >= a.Max.X || a.Min.Y >= b.Max.Y || b.Min.Y >= a.Max.Y) return pairs;
        if (a.Owner == b.Owner) return pairs;
        if (pairs == _pairs.Length) Array.Resize(ref _pairs, pairs * 2);
        _pairs[pairs++] = new Pair(i, j, _touching.Touch(a.Slot, b.Slot, step));
        return pairs;
    }

    private void Notify(in Entry self, BoxCollider other, bool begin)
    {
        var collider = self.Collider;
        for (int k = self.FirstHandler; k < self.EndHandler; k++)
        {
            var (component, steps, live) = _handlers[k];
            // Until a callback changes anything that liveness depends on (attaching a component counts too),
            // the checks made when the entries were listed still hold.
            bool unchanged = _engine.LivenessChanges == _checkedAt;
            if (!(unchanged ? live : component.IsActiveAndEnabled)) continue;
            if (!unchanged && (!collider.IsLive || !other.IsLive)) return;
            if (begin) steps.OnContactBegin(other);
            else steps.OnContactStay(other);
        }
        if (_engine.LivenessChanges == _checkedAt) return;
        // A callback may attach components, which only ever go to the end: those get their steps too.
        var components = collider.Owner.ComponentList;
        for (int i = self.ComponentsListed; i < components.Count; i++)
        {
            if (components[i] is not IContactHandler steps || !components[i].IsActiveAndEnabled) continue;
            if (!collider.IsLive || !other.IsLive) return;
            if (begin) steps.OnContactBegin(other);
            else steps.OnContactStay(other);
        }
    }

    /// <summary>Every live collider that the ray meets in front of its origin, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray)
    {
        var hits = new List<RaycastHit>();
        var point = new Vector2(ray.Origin.X, ray.Origin.Y);
        foreach (var c in _engine.Lifecycle.All)
        {
            if (c is not BoxCollider collider || !collider.IsLive || !collider.ContainsXY(point)) continue;
            float distance = collider.FrontZ - ray.Origin.Z;
            if (distance >= 0) hits.Add(new RaycastHit(collider, distance));
        }
        hits.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    /// <summary>Whether this ray meets this collider, and at what distance.</summary>
    public static bool Raycast(BoxCollider collider, Ray ray, float maxDistance, out float distance)
    {
        distance = collider.FrontZ - ray.Origin.Z;
        return collider.IsLive && distance >= 0 && distance <= maxDistance
               && collider.ContainsXY(new Vector2(ray.Origin.X, ray.Origin.Y));
    }
}
