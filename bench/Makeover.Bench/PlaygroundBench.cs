using Makeover.Desktop.Window;
using Makeover.Game.App;
using Makeover.Game.Cleaning;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>
/// The playground played through from its recording, which begins and ends in the hub: the headless cost
/// of its frames in the playground (target: median at most 0.5 ms), and in the window the frame rate in
/// the playground, over its slowest second, while the camera zooms and while a tool sprays (target: at
/// least 60 fps each), and the longest frames just after the switches into it and back to the hub
/// (target: at most 50 ms).
/// </summary>
public static class PlaygroundBench
{
    public const string DefaultRecording = "tests/Makeover.Tests/fixtures/playground-playthrough.json";

    public static int Run(string recordingPath)
    {
        var replay = InputRecording.Load(recordingPath);

        var (costs, headless) = ReplayCosts.Measure(replay, SceneNames.Cleaning);
        Console.WriteLine($"playground headless: {costs.Summary()} (ends in {headless.Scenes.Current?.Name})");
        if (!WindowFrames.HasDisplay) return 0;

        var window = Engines.Game(window: true);
        var visits = new SceneVisits(window);
        window.Boot(replay.Scene);
        var probe = FpsProbe.AddTo(window);
        int leadIn = (int)Math.Ceiling(probe.WarmUpSeconds * 60) + 30;
        probe.MeasureSeconds = 3600; // the end of the replay ends the run
        var moments = new Moments(window);
        probe.OnMeasuredFrame = (_, interval) =>
        {
            visits.Add(interval);
            moments.Add(interval);
        };
        int code = WindowHost.Run(window, new RunSession(window, new RunOptions(), SpaBench.Delayed(replay, leadIn)));
        if (code != 0) return code;
        Console.WriteLine($"playground in the window: {moments.Summary()}; longest switch {visits.LongestSwitchMs:F2} ms");
        foreach (var line in visits.Lines(rates: true)) Console.WriteLine(line);
        return 0;
    }

    /// <summary>Frame intervals in the playground, also sorted into zooming frames and spraying frames.</summary>
    private sealed class Moments(SceneEngine engine)
    {
        private readonly WorstSecond _slowest = new();
        private readonly FrameStats _all = new(), _zooming = new(), _spraying = new();
        private float _lastSize;

        public void Add(double interval)
        {
            if (engine.Scenes.Current?.Name != SceneNames.Cleaning || engine.MainCamera is not { } camera) return;
            _all.Add(interval);
            _slowest.Add(interval);
            if (camera.OrthographicSize != _lastSize) _zooming.Add(interval);
            _lastSize = camera.OrthographicSize;
            if (Playing(CleaningLayout.SpraySound) || Playing(CleaningLayout.Spray1Sound)) _spraying.Add(interval);
        }

        public string Summary() =>
            $"{Rate(_all)} over {_all.Count} frames, slowest second {_slowest.FramesPerSecond:F1} fps, " +
            $"zooming {Rate(_zooming)} over {_zooming.Count} frames, spraying {Rate(_spraying)} over {_spraying.Count} frames";

        private bool Playing(string cue) => engine.Find(cue)?.GetComponent<AudioSource>() is { IsPlaying: true };

        private static string Rate(FrameStats frames) => $"{1000 / frames.Mean:F1} fps (longest frame {frames.Max:F2} ms)";
    }
}
