/*
 * Checks the rules a RunSession applies to a run: which frame time counts, when the run ends and
 * what Finish writes. Most tests build a bare engine with one empty scene, wrap it in a session
 * and let HeadlessHost run frames until the session is finished. They then read the engine's
 * clock, its log or the files. Replays come from InputScript or are written out by hand, so no
 * recording file is needed.
 */
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class RunSessionTests
{
    /// <summary>An engine with one empty scene, "Main".</summary>
    private static SceneEngine Bare(EngineOptions? options = null)
    {
        // Copies the given options with only the echo turned off. The log still keeps its lines,
        // which several tests search.
        var engine = new SceneEngine((options ?? new EngineOptions()) with { EchoLog = false });
        engine.Scenes.Register(new SceneDefinition("Main", _ => { }));
        engine.Boot();
        return engine;
    }

    /// <summary>
    /// The cases walk the precedence with a measured time of 0.03: with both a fixed 0.02 and a
    /// replayed 0.05, the replay's 0.05 wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.03f)]
    [InlineData(0.02f, null, 0.02f)]
    [InlineData(null, 0.05f, 0.05f)]
    [InlineData(0.02f, 0.05f, 0.05f)]
    public void TheFrameTimeIsTheReplaysElseTheFixedOneElseTheMeasuredOne(float? fixedTime, float? replayed, float expected)
    {
        var engine = Bare();
        var replay = replayed is { } dt ? new InputScript(dt).Wait(1).ToRecording("Main") : null;
        var session = new RunSession(engine, new RunOptions { FrameTime = fixedTime }, replay);
        Assert.Equal(expected, session.FrameTime(0.03f));
    }

    /// <summary>
    /// Whichever end comes first counts: 30 recorded frames with a limit of 10 stop at 10, while 5
    /// recorded frames never reach that limit.
    /// </summary>
    [Theory]
    [InlineData(30, null, 30)]
    [InlineData(30, 10L, 10)]
    [InlineData(5, 10L, 5)]
    public void AReplayEndsAfterItsLastFrameUnlessTheFrameLimitComesFirst(int recordedFrames, long? frameLimit, long expectedFrames)
    {
        var engine = Bare();
        var session = new RunSession(engine, new RunOptions { Headless = true, Frames = frameLimit },
            new InputScript().Wait(recordedFrames).ToRecording("Main"));
        HeadlessHost.Run(engine, session);
        Assert.Equal(expectedFrames, engine.Time.FrameCount);
    }

    [Fact]
    public void AReplayWithAnotherSeedThanTheRunWarns()
    {
        var engine = Bare();
        // Building the session is enough to log the warning, so it is never run. The mismatch does
        // not throw.
        _ = new RunSession(engine, new RunOptions(), new InputScript().Wait(1).ToRecording("Main", seed: 2));
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("seed 2"));
    }

    [Fact]
    public void AReplayGivesTheRealFrameTimeItRecorded()
    {
        var engine = Bare();
        // The second frame has no real time, so its game time stands in: 0.5 + 0.02 = 0.52 s real,
        // against 0.02 + 0.02 = 0.04 s of game time.
        var replay = new InputRecording
        {
            Scene = "Title",
            Frames = new[] { new RecordedFrame(1, 0.02f, 0.5f), new RecordedFrame(2, 0.02f) },
        };
        var session = new RunSession(engine, new RunOptions { Headless = true }, replay);
        HeadlessHost.Run(engine, session);
        Assert.Equal(0.52, engine.Time.RealTimeSinceStart, 5);
        Assert.Equal(0.04, engine.Time.TimeSinceStart, 5);
    }

    [Fact]
    public void AHeadlessRunWithNoLimitStopsAfterTenMinutesOfGameTime()
    {
        var engine = Bare();
        // At one second a frame, ten minutes of game time are 600 frames, which keeps the test
        // fast. Neither a frame limit nor a replay is given, so only the built-in stop ends the
        // run.
        var session = new RunSession(engine, new RunOptions { Headless = true, FrameTime = 1f });
        Assert.Equal(0, HeadlessHost.Run(engine, session));
        Assert.Equal(600, engine.Time.FrameCount);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("--frames"));
    }

    [Fact]
    public void TheRunEndsOnTheFrameTheGameQuits()
    {
        var engine = Bare();
        engine.CreateObject("Quitter").AddComponent<QuitOnThirdFrame>();
        // With no frame limit set, a quit that went unnoticed would show as a far higher frame
        // count.
        var session = new RunSession(engine, new RunOptions { Headless = true });
        HeadlessHost.Run(engine, session);
        Assert.Equal(3, engine.Time.FrameCount);
    }

    private sealed class QuitOnThirdFrame : Component
    {
        protected override void OnFrame()
        {
            // The frame that calls Quit still counts, so the run ends at 3 and not at 2.
            if (Time.FrameCount == 3) Engine.Quit();
        }
    }

    [Fact]
    public void FinishWritesItsFilesOnceOnly()
    {
        using var folder = new TempFolder();
        var engine = Bare(new EngineOptions { Codec = new FakeCodec() });
        var options = new RunOptions { Frames = 2, DumpPath = folder.File("d.json"), RecordPath = folder.File("r.json"), ScreenshotPath = folder.File("s.png") };
        var session = new RunSession(engine, options);
        HeadlessHost.Run(engine, session);
        // Counts calls of the capture function, so that a second capture shows even if it leaves
        // no file.
        int captures = 0;
        Assert.True(session.Finish(() => { captures++; return new OffscreenImage(1, 1, new byte[4]); }));
        Assert.Equal("fake", File.ReadAllText(folder.File("s.png")));
        // Deleting the dump makes a second write visible: if Finish wrote again, the file would be
        // back.
        File.Delete(folder.File("d.json"));
        // The second call still returns true, repeating the success of the first without capturing
        // or writing.
        Assert.True(session.Finish(() => { captures++; return null; }));
        Assert.Equal(1, captures);
        Assert.False(File.Exists(folder.File("d.json")));
        Assert.Equal(2, InputRecording.Load(folder.File("r.json")).LastFrame);
    }

    /// <summary>
    /// The parent folder "missing" does not exist for the dump and the recording. The screenshot's
    /// path is fine, so it fails first for want of a codec and then, with one, because the capture
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("dump", true, "missing")]
    [InlineData("record", true, "missing")]
    [InlineData("screenshot", false, "no image codec")]
    [InlineData("screenshot", true, "no view to capture")]
    public void AnOutputThatCannotBeWrittenFailsTheFinishWithALogLine(string output, bool withCodec, string logged)
    {
        using var folder = new TempFolder();
        var engine = Bare(new EngineOptions { Codec = withCodec ? new FakeCodec() : null });
        string path = folder.File("missing/out");
        var options = output switch
        {
            "dump" => new RunOptions { DumpPath = path },
            "record" => new RunOptions { RecordPath = path },
            _ => new RunOptions { ScreenshotPath = folder.File("out.png") },
        };
        var session = new RunSession(engine, options);
        // No frame has run: Finish can be called straight away. It reports the failure by its
        // result and an error line, not by throwing.
        Assert.False(session.Finish(() => null));
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(logged));
    }

    private sealed class FakeCodec : IImageCodec
    {
        /// <summary>
        /// The fixed text lets a test recognise the screenshot file as this codec's output without
        /// decoding an image.
        /// </summary>
        public byte[] Encode(ImagePixels image, ImageFormat format, int quality = 90) => "fake"u8.ToArray();
        public OffscreenImage? Decode(byte[] data) => null;
        public (int Width, int Height)? ReadSize(byte[] data) => null;
        public OffscreenImage ShrinkToFit(ImagePixels image, int maxWidth, int maxHeight) => new(image.Width, image.Height, image.Rgba.ToArray());
        public OffscreenImage? DecodeToFit(byte[] data, int maxWidth, int maxHeight) => null;
    }
}
