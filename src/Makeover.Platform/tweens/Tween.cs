namespace Makeover.Platform.Tweens;

/// <summary>
/// A running fluent tween; its settings are chained calls made in the frame it was created, before its
/// first step. Every handle is its own tween: once ended it controls nothing again.
/// </summary>
public sealed class Tween
{
    private readonly float _duration;
    private readonly Func<bool> _targetGone;
    private readonly Action _begin;
    private readonly Action<float, float> _write;
    private readonly Action _land;
    private Curve _curve = Curve.QuadOut;
    private float _delay;
    private Action? _onComplete;
    private TweenClock? _clock;

    /// <param name="begin">Reads the start value (when the delay is over).</param>
    /// <param name="write">Writes the value for the eased progress and the plain time progress, both 0 to 1.</param>
    /// <param name="land">Writes the destination itself, on the last step.</param>
    internal Tween(float duration, Func<bool> targetGone, Action begin, Action<float, float> write, Action land)
    {
        if (!(duration >= 0)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must not be negative.");
        _duration = duration;
        _targetGone = targetGone;
        _begin = begin;
        _write = write;
        _land = land;
    }

    /// <summary>The curve (quadratic out unless set).</summary>
    public Tween Ease(Curve curve)
    {
        EnsureNotStarted();
        _curve = curve;
        return this;
    }

    /// <summary>Seconds to wait before the tween begins; its start value is read then.</summary>
    public Tween After(float delay)
    {
        EnsureNotStarted();
        if (!(delay >= 0)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "Delay must not be negative.");
        _delay = delay;
        return this;
    }

    /// <summary>A step to run once when the tween completes (steps given more than once run in that order).</summary>
    public Tween Then(Action onComplete)
    {
        EnsureNotStarted();
        _onComplete += onComplete;
        return this;
    }

    /// <summary>True from creation (delay included) until the tween lands, is killed or loses its object.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the tween where it is, without its completion step.</summary>
    public void Kill() => IsRunning = false;

    internal bool TargetGone => _targetGone();

    /// <summary>Moves the tween on by one step; true when it has just landed on its destination.</summary>
    internal bool Step(float deltaTime)
    {
        _clock ??= new TweenClock(_delay);
        if (_clock.Advance(deltaTime)) _begin();
        if (!_clock.Begun) return false;
        if (_clock.PassDone(_duration))
        {
            // The last step lands exactly on the destination, whatever the frame times add up to.
            _land();
            IsRunning = false;
            return true;
        }
        float progress = _clock.Progress(_duration);
        _write(Curves.Evaluate(_curve, progress), progress);
        return false;
    }

    internal void Complete() => _onComplete?.Invoke();

    private void EnsureNotStarted()
    {
        if (_clock != null) throw new InvalidOperationException("A tween's settings are made in the frame it was created, before its first step.");
    }
}
