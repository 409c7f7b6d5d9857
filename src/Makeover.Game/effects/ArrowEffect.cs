using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>An arrow that stretches slowly: its x scale swings to 0.98 and back, y and z stay.</summary>
public sealed class ArrowEffect : Component
{
    protected override void OnStart() =>
        Engine.Motion.ScaleTo(Owner, new Motion { X = 0.98f, Speed = 0.1f, Curve = Curve.Linear, Loop = LoopMode.PingPong });
}
