/*
 * Times the frames that follow each scene load, first headless and then, when a display is set, in
 * a window. Both passes go through the same name list, taken from the headless engine's build list
 * without the stress scene. The headless pass steps frames itself, while the window pass loads
 * scenes from the probe's frame callback.
 */
using System.Diagnostics;
using Makeover.Game.App;

namespace Makeover.Bench;

/// <summary>The longest frame around each scene switch: every scene of the build list is loaded in turn.</summary>
public static class SwitchBench
{
    private const int FramesAfterLoad = 30;

    public static int Run()
    {
        var headless = Engines.Game(window: false);
        headless.Boot();
        var names = headless.Scenes.BuildList.Select(d => d.Name).Where(n => n != StressScene.Name).ToArray();
        foreach (var name in names)
        {
            // Load runs outside the stopwatch, so only work done inside RunFrame is counted.
            headless.Scenes.Load(name);
            var frames = new FrameStats();
            for (int i = 0; i < FramesAfterLoad; i++)
            {
                long start = Stopwatch.GetTimestamp();
                headless.RunFrame(Platform.Hosts.HeadlessHost.DefaultFrameTime);
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            Console.WriteLine($"switch to {name,-14} headless: longest of the next {FramesAfterLoad} frames {frames.Max:F2} ms");
        }
        if (!WindowFrames.HasDisplay) return 0;

        var window = Engines.Game(window: true);
        window.Boot();
        const double SecondsPerScene = 2;
        // The high start value keeps intervals before the first load out of the maximum.
        int next = 0, sinceLoad = int.MaxValue;
        double longest = 0;
        var probe = WindowFrames.Measure(window, SecondsPerScene * names.Length, p => p.OnMeasuredFrame = (probe, interval) =>
        {
            if (sinceLoad < FramesAfterLoad) longest = Math.Max(longest, interval);
            if (++sinceLoad == FramesAfterLoad)
                Console.WriteLine($"switch to {names[next - 1],-14} window:   longest of the next {FramesAfterLoad} frame intervals {longest:F2} ms");
            // With three scenes, loads come at 0, 2 and 4 s of a 6 s run. A scene showing under 30
            // frames before the next load prints no line.
            if (next < names.Length && probe.Elapsed >= next * SecondsPerScene)
            {
                window.Scenes.Load(names[next++]);
                (sinceLoad, longest) = (0, 0);
            }
        });
        return probe == null ? 1 : 0;
    }
}
