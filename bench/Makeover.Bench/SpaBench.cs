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

        var (costs, headless) = ReplayCosts.Measure(replay);
        Console.WriteLine($"spa play-through headless: {costs.Summary()} (ends in {headless.Scenes.Current?.Name})");
        if (!WindowFrames.HasDisplay) return 0;

        var window = Engines.Game(window: true);
        window.Boot(replay.Scene);
        const double WarmUp = 2;
        var measure = new WindowMeasure { WarmUpSeconds = WarmUp, MeasureSeconds = 3600 }; // the end of the replay ends the run
        // Idle frames enough for the warm-up at up to 600 frames a second, so every stage of the play is measured.
        if (!measure.Run(window, new RunSession(window, new RunOptions(), Delayed(replay, (int)Math.Ceiling(WarmUp * 600))))) return 1;
        Console.WriteLine($"spa play-through in the window: {measure.Summary()} (ends in {window.Scenes.Current?.Name})");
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
