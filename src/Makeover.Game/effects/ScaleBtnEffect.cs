using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A springy attention pulse for buttons and tools that wait for the player: 0.05 above the starting scale.</summary>
public sealed class ScaleBtnEffect : Component
{
    protected override void OnStart()
    {
        var scale = Owner.LocalScale;
        Engine.Motion.ScaleTo(Owner, new Motion
        {
            X = scale.X + 0.05f,
            Y = scale.Y + 0.05f,
            Time = 0.5f,
            Curve = Curve.ElasticOut,
            Loop = LoopMode.PingPong,
        });
    }
}
