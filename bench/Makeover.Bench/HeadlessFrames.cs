using System.Diagnostics;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Rendering;

namespace Makeover.Bench;

/// <summary>
/// Times frames of an engine at the headless host's fixed frame time, each with collecting its draw
/// list, which the window pays for every frame too.
/// </summary>
public static class HeadlessFrames
{
    public static FrameStats Measure(SceneEngine engine, int warmUp, int frames)
    {
        for (int i = 0; i < warmUp; i++) Frame(engine);
        var stats = new FrameStats();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(engine);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return stats;
    }

    /// <summary>
    /// Runs frames of a throwaway engine for some seconds. The runtime first compiles code quickly and
    /// recompiles what runs often only after a pause, so without this a fast frame's warm-up is over before
    /// that happens, and the measured frames would time the quick code; a separate engine leaves the
    /// measured one's own run (its physics steps and contacts) as it is.
    /// </summary>
    public static void WarmUpCode(Func<SceneEngine> create, double seconds)
    {
        var engine = create();
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds) Frame(engine);
    }

    public static void Frame(Platform.Engine.SceneEngine engine)
    {
        engine.RunFrame(HeadlessHost.DefaultFrameTime);
        DrawList.Collect(engine);
    }
}
