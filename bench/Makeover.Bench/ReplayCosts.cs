using System.Diagnostics;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;

namespace Makeover.Bench;

/// <summary>A recording replayed headless, frame by frame, timing each frame (only those in one scene, when it is given).</summary>
public static class ReplayCosts
{
    /// <summary>The frame costs, and the engine as the replay left it.</summary>
    public static (FrameStats Costs, SceneEngine Engine) Measure(InputRecording replay, string? onlyInScene = null)
    {
        var engine = Engines.Game(window: false);
        engine.Boot(replay.Scene);
        var session = new RunSession(engine, new RunOptions { Headless = true }, replay);
        var costs = new FrameStats();
        while (!session.Finished)
        {
            session.BeforeFrame();
            bool counted = onlyInScene == null || engine.Scenes.Current?.Name == onlyInScene;
            long start = Stopwatch.GetTimestamp();
            engine.RunFrame(session.FrameTime(HeadlessHost.DefaultFrameTime));
            if (counted) costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            session.AfterFrame();
        }
        return (costs, engine);
    }
}
