using System.Diagnostics;
using Makeover.Desktop.Window;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Raylib_cs;

namespace Makeover.Bench;

/// <summary>
/// A window run unpaced (frames as fast as they come), measured after a warm-up (and once all the art
/// made ahead of need is in, so no rasterizing competes for the processor): the time of each game
/// frame, the screens of pixels they fill, what they allocate on the main thread. Each game frame is
/// followed in the same window by a floor frame, a bare Raylib frame that clears and
/// draws the quads the game frame drew, with the same textures; taking them in turn lets both meet the
/// same load on a shared machine.
/// </summary>
public sealed class WindowMeasure
{
    public double WarmUpSeconds { get; init; } = 1;
    public double MeasureSeconds { get; init; } = 5;

    /// <summary>Ends the measuring early (for a scene that moves on by itself).</summary>
    public Func<bool>? StopWhen { get; init; }

    public FrameStats Frames { get; } = new();
    public FrameStats Floor { get; } = new();
    public double Screens { get; private set; }
    public long BytesPerFrame { get; private set; }

    /// <summary>Measured frames that allocated at all, and the most one of them allocated (an average hides a few).</summary>
    public int AllocatingFrames { get; private set; }
    public long MostBytesInAFrame { get; private set; }
    public long ArtBytes { get; private set; }

    public double FramesPerSecond => Frames.Count / (Frames.Total / 1000);
    public double FloorRatio => Frames.Median / Floor.Median;
    private bool HasFloor => Floor.Count > 0;

    /// <summary>Runs the engine's session in the window; false when no window could be opened.</summary>
    public bool Run(SceneEngine engine, RunSession session)
    {
        var clock = new Stopwatch();
        long last = 0, allocatedAtStart = 0, allocatedAtLast = 0;
        double screens = 0;
        bool done = false;
        var watch = new WindowWatch
        {
            Unpaced = true,
            FrameShown = frame =>
            {
                if (done) return;
                long now = Stopwatch.GetTimestamp();
                bool stopped = StopWhen?.Invoke() == true;
                if (!clock.IsRunning && frame.ArtSettled) clock.Start();
                if (clock.Elapsed.TotalSeconds >= WarmUpSeconds && !stopped)
                {
                    if (last == 0) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                    else
                    {
                        long frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtLast;
                        if (frameBytes > 0) AllocatingFrames++;
                        MostBytesInAFrame = Math.Max(MostBytesInAFrame, frameBytes);
                        Frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                        screens += frame.Screens;
                        Floor.Add(FloorFrame(frame.Quads, frame.View));
                    }
                    // The next game frame is timed from here, after this frame's floor frame; what the
                    // frames allocate is counted to here too, so a scene switch that ends the run is left out.
                    allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
                    last = Stopwatch.GetTimestamp();
                }
                if (!stopped && clock.Elapsed.TotalSeconds < WarmUpSeconds + MeasureSeconds) return;
                done = true;
                Conclude(frame);
                engine.Quit();
            },
        };
        if (WindowHost.Run(engine, session, watch) != 0) return false;
        if (!done) Conclude(null); // the session ended first (a replay did)
        return true;

        void Conclude(WindowFrame? frame)
        {
            if (Frames.Count == 0) return;
            BytesPerFrame = (allocatedAtLast - allocatedAtStart) / Frames.Count;
            Screens = screens / Frames.Count;
            ArtBytes = frame?.ArtBytes ?? 0;
        }
    }

    public static bool Run(SceneEngine engine, WindowMeasure measure) =>
        measure.Run(engine, new RunSession(engine, new RunOptions()));

    /// <summary>One bare frame of the quads; returns its time in milliseconds.</summary>
    private static double FloorFrame(List<DrawnQuad> quads, Letterbox view)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var quad in quads) quad.Submit();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The figures of the run on one line.</summary>
    public string Summary() =>
        $"{FramesPerSecond:F1} fps, frame median {Frames.Median:F2} ms (p99 {Frames.Percentile(99):F2})" +
        (HasFloor ? $", floor {Floor.Median:F2} ms: ratio {FloorRatio:F2}" : "") +
        $"; {Screens:F2} screens of pixels a frame; {BytesPerFrame} B allocated a frame " +
        $"({AllocatingFrames} of {Frames.Count} frames allocated, the most {MostBytesInAFrame} B)";
}
