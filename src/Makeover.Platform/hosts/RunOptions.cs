namespace Makeover.Platform.Hosts;

/// <summary>The command-line choices of a run, shared by the window and the headless host.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }

    /// <summary>A scene name or build index to start in instead of index 0.</summary>
    public string? Scene { get; init; }

    /// <summary>Stop after this many frames; null runs until the game quits (or the replay ends).</summary>
    public long? Frames { get; init; }

    /// <summary>Fixed frame time in seconds; headless default 1/60, the window uses real time when null.</summary>
    public float? FrameTime { get; init; }

    public int Seed { get; init; } = 1;
    public string? DataDirectory { get; init; }
    public string? RecordPath { get; init; }
    public string? ReplayPath { get; init; }
    public string? DumpPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool ShowHelp { get; init; }
}
