using Makeover.Platform.Rendering;

namespace Makeover.Platform.Hosts;

/// <summary>
/// What both hosts do around each frame of a run: feed a replay, record the input, stop at the frame
/// limit, and at the end write the dump, the recording and the screenshot.
/// </summary>
public sealed class RunSession
{
    public RunSession(Engine.Engine engine, RunOptions options) => throw new NotImplementedException();

    public Engine.Engine Engine => throw new NotImplementedException();
    public RunOptions Options => throw new NotImplementedException();

    /// <summary>The frame time to use for the coming frame: the replay's, else the fixed one, else the host's measured time.</summary>
    public float FrameTime(float measured) => throw new NotImplementedException();

    /// <summary>Queues the replay's events for the coming frame (hosts call this after queuing their own input).</summary>
    public void BeforeFrame() => throw new NotImplementedException();

    /// <summary>Records the frame just run.</summary>
    public void AfterFrame() => throw new NotImplementedException();

    /// <summary>True when the run should end: the game quit, the frame limit was reached or the replay ran out.</summary>
    public bool Finished => throw new NotImplementedException();

    /// <summary>Writes the dump and the recording; the screenshot through the given capture (window: the framebuffer).</summary>
    public void Finish(Func<OffscreenImage?> captureScreenshot) => throw new NotImplementedException();
}
