namespace Makeover.Platform.Tweens;

/// <summary>A running fluent tween; its settings are chained calls made in the frame it was created.</summary>
public sealed class Tween
{
    /// <summary>The curve (quadratic out unless set).</summary>
    public Tween Ease(Curve curve) => throw new NotImplementedException();

    /// <summary>Seconds to wait before the tween begins; its start value is read then.</summary>
    public Tween After(float delay) => throw new NotImplementedException();

    /// <summary>A step to run when the tween completes.</summary>
    public Tween Then(Action onComplete) => throw new NotImplementedException();

    public bool IsRunning => false;

    /// <summary>Ends the tween where it is, without its completion step.</summary>
    public void Kill() => throw new NotImplementedException();
}
