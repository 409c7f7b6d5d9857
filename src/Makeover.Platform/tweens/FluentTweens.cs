using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Platform.Tweens;

/// <summary>
/// The fluent tween service: jumps, shortest-way local rotations, scales and camera zooms, configured by
/// chained calls on the returned <see cref="Tween"/>. Fluent tweens never replace each other: two on
/// the same value both write it until they end.
/// </summary>
public sealed class FluentTweens
{
    private readonly SceneEngine _engine;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _landed = new();

    internal FluentTweens(SceneEngine engine) => _engine = engine;

    /// <summary>
    /// Jumps the local position to a destination: x, y and z follow the curve, y adds the arc of each jump,
    /// which rises <paramref name="height"/> above the straight line at its middle. With
    /// <paramref name="snap"/> the steps on the way are rounded to whole numbers; the landing is the destination itself.
    /// </summary>
    public Tween Jump(SceneObject target, Vector3 destination, float height, int jumps, float duration, bool snap = false)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump has at least one hop.");
        Vector3 start = default;
        return Add(new Tween(duration, Gone(target),
            begin: () => start = target.LocalPosition,
            write: (eased, progress) =>
            {
                var at = Vector3.Lerp(start, destination, eased);
                // The arc follows plain time: within the current hop q runs 0 to 1 and the offset peaks at q = 0.5.
                float hops = progress * jumps;
                float q = hops - MathF.Floor(hops);
                at.Y += height * 4 * q * (1 - q);
                target.LocalPosition = snap ? Round(at) : at;
            },
            land: () => target.LocalPosition = destination), target);
    }

    /// <summary>Turns the local Euler angles to a destination the shortest way round on each axis.</summary>
    public Tween RotateLocal(SceneObject target, Vector3 euler, float duration)
    {
        Vector3 start = default, turn = default;
        return Add(new Tween(duration, Gone(target),
            begin: () =>
            {
                start = target.LocalEulerAngles;
                turn = new Vector3(ShortestTurn(euler.X - start.X), ShortestTurn(euler.Y - start.Y), ShortestTurn(euler.Z - start.Z));
            },
            write: (eased, _) => target.LocalEulerAngles = start + turn * eased,
            land: () => target.LocalEulerAngles = euler), target);
    }

    /// <summary>Scales the local scale.</summary>
    public Tween Scale(SceneObject target, Vector3 scale, float duration)
    {
        Vector3 start = default;
        return Add(new Tween(duration, Gone(target),
            begin: () => start = target.LocalScale,
            write: (eased, _) => target.LocalScale = Vector3.Lerp(start, scale, eased),
            land: () => target.LocalScale = scale), target);
    }

    /// <summary>Zooms an orthographic camera; the tween ends with the camera's object or component.</summary>
    public Tween OrthographicSize(Camera camera, float size, float duration)
    {
        float start = 0;
        var owner = camera.Owner;
        // Asked every frame, so it makes nothing: calling Gone(owner) here made a new delegate each time.
        return Add(new Tween(duration, () => owner.IsDestroyed || owner.DestroyPending || camera.RemovePending || camera.Destroyed,
            begin: () => start = camera.OrthographicSize,
            write: (eased, _) => camera.OrthographicSize = start + (size - start) * eased,
            land: () => camera.OrthographicSize = size), owner);
    }

    internal void Advance(float deltaTime)
    {
        // Fluent tweens never replace each other: each writes its value in creation order, so of two on
        // the same value the later-created one writes last. Only values are written in this loop; the
        // completion steps (game code) run after it in creation order, and tweens they start first move
        // on the next frame.
        foreach (var tween in _tweens)
        {
            if (!tween.IsRunning) continue;
            // A tween of a destroyed object ends without completion.
            if (tween.TargetGone) tween.Kill();
            else if (tween.Step(deltaTime)) _landed.Add(tween);
        }
        _tweens.RemoveAll(t => !t.IsRunning);
        try
        {
            foreach (var tween in _landed) tween.Complete();
        }
        finally { _landed.Clear(); }
    }

    private Tween Add(Tween tween, SceneObject target)
    {
        if (target.Engine != _engine) throw new ArgumentException($"'{target.Name}' belongs to another engine.", nameof(target));
        _tweens.Add(tween);
        return tween;
    }

    private static Func<bool> Gone(SceneObject obj) => () => obj.IsDestroyed || obj.DestroyPending;

    /// <summary>An angle difference brought into [−180, 180); half a turn goes the negative way.</summary>
    private static float ShortestTurn(float degrees) => degrees - 360 * MathF.Floor((degrees + 180) / 360);

    private static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, MidpointRounding.AwayFromZero), MathF.Round(v.Y, MidpointRounding.AwayFromZero), MathF.Round(v.Z, MidpointRounding.AwayFromZero));
}
