namespace Makeover.Desktop.Window;

/// <summary>
/// Keeps the window at its frame rate on average: after each frame it says how long to wait for the
/// next frame's slot, and a late frame is made up by the ones after it (Raylib's own limiter only ever
/// waits, so each slow frame would lower the rate for good). After a stall of more than a few
/// frames it starts afresh instead of racing to catch up.
/// </summary>
public sealed class FramePacer
{
    private const int MostFramesMadeUp = 5;

    private readonly double _period;
    private double _next = double.NaN;

    public FramePacer(double framesPerSecond) => _period = 1 / framesPerSecond;

    /// <summary>Seconds to wait before the next frame, given the time now (seconds on any steady clock).</summary>
    public double WaitAfterFrame(double now)
    {
        _next = double.IsNaN(_next) ? now + _period : _next + _period;
        if (now - _next > MostFramesMadeUp * _period) _next = now;
        return Math.Max(0, _next - now);
    }
}
