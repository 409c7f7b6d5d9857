using System.Diagnostics;
using Makeover.Desktop.Window;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>
/// The spa played through from its recording: the headless cost of every frame of the play, and the
/// frame rate in the window over the whole play. The window run starts the play after an idle lead-in
/// as long as the probe's warm-up, so that every stage is measured.
/// </summary>
public static class SpaBench
{
    public const string DefaultRecording = "tests/Makeover.Tests/fixtures/spa-playthrough.json";

    public static int Run(string recordingPath)
    {
        var replay = InputRecording.Load(recordingPath);

        var headless = Engines.Game(window: false);
        headless.Boot(replay.Scene);
        var session = new RunSession(headless, new RunOptions { Headless = true }, replay);
        var costs = new FrameStats();
        while (!session.Finished)
        {
            session.BeforeFrame();
            long start = Stopwatch.GetTimestamp();
            headless.RunFrame(session.FrameTime(HeadlessHost.DefaultFrameTime));
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            session.AfterFrame();
        }
        Console.WriteLine($"spa play-through headless: {costs.Summary()} (ends in {headless.Scenes.Current?.Name})");
        if (!WindowFrames.HasDisplay) return 0;

        // The old way first, then the new, each over the same play in a window of its own.
        var old = Window(replay, everyPixel: true);
        var now = Window(replay, everyPixel: false);
        if (old == null || now == null) return 1;
        Console.WriteLine($"spa play-through in the window, the old way: {old.Summary()}");
        Console.WriteLine($"spa play-through in the window, the new way: {now.Summary()}");
        Console.WriteLine($"the new way runs at {now.FramesPerSecond / old.FramesPerSecond:F2} times the old way's frame rate");
        return 0;
    }

    private static WindowMeasure? Window(InputRecording replay, bool everyPixel)
    {
        SceneDrawer.EveryPixel = everyPixel;
        try
        {
            var window = Engines.Game(window: true);
            window.Boot(replay.Scene);
            const double WarmUp = 2;
            var measure = new WindowMeasure { WarmUpSeconds = WarmUp, MeasureSeconds = 3600 }; // the end of the replay ends the run
            // Idle frames enough for the warm-up at up to 600 frames a second, so every stage of the play is measured.
            var session = new RunSession(window, new RunOptions(), Delayed(replay, (int)Math.Ceiling(WarmUp * 600)));
            return measure.Run(window, session) ? measure : null;
        }
        finally
        {
            SceneDrawer.EveryPixel = false;
        }
    }

    /// <summary>The same play, begun after some idle frames at 60 per second.</summary>
    internal static InputRecording Delayed(InputRecording replay, int idleFrames)
    {
        var idle = Enumerable.Range(1, idleFrames).Select(n => new RecordedFrame(n, 1 / 60f, null, null));
        var shifted = replay.Frames.Select(f => f with { Frame = f.Frame + idleFrames });
        return replay with { Frames = idle.Concat(shifted).ToArray() };
    }
}
