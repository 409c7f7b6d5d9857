using System.Diagnostics;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>Times frames of an engine at the headless host's fixed frame time.</summary>
public static class HeadlessFrames
{
    public static FrameStats Measure(SceneEngine engine, int warmUp, int frames)
    {
        for (int i = 0; i < warmUp; i++) engine.RunFrame(HeadlessHost.DefaultFrameTime);
        var stats = new FrameStats();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.RunFrame(HeadlessHost.DefaultFrameTime);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return stats;
    }
}
