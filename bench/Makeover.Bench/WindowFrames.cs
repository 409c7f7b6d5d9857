using Makeover.Desktop.Window;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>Runs an engine in the real window under the current DISPLAY and watches its frames.</summary>
public static class WindowFrames
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The probe after the run, or null when no window could be opened.</summary>
    public static FpsProbe? Measure(SceneEngine engine, double seconds, Action<FpsProbe>? setUp = null)
    {
        var probe = FpsProbe.AddTo(engine);
        probe.MeasureSeconds = seconds;
        setUp?.Invoke(probe);
        int code = WindowHost.Run(engine, new RunSession(engine, new RunOptions()));
        return code == 0 ? probe : null;
    }

    public static string Summary(FpsProbe probe) =>
        $"{probe.FramesPerSecond:F1} frames per second over {probe.Elapsed:F1} s; frame interval {probe.Intervals.Summary()}";
}
