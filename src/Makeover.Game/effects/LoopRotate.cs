using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>Spins the object clockwise at 45° a second without end (three turns, then again from the start angle).</summary>
public sealed class LoopRotate : Component
{
    protected override void OnStart() =>
        Engine.Motion.RotateTo(Owner, new Motion { Z = -1080f, Speed = 45f, Curve = Curve.Linear, Loop = LoopMode.Loop });
}
