using Makeover.Platform.Engine;

namespace Makeover.Platform.Tweens;

/// <summary>
/// A request to the motion tween service, given by named arguments: the destination components to
/// change (null keeps that component), a duration or a speed, and the rest.
/// </summary>
public sealed record Motion
{
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Z { get; init; }

    /// <summary>Seconds of one pass. Ignored when <see cref="Speed"/> is set.</summary>
    public float Time { get; init; } = 1f;

    /// <summary>Units (or degrees) per second: one pass lasts distance ÷ speed.</summary>
    public float? Speed { get; init; }

    public float Delay { get; init; }
    public Curve Curve { get; init; } = Curve.Linear;
    public LoopMode Loop { get; init; } = LoopMode.None;

    /// <summary>Moves and rotations act on the local values when set, on the world values otherwise.</summary>
    public bool Local { get; init; }

    /// <summary>Handler called by name when a once tween reaches its destination.</summary>
    public string? OnComplete { get; init; }

    /// <summary>Object whose components receive <see cref="OnComplete"/>; the tweened object when null.</summary>
    public SceneObject? CompleteTarget { get; init; }
}
