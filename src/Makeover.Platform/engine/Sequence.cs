using System.Collections;

namespace Makeover.Platform.Engine;

/// <summary>A running timed sequence: an iterator that yields <see cref="Wait"/>s (or null for one frame).</summary>
public sealed class Sequence
{
    private readonly IEnumerator _routine;
    private double _resumeAtGameTime;
    private double _resumeAtRealTime;
    private Func<bool>? _condition;
    private long _startedFrame;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _routine = routine;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait. A wait is measured from the frame it was made in.</summary>
    internal void Advance(Time time)
    {
        _startedFrame = time.FrameCount;
        if (!_routine.MoveNext())
        {
            IsRunning = false;
            return;
        }
        _condition = null;
        _resumeAtGameTime = _resumeAtRealTime = double.NegativeInfinity;
        switch (_routine.Current)
        {
            case null:
                _resumeAtGameTime = time.TimeSinceStart;
                break;
            case GameTimeWait w:
                _resumeAtGameTime = time.TimeSinceStart + w.Duration;
                break;
            case RealTimeWait w:
                _resumeAtRealTime = time.RealTimeSinceStart + w.Duration;
                break;
            case ConditionWait w:
                _condition = w.Condition;
                break;
            case IEnumerator nested:
                throw new InvalidOperationException("Nested sequences are started with StartSequence, not yielded.");
            default:
                throw new InvalidOperationException($"A sequence yielded {_routine.Current.GetType().Name}; yield a Wait.");
        }
    }

    /// <summary>True when the wait has passed; never in the frame the wait began (a wait of 0 lasts one frame).</summary>
    internal bool Ready(Time time)
    {
        if (time.FrameCount == _startedFrame) return false;
        if (_condition != null) return _condition();
        return time.TimeSinceStart >= _resumeAtGameTime && time.RealTimeSinceStart >= _resumeAtRealTime;
    }
}
