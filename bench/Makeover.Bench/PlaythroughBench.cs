using Makeover.Desktop.Window;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>
/// An activity played through from its recording (the wardrobe: seven grids slide in, items go on; the
/// make-up table: a lens and five tools rubbed on; each ends with its next button): the headless cost of
/// every frame of the play in the measured scene (target: median at most 0.5 ms), and in the window the
/// frame rate while it plays and the measured scene's slowest second (target: at least 60 fps) and the
/// longest frames just after the switches into each scene and out to the next (target: at most 50 ms).
/// A recording may begin in an earlier scene (the wardrobe's begins at the make-up table, which carries
/// the made-up face in); only the measured scene's frames count for its cost and its slowest second.
/// </summary>
public static class PlaythroughBench
{
    public const string Wardrobe = "tests/Makeover.Tests/fixtures/wardrobe-playthrough.json";
    public const string MakeUp = "tests/Makeover.Tests/fixtures/makeup-playthrough.json";

    public static int Run(string title, string recordingPath, string measuredScene)
    {
        var replay = InputRecording.Load(recordingPath);

        var (costs, headless) = ReplayCosts.Measure(replay, measuredScene);
        Console.WriteLine($"{title} play-through headless, in {measuredScene}: {costs.Summary()} (ends in {headless.Scenes.Current?.Name})");
        if (!WindowFrames.HasDisplay) return 0;

        // In the window the play begins in the hub: after a lead-in as long as the probe's warm-up, the
        // activity is loaded so that its first frame is the recording's first.
        var window = Engines.Game(window: true);
        var visits = new SceneVisits(window);
        window.Boot(SceneNames.Selection);
        var probe = FpsProbe.AddTo(window);
        int leadIn = (int)Math.Ceiling(probe.WarmUpSeconds * 60) + 30;
        probe.MeasureSeconds = 3600; // the end of the replay ends the run
        var worstSecond = new WorstSecond();
        probe.OnMeasuredFrame = (_, interval) =>
        {
            visits.Add(interval);
            if (window.Scenes.Current?.Name == measuredScene) worstSecond.Add(interval);
        };
        var loader = window.CreateObject("ActivityLoader");
        window.Scenes.KeepAcrossLoads(loader);
        var load = loader.AddComponent<LoadAtFrame>();
        load.Frame = leadIn;
        load.Scene = replay.Scene;
        int code = WindowHost.Run(window, new RunSession(window, new RunOptions(), SpaBench.Delayed(replay, leadIn)));
        if (code != 0) return code;
        Console.WriteLine($"{title} play-through in the window: {WindowFrames.Summary(probe)}; slowest second in {measuredScene} " +
            $"{worstSecond.FramesPerSecond:F1} fps; longest switch {visits.LongestSwitchMs:F2} ms");
        foreach (var line in visits.Lines(rates: true)) Console.WriteLine(line);
        return 0;
    }

    private sealed class LoadAtFrame : Component
    {
        public long Frame;
        public string Scene = "";

        protected override void OnFrame()
        {
            if (Time.FrameCount == Frame) Engine.Scenes.Load(Scene);
        }
    }
}
