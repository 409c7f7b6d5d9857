using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>An arrow that swings 0.2 to the right and back in world space, half a second each way.</summary>
public sealed class LeftArrowEffect : Component
{
    protected override void OnStart()
    {
        var at = Owner.Position;
        Engine.Motion.MoveTo(Owner, new Motion
        {
            X = at.X + 0.2f,
            Y = at.Y,
            Z = 0f,
            Time = 0.5f,
            Curve = Curve.SineOut,
            Loop = LoopMode.PingPong,
        });
    }
}
