using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// Once a scene has settled, its frames allocate nothing: no garbage builds up for a collection to
/// pause the game on. A frame here is what the window pays for too: the engine's step and collecting
/// the draw list. Settled means after its intro: the longest, the title's splash chain, ends within
/// five seconds; starting a tween or a sequence may allocate what it starts, running one may not.
/// </summary>
public sealed class FrameAllocationTests
{
    private const float Frame = 1 / 60f;
    private const int SettleFrames = 300, MeasuredFrames = 300;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var scene in BuildList.Scenes) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NoFrameAllocatesOnceTheSceneHasSettled(string scene)
    {
        var engine = MakeoverGame.Create(new EngineOptions { EchoLog = false });
        int framesInScene = 0;
        engine.Scenes.SceneLoaded += _ => framesInScene = 0;
        engine.Boot(scene);
        var allocating = new List<string>();
        for (int frame = 0; frame < SettleFrames + MeasuredFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame(Frame);
            DrawList.Collect(engine);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A scene that moves on by itself (the loading scene does) settles again in the next one.
            if (framesInScene++ >= SettleFrames && bytes > 0)
                allocating.Add($"frame {frame} in {engine.Scenes.Current?.Name}: {bytes} B");
        }
        Assert.True(allocating.Count == 0, $"{allocating.Count} frames allocated: {string.Join("; ", allocating.Take(8))}. " +
            "Usual causes: a lambda that captures (or a method whose locals a lambda captures), LINQ, foreach over an " +
            "interface such as IReadOnlyList, a new list or array, a sequence that restarts itself instead of looping.");
    }
}
