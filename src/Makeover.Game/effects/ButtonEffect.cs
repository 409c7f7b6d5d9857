using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A lively wiggle for buttons: the object tilts to 7° and back at 30° a second.</summary>
public sealed class ButtonEffect : Component
{
    protected override void OnStart() =>
        Engine.Motion.RotateTo(Owner, new Motion { Z = 7f, Speed = 30f, Curve = Curve.Linear, Loop = LoopMode.PingPong });
}
