using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A springy attention pulse for buttons and tools that wait for the player: 0.05 above the starting scale.</summary>
public sealed class ScaleBtnEffect : AttentionPulse
{
    protected override float Rise => 0.05f;
    protected override float PassTime => 0.5f;
    protected override Curve Curve => Curve.ElasticOut;
}
