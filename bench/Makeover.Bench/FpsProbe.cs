using System.Diagnostics;
using Makeover.Platform.Engine;

namespace Makeover.Bench;

/// <summary>
/// Watches a window run from inside: after a warm-up (while the window host rasterizes the art ahead) it notes the real time between frames, and it ends
/// the run when the measuring time is over. It survives scene loads, so it can watch switches too.
/// </summary>
public sealed class FpsProbe : Component
{
    private readonly Stopwatch _clock = new();
    private long _last;

    public double WarmUpSeconds { get; set; } = 2;
    public double MeasureSeconds { get; set; } = 10;
    public FrameStats Intervals { get; } = new();
    public int Frames { get; private set; }

    /// <summary>Called on every measured frame with the frame's interval (for scene switching).</summary>
    public Action<FpsProbe, double>? OnMeasuredFrame { get; set; }

    public double Elapsed => _clock.Elapsed.TotalSeconds - WarmUpSeconds;
    public double FramesPerSecond => Frames / Math.Max(1e-9, Elapsed);

    public static FpsProbe AddTo(SceneEngine engine)
    {
        var holder = engine.CreateObject("FpsProbe");
        engine.Scenes.KeepAcrossLoads(holder);
        return holder.AddComponent<FpsProbe>();
    }

    protected override void OnFrame()
    {
        if (!_clock.IsRunning) _clock.Start();
        long now = Stopwatch.GetTimestamp();
        double seconds = _clock.Elapsed.TotalSeconds;
        if (seconds >= WarmUpSeconds && _last != 0)
        {
            Frames++;
            double interval = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            Intervals.Add(interval);
            OnMeasuredFrame?.Invoke(this, interval);
        }
        _last = now;
        if (seconds >= WarmUpSeconds + MeasureSeconds) Engine.Quit();
    }
}
