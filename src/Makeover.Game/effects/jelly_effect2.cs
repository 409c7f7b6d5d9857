using Makeover.Platform.Engine;
using Makeover.Platform.Tweens;

namespace Makeover.Game.Effects;

/// <summary>
/// A wobble that never ends: squeeze to 0.95 in one second, back to 1 in the next, each step naming the
/// other as its completion handler. The sizes are absolute, whatever scale the object had.
/// </summary>
public sealed class jelly_effect2 : Component
{
    protected override void OnStart() => bht();

    public void bht() => ScaleTo(0.95f, nameof(bht2));

    public void bht2() => ScaleTo(1f, nameof(bht));

    private void ScaleTo(float size, string next) =>
        Engine.Motion.ScaleTo(Owner, new Motion { X = size, Y = size, Time = 1f, Curve = Curve.Linear, OnComplete = next });
}
