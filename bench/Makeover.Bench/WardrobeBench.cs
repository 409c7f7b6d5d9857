using System.Diagnostics;
using Makeover.Desktop.Window;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>
/// The wardrobe played through from its recording (seven grids slide in, items go on, the next button):
/// the headless cost of every frame of the play (target: median at most 0.5 ms), and in the window the
/// frame rate while it plays (target: at least 60 fps) and the longest frames just after the switches
/// into it from the hub and out of it to the photo shoot (target: at most 50 ms).
/// </summary>
public static class WardrobeBench
{
    public const string DefaultRecording = "tests/Makeover.Tests/fixtures/wardrobe-playthrough.json";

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
        Console.WriteLine($"wardrobe play-through headless: {costs.Summary()} (ends in {headless.Scenes.Current?.Name})");
        if (!WindowFrames.HasDisplay) return 0;

        // In the window the play begins in the hub: after a lead-in as long as the probe's warm-up, the
        // wardrobe is loaded so that its first frame is the recording's first.
        var window = Engines.Game(window: true);
        var visits = new SceneVisits(window);
        window.Boot(SceneNames.Selection);
        var probe = FpsProbe.AddTo(window);
        int leadIn = (int)Math.Ceiling(probe.WarmUpSeconds * 60) + 30;
        probe.MeasureSeconds = 3600; // the end of the replay ends the run
        probe.OnMeasuredFrame = (_, interval) => visits.Add(interval);
        var loader = window.CreateObject("WardrobeLoader");
        window.Scenes.KeepAcrossLoads(loader);
        loader.AddComponent<LoadAtFrame>().Frame = leadIn;
        int code = WindowHost.Run(window, new RunSession(window, new RunOptions(), SpaBench.Delayed(replay, leadIn)));
        if (code != 0) return code;
        Console.WriteLine($"wardrobe play-through in the window: {WindowFrames.Summary(probe)}; longest switch {visits.LongestSwitchMs:F2} ms");
        foreach (var line in visits.Lines(rates: true)) Console.WriteLine(line);
        return 0;
    }

    private sealed class LoadAtFrame : Component
    {
        public long Frame;

        protected override void OnFrame()
        {
            if (Time.FrameCount == Frame) Engine.Scenes.Load(SceneNames.DressUp);
        }
    }
}
