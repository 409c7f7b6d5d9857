namespace Makeover.Platform.Engine;

/// <summary>Frame and real time. The host passes both in each frame; nothing here reads a clock.</summary>
public sealed class Time
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Game seconds since the previous frame (single precision, as the game's arithmetic uses).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame.</summary>
    public float RealDeltaTime { get; private set; }

    public double TimeSinceStart { get; private set; }
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Number of the frame being run; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float deltaTime, float realDeltaTime)
    {
        FrameCount++;
        DeltaTime = deltaTime;
        RealDeltaTime = realDeltaTime;
        TimeSinceStart += deltaTime;
        RealTimeSinceStart += realDeltaTime;
    }
}
