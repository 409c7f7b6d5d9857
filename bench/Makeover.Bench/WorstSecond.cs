namespace Makeover.Bench;

/// <summary>The lowest frame rate over any stretch of about one second of frames.</summary>
public sealed class WorstSecond
{
    private readonly Queue<double> _window = new();
    private double _sum;

    public double FramesPerSecond { get; private set; } = double.PositiveInfinity;

    public void Add(double intervalMs)
    {
        _window.Enqueue(intervalMs);
        _sum += intervalMs;
        while (_sum - _window.Peek() >= 1000) _sum -= _window.Dequeue();
        if (_sum >= 990) FramesPerSecond = Math.Min(FramesPerSecond, _window.Count / (_sum / 1000));
    }
}
