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
    private readonly Engine.Engine _engine;

    internal FluentTweens(Engine.Engine engine) => _engine = engine;

    /// <summary>Jumps the local position to a destination: x, y and z follow the curve, y adds the arc of each jump.</summary>
    public Tween Jump(SceneObject target, Vector3 destination, float height, int jumps, float duration, bool snap = false) => throw new NotImplementedException();

    /// <summary>Turns the local Euler angles to a destination the shortest way round on each axis.</summary>
    public Tween RotateLocal(SceneObject target, Vector3 euler, float duration) => throw new NotImplementedException();

    public Tween Scale(SceneObject target, Vector3 scale, float duration) => throw new NotImplementedException();

    public Tween OrthographicSize(Camera camera, float size, float duration) => throw new NotImplementedException();

    internal void Advance(float deltaTime) { }
}
