using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>A gentle attention pulse for tools that have just arrived: the scale breathes 0.03 above where it started.</summary>
public sealed class selectEffect : AttentionPulse
{
    protected override float Rise => 0.03f;
    protected override float PassTime => 0.7f;
    protected override Curve Curve => Curve.SineInOut;
}
