using System.Diagnostics;

namespace Makeover.Bench;

/// <summary>
/// Each scene visited for real, one after the other: its headless frame cost (with the draw list),
/// and in the window, unpaced, its frame rate against the floor's, the screens of pixels it fills
/// and what it allocates, for as long as the scene lasts (the loading scene moves on by itself).
/// </summary>
public static class SceneBench
{
    private const int WarmUp = 60, Measured = 600;

    public static int Run(IReadOnlyList<string> names)
    {
        long art = 0;
        foreach (var name in names)
        {
            var headless = Engines.Game(window: false);
            headless.Boot(name);
            for (int i = 0; i < WarmUp; i++) HeadlessFrames.Frame(headless);
            var frames = new FrameStats();
            while (frames.Count < Measured && headless.Scenes.Current?.Name == name)
            {
                long start = Stopwatch.GetTimestamp();
                HeadlessFrames.Frame(headless);
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            Console.WriteLine($"{name,-14} headless: median {frames.Median:F3} ms, p99 {frames.Percentile(99):F3} ms");
            if (!WindowFrames.HasDisplay) continue;

            var window = Engines.Game(window: true);
            window.Boot(name);
            var measure = new WindowMeasure { StopWhen = () => window.Scenes.Current?.Name != name };
            if (!WindowMeasure.Run(window, measure)) return 1;
            Console.WriteLine($"{name,-14} window:   {measure.Summary()}");
            art = Math.Max(art, measure.ArtBytes);
        }
        // The game's own resident memory is measured by "memory", in a process of its own.
        if (art > 0) Console.WriteLine($"art textures at most {art >> 20} MB");
        return 0;
    }
}
