namespace Makeover.Platform.Tweens;

/// <summary>
/// The time keeping of one tween, shared by both services: a step first uses up what is left of the
/// delay, the rest of the step moves the tween on.
/// </summary>
internal sealed class TweenClock
{
    // Frame times are floats and add up with rounding: a pass with less than 10 µs left counts as done,
    // so six frames of 0.1 s finish a 0.6 s pass.
    private const double Slack = 1e-5;

    private double _delayLeft;

    public TweenClock(float delay) => _delayLeft = delay;

    /// <summary>Starts over, as a new clock with this delay.</summary>
    public void Restart(float delay)
    {
        _delayLeft = delay;
        Begun = false;
        Elapsed = 0;
    }

    /// <summary>True once the delay is over.</summary>
    public bool Begun { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Moves on by one step; true in the step in which the delay ends (the start value is read then).</summary>
    public bool Advance(float deltaTime)
    {
        if (Begun)
        {
            Elapsed += deltaTime;
            return false;
        }
        _delayLeft -= deltaTime;
        if (_delayLeft > Slack) return false;
        Begun = true;
        Elapsed = Math.Max(0, -_delayLeft);
        return true;
    }

    public bool PassDone(double duration) => Elapsed >= duration - Slack;

    /// <summary>Progress through the pass, 0 to 1; a pass of no length is done at once.</summary>
    public float Progress(double duration) => duration <= 0 ? 1 : (float)Math.Min(1, Elapsed / duration);

    /// <summary>Begins the next pass, keeping the time that ran past the end of this one (at most one pass).</summary>
    public void NextPass(double duration) => Elapsed = duration <= 0 ? 0 : Math.Clamp(Elapsed - duration, 0, duration) % duration;
}
