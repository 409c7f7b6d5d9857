namespace Makeover.Desktop.Window;

/// <summary>
/// Decides when the art should be rasterized again for a new window size: when the view's scale is
/// more than a tenth away from the one the art was made at and the window has stopped changing for a
/// moment (so dragging a window edge does not rasterize at every step).
/// </summary>
public sealed class ScaleWatcher
{
    public const float Tolerance = 0.1f;
    public const float SettleSeconds = 0.25f;

    private float _seen;
    private float _steadyFor;

    public ScaleWatcher(float initialScale)
    {
        ArtScale = _seen = initialScale;
    }

    /// <summary>The scale the art should be rasterized at.</summary>
    public float ArtScale { get; private set; }

    /// <summary>Feeds the current view scale and the real time since the last call; true when <see cref="ArtScale"/> changed.</summary>
    public bool Update(float viewScale, float realDeltaTime)
    {
        if (viewScale != _seen)
        {
            _seen = viewScale;
            _steadyFor = 0;
            return false;
        }
        _steadyFor += realDeltaTime;
        if (_steadyFor < SettleSeconds || MathF.Abs(viewScale / ArtScale - 1) <= Tolerance) return false;
        ArtScale = viewScale;
        return true;
    }
}
