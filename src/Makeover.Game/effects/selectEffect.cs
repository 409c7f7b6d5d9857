using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A gentle attention pulse for tools that have just arrived: the scale breathes 0.03 above where it started.</summary>
public sealed class selectEffect : Component
{
    protected override void OnStart()
    {
        var scale = Owner.LocalScale;
        Engine.Motion.ScaleTo(Owner, new Motion
        {
            X = scale.X + 0.03f,
            Y = scale.Y + 0.03f,
            Time = 0.7f,
            Curve = Curve.SineInOut,
            Loop = LoopMode.PingPong,
        });
    }
}
