using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A slow rock: the object tilts to 2° and back at 2° a second.</summary>
public sealed class rotateObj : Component
{
    protected override void OnStart() =>
        Engine.Motion.RotateTo(Owner, new Motion { Z = 2f, Speed = 2f, Curve = Curve.Linear, Loop = LoopMode.PingPong });
}
