using Makeover.Platform.Engine;
using Makeover.Platform.Files;
using Makeover.Platform.Rendering;

namespace Makeover.Platform.Hosts;

/// <summary>
/// What both hosts do around each frame of a run: feed a replay, record the input, stop at the frame
/// limit, and at the end write the dump, the recording and the screenshot.
/// A host's loop: queue its own input, <see cref="BeforeFrame"/>, run the frame with
/// <see cref="FrameTime"/> (and <see cref="RealFrameTime"/>), <see cref="AfterFrame"/>, until <see cref="Finished"/>.
/// Frame numbers are the engine's frame count, so the first frame of a fresh engine is 1.
/// </summary>
public sealed class RunSession
{
    private readonly Dictionary<long, RecordedFrame> _replayFrames = new();
    private readonly List<RecordedFrame>? _recorded;
    private string? _startScene;
    private bool? _finishResult;

    /// <summary>A replay given here is used as it is; else the one named by the options is read (see <see cref="InputRecording.Load"/>).</summary>
    public RunSession(SceneEngine engine, RunOptions options, InputRecording? replay = null)
    {
        Engine = engine;
        Options = options;
        Replay = replay ?? (options.ReplayPath != null ? InputRecording.Load(options.ReplayPath) : null);
        if (Replay != null)
        {
            foreach (var frame in Replay.Frames) _replayFrames[frame.Frame] = frame;
            if (Replay.Seed != engine.Options.Seed)
                engine.Log.Warning($"The replay was recorded with seed {Replay.Seed} but this run has seed {engine.Options.Seed}; it may differ.");
        }
        if (options.RecordPath != null) _recorded = new List<RecordedFrame>();
    }

    public SceneEngine Engine { get; }
    public RunOptions Options { get; }
    public InputRecording? Replay { get; }

    /// <summary>Frames run in this session so far.</summary>
    public long FramesRun { get; private set; }

    private RecordedFrame? ComingReplayFrame =>
        Replay != null && _replayFrames.TryGetValue(Engine.Time.FrameCount + 1, out var frame) ? frame : null;

    /// <summary>The frame time to use for the coming frame: the replay's, else the fixed one, else the host's measured time.</summary>
    public float FrameTime(float measured) => ComingReplayFrame?.Dt ?? Options.FrameTime ?? measured;

    /// <summary>The real time of the coming frame: the replay's, else the host's measured time.</summary>
    public float RealFrameTime(float measured) => ComingReplayFrame is { } f ? f.RealDt ?? f.Dt : measured;

    /// <summary>Queues the replay's events for the coming frame (hosts call this after queuing their own input).</summary>
    public void BeforeFrame()
    {
        _startScene ??= Engine.Scenes.Current?.Name;
        // By index: a foreach over the list (an interface) would make an enumerator every frame of a replay.
        if (ComingReplayFrame?.Events is { } events)
            for (int i = 0; i < events.Count; i++) Engine.Input.Queue(events[i]);
    }

    /// <summary>Records the frame just run.</summary>
    public void AfterFrame()
    {
        FramesRun++;
        if (_recorded == null) return;
        var time = Engine.Time;
        var events = Engine.Input.FrameEvents;
        _recorded.Add(new RecordedFrame(
            time.FrameCount,
            time.DeltaTime,
            time.RealDeltaTime != time.DeltaTime ? time.RealDeltaTime : null,
            events.Count > 0 ? events.ToArray() : null));
    }

    /// <summary>True when the run should end: the game quit, the frame limit was reached or the replay ran out.</summary>
    public bool Finished =>
        Engine.QuitRequested
        || (Options.Frames is { } limit && FramesRun >= limit)
        || (Replay != null && Engine.Time.FrameCount >= Replay.LastFrame);

    /// <summary>The input recorded so far (empty when the run does not record).</summary>
    public InputRecording Recording() => new()
    {
        Seed = Engine.Options.Seed,
        Scene = _startScene ?? Engine.Scenes.Current?.Name ?? "",
        Frames = _recorded?.ToArray() ?? Array.Empty<RecordedFrame>(),
    };

    /// <summary>
    /// Writes the dump and the recording; the screenshot through the given capture (window: the framebuffer).
    /// Only the first call writes. False when a requested file could not be written (the log says why).
    /// </summary>
    public bool Finish(Func<OffscreenImage?> captureScreenshot)
    {
        if (_finishResult is { } done) return done;
        bool ok = true;
        if (Options.DumpPath is { } dump) ok &= Write(dump, () => SceneDump.Capture(Engine).Save(dump));
        if (Options.RecordPath is { } record) ok &= Write(record, () => Recording().Save(record));
        if (Options.ScreenshotPath is { } shot) ok &= Write(shot, () => SaveScreenshot(shot, captureScreenshot));
        _finishResult = ok;
        return ok;
    }

    private void SaveScreenshot(string path, Func<OffscreenImage?> capture)
    {
        var codec = Engine.Options.Codec ?? throw new IOException("this run has no image codec");
        var image = capture() ?? throw new IOException("there is no view to capture (no main camera)");
        OwnerOnlyFile.WriteAllBytes(path, codec.Encode(image, ImageFormat.Png));
    }

    private bool Write(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"Could not write {path}: {e.Message}");
            return false;
        }
    }
}
