using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Physics;

/// <summary>
/// Fixed physics steps of 0.02 s of game time, as many per frame as the elapsed time holds.
/// Each step moves the rigid bodies (gravity), then finds the contacts.
/// Contact rule: two enabled colliders on active objects touch when their world rectangles overlap in
/// x and y (depth is ignored) and at least one of the two objects has a rigid body; colliders on the
/// same object never touch. A pair that touches now but did not at the previous step gets contact
/// begin; every touching pair then gets contact stay. The callbacks run after the detection, in pair
/// order, each only while both colliders are still live (a callback may switch one off).
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);
    private const int MaxStepsPerFrame = 8;

    private readonly Engine.Engine _engine;
    private HashSet<(BoxCollider, BoxCollider)> _touching = new();
    private double _accumulated;

    internal PhysicsWorld(Engine.Engine engine) => _engine = engine;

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
        StepCount++;
        var colliders = new List<BoxCollider>();
        foreach (var c in _engine.Lifecycle.All)
        {
            if (c is RigidBody body && body.IsActiveAndEnabled && body.UseGravity)
            {
                body.Velocity += Gravity * Time.FixedStep;
                body.Owner.Position += body.Velocity * Time.FixedStep;
            }
            else if (c is BoxCollider collider && collider.IsLive) colliders.Add(collider);
        }

        var bounds = colliders.Select(c => c.WorldBounds()).ToArray();
        var bodies = colliders.Select(c => c.Owner.GetComponent<RigidBody>() is { IsActiveAndEnabled: true }).ToArray();
        var now = new HashSet<(BoxCollider, BoxCollider)>();
        var order = new List<(BoxCollider A, BoxCollider B, bool Began)>();
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
            {
                if (!bodies[i] && !bodies[j]) continue;
                if (colliders[i].Owner == colliders[j].Owner) continue;
                var (aMin, aMax) = bounds[i];
                var (bMin, bMax) = bounds[j];
                if (aMin.X >= bMax.X || bMin.X >= aMax.X || aMin.Y >= bMax.Y || bMin.Y >= aMax.Y) continue;
                var pair = (colliders[i], colliders[j]);
                now.Add(pair);
                order.Add((pair.Item1, pair.Item2, !_touching.Contains(pair)));
            }
        _touching = now;

        foreach (var (a, b, began) in order)
            if (began) { Notify(a, b, begin: true); Notify(b, a, begin: true); }
        foreach (var (a, b, _) in order) { Notify(a, b, begin: false); Notify(b, a, begin: false); }
    }

    private static void Notify(BoxCollider self, BoxCollider other, bool begin)
    {
        foreach (var c in self.Owner.Components.ToArray())
        {
            if (c is not IContactHandler handler || !c.IsActiveAndEnabled) continue;
            if (!self.IsLive || !other.IsLive) return;
            if (begin) handler.OnContactBegin(other);
            else handler.OnContactStay(other);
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
