using Makeover.Platform.Engine;

namespace Makeover.Platform.Hosts;

/// <summary>Runs the game without a window: fixed frame times, the replay's input, no sound, no drawing.</summary>
public static class HeadlessHost
{
    public const float DefaultFrameTime = 1 / 60f;

    /// <summary>A run with neither a frame limit nor a replay stops after this much game time, so it never hangs.</summary>
    public const double GameTimeLimit = 10 * 60;

    /// <summary>Runs frames until the session is finished; returns the exit code (0).</summary>
    public static int Run(SceneEngine engine, RunSession session)
    {
        bool open = session.Options.Frames == null && session.Replay == null;
        while (!session.Finished)
        {
            if (open && engine.Time.TimeSinceStart >= GameTimeLimit)
            {
                engine.Log.Warning($"Stopped the headless run after {GameTimeLimit / 60} minutes of game time; give --frames N to choose its length.");
                break;
            }
            session.BeforeFrame();
            float dt = session.FrameTime(DefaultFrameTime);
            engine.RunFrame(dt, session.RealFrameTime(dt));
            session.AfterFrame();
        }
        return 0;
    }
}
