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

    public static void Frame(Platform.Engine.SceneEngine engine)
    {
        engine.RunFrame(HeadlessHost.DefaultFrameTime);
        DrawList.Collect(engine);
    }
}
