/*
 * Proves that a recorded run can be played back exactly. One test drives a RunSession by hand as a
 * window would, replays the file through HeadlessHost on a second engine and compares the dumps as
 * text. The other records a scripted replay and expects the same JSON back. Both use GameRun,
 * whose probe turns input, clocks and random draws into scene objects, so that a difference shows
 * in the dump.
 */
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Input;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class RecordReplayTests
{
    /// <summary>The game from its first scene, with a probe that marks the input it sees.</summary>
    private static SceneEngine GameRun(int seed)
    {
        var engine = MakeoverGame.Create(new EngineOptions { Seed = seed, EchoLog = false });
        engine.Boot();
        // The probe draws from the engine's random numbers when it marks an event, so a recorded
        // run and its replay must both carry it.
        InputProbe.AddTo(engine);
        return engine;
    }

    [Fact]
    public void ReplayingAWindowRunHeadlessEndsInTheSameDump()
    {
        using var folder = new TempFolder();
        string recording = folder.File("run.json"), recordedDump = folder.File("a.json"), replayedDump = folder.File("b.json");

        // Run like the window host: uneven measured frame times, real time apart from game time,
        // and input queued by the host before the session's own step. The pointer presses the middle of the screen.
        var window = GameRun(seed: 7);
        var recordingSession = new RunSession(window, new RunOptions { Frames = 40, RecordPath = recording, DumpPath = recordedDump });
        float[] measured = { 0.016f, 0.0213f, 0.0087f, 0.0331f, 0.0166f };
        var input = new Dictionary<long, InputEvent>
        {
            [5] = new(InputKind.PointerDown, 480, 320),
            [9] = new(InputKind.PointerMove, 500.25f, 331.5f),
            [12] = new(InputKind.PointerUp, 500.25f, 331.5f),
            [20] = new(InputKind.BackDown),
            [21] = new(InputKind.BackUp),
            [30] = new(InputKind.PointerDown, 120.5f, 80),
            [31] = new(InputKind.PointerUp, 120.5f, 80),
        };
        while (!recordingSession.Finished)
        {
            // The number of the frame about to run. Input is queued under it before BeforeFrame,
            // and frame 1 takes measured[1], 0.0213 s, with 0.026625 s of real time.
            long next = window.Time.FrameCount + 1;
            if (input.TryGetValue(next, out var e)) window.Input.Queue(e);
            recordingSession.BeforeFrame();
            float dt = measured[next % measured.Length];
            window.RunFrame(recordingSession.FrameTime(dt), dt * 1.25f);
            recordingSession.AfterFrame();
        }
        // Finish writes the recording and the dump, so it must come before the file is loaded. No
        // screenshot is asked for, so the capture may give null.
        Assert.True(recordingSession.Finish(() => null));

        // The replay engine takes its seed from the file, not from the constant above.
        var replay = InputRecording.Load(recording);
        Assert.Equal((7, SceneNames.Title, 40L), (replay.Seed, replay.Scene, replay.LastFrame));
        var headless = GameRun(replay.Seed);
        var replaySession = new RunSession(headless, new RunOptions { Headless = true, ReplayPath = recording, DumpPath = replayedDump });
        Assert.Equal(0, HeadlessHost.Run(headless, replaySession));
        Assert.True(replaySession.Finish(() => null));

        var dump = File.ReadAllText(replayedDump);
        Assert.Equal(File.ReadAllText(recordedDump), dump);
        // The probe saw both presses, both releases and the back key.
        Assert.Equal(5, SceneDump.FromJson(dump)!.Objects.Count(o => o.Path.StartsWith("Probe/", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARecordingOfAReplayIsTheReplayAgain()
    {
        using var folder = new TempFolder();
        // The seed must match the engine's, since it is part of the JSON compared at the end.
        var script = new InputScript().Wait(3).Press(480, 320).DragTo(520, 300, 4).Release().Back().Wait(2).ToRecording(SceneNames.Title, seed: 3);
        var engine = GameRun(3);
        var session = new RunSession(engine, new RunOptions { Headless = true, RecordPath = folder.File("again.json") }, script);
        HeadlessHost.Run(engine, session);
        Assert.True(session.Finish(() => null));
        Assert.Equal(script.ToJson(), File.ReadAllText(folder.File("again.json")));
    }
}
