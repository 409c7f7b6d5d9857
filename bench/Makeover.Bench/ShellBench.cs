using System.Diagnostics;
using Makeover.Desktop.Window;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>
/// The shell as a newcomer meets it, from the recorded run (title, menu, loading, hub, make-up, hub,
/// title, exit question): per scene visit the headless frame cost, and in the window the frame rate and
/// the longest frame interval just after the switch into it (targets: at least 60 fps, at most 50 ms).
/// </summary>
public static class ShellBench
{
    public const string DefaultRecording = "tests/Makeover.Tests/fixtures/newcomer.json";

    public static int Run(string recordingPath)
    {
        var replay = InputRecording.Load(recordingPath);

        var headless = Engines.Game(window: false);
        var headlessVisits = new SceneVisits(headless);
        headless.Boot(replay.Scene);
        AcceptedPrivacy(headless);
        var session = new RunSession(headless, new RunOptions { Headless = true }, replay);
        while (!session.Finished)
        {
            session.BeforeFrame();
            long start = Stopwatch.GetTimestamp();
            headless.RunFrame(session.FrameTime(HeadlessHost.DefaultFrameTime));
            headlessVisits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            session.AfterFrame();
        }
        Console.WriteLine($"newcomer's run headless (quit: {headless.QuitRequested}):");
        foreach (var line in headlessVisits.Lines(rates: false)) Console.WriteLine(line);
        if (!WindowFrames.HasDisplay) return 0;

        var window = Engines.Game(window: true);
        var windowVisits = new SceneVisits(window);
        window.Boot(replay.Scene);
        AcceptedPrivacy(window);
        var probe = FpsProbe.AddTo(window);
        probe.MeasureSeconds = 3600; // the game quits at the end of the run
        probe.OnMeasuredFrame = (_, interval) => windowVisits.Add(interval);
        int code = WindowHost.Run(window, new RunSession(window, new RunOptions(), replay));
        if (code != 0) return code;
        Console.WriteLine($"newcomer's run in the window: {WindowFrames.Summary(probe)}; longest switch {windowVisits.LongestSwitchMs:F2} ms");
        foreach (var line in windowVisits.Lines(rates: true)) Console.WriteLine(line);
        return 0;
    }

    /// <summary>The run was recorded before the privacy page came: it plays as a player who has accepted it.</summary>
    private static void AcceptedPrivacy(SceneEngine engine)
    {
        engine.Preferences.SetInt("Privacy", 1);
        engine.Preferences.SetInt("ConsentSet", 1);
    }
}
