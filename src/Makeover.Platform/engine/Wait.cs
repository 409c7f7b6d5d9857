namespace Makeover.Platform.Engine;

/// <summary>What a timed sequence yields to pause itself.</summary>
public abstract record Wait
{
    /// <summary>Waits the given seconds of game time; 0 waits until the next frame.</summary>
    public static Wait Seconds(float seconds) => new GameTimeWait(seconds);

    /// <summary>Waits the given seconds of real time, unaffected by the game's time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealTimeWait(seconds);

    /// <summary>Waits until the next frame.</summary>
    public static readonly Wait NextFrame = new GameTimeWait(0);

    /// <summary>Waits until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);
}

internal sealed record GameTimeWait(float Duration) : Wait;
internal sealed record RealTimeWait(float Duration) : Wait;
internal sealed record ConditionWait(Func<bool> Condition) : Wait;
