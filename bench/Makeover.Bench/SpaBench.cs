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

        var window = Engines.Game(window: true);
        window.Boot(replay.Scene);
        var probe = FpsProbe.AddTo(window);
        int leadIn = (int)Math.Ceiling(probe.WarmUpSeconds * 60) + 30;
        probe.MeasureSeconds = 3600; // the end of the replay ends the run
        var worstSecond = new WorstSecond();
        probe.OnMeasuredFrame = (_, interval) => worstSecond.Add(interval);
        int code = WindowHost.Run(window, new RunSession(window, new RunOptions(), Delayed(replay, leadIn)));
        if (code != 0) return code;
        Console.WriteLine($"spa play-through in the window: {WindowFrames.Summary(probe)}; slowest second {worstSecond.FramesPerSecond:F1} fps (ends in {window.Scenes.Current?.Name})");
        return 0;
    }

    /// <summary>The same play, begun after some idle frames at 60 per second.</summary>
    internal static InputRecording Delayed(InputRecording replay, int idleFrames)
    {
        var idle = Enumerable.Range(1, idleFrames).Select(n => new RecordedFrame(n, 1 / 60f, null, null));
        var shifted = replay.Frames.Select(f => f with { Frame = f.Frame + idleFrames });
        return replay with { Frames = idle.Concat(shifted).ToArray() };
    }
}
