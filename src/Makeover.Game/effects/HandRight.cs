using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A pointing hand that nudges sideways: 0.1 to the left of where it stands and back, at 0.15 a second.</summary>
public sealed class HandRight : Component
{
    protected override void OnStart() =>
        Engine.Motion.MoveTo(Owner, new Motion
        {
            X = Owner.LocalPosition.X - 0.1f,
            Speed = 0.15f,
            Curve = Curve.Linear,
            Loop = LoopMode.PingPong,
            Local = true,
        });
}
