using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A pointing hand that bobs: 0.1 down from where it stands and back, at 0.15 a second.</summary>
public sealed class HandMove : Component
{
    protected override void OnStart() =>
        Engine.Motion.MoveTo(Owner, new Motion
        {
            Y = Owner.LocalPosition.Y - 0.1f,
            Speed = 0.15f,
            Curve = Curve.Linear,
            Loop = LoopMode.PingPong,
            Local = true,
        });
}
