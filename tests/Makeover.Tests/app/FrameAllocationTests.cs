using System.Runtime;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Input;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// After its first second a scene's frames allocate nothing, while its intro still runs too: no garbage
/// builds up for a collection to pause the game on. A frame here is what the window pays for too: the
/// engine's step and collecting the draw list. The title is run in each state a player meets it in, since
/// its pages change what runs beside the splash chain (tweens started by completion handlers, the hat's
/// animation, the menu sliding in, the logo springing into place until about 8 s). One frame may allocate:
/// the one in which the house banner arrives (its load answers after waits drawn from the seed, 0.6 to 2 s
/// in) and its objects are made. That happens once per banner load, because an ad came, not because frames
/// run; making the banner before any ad has come would change what a scene holds before it shows. Each
/// scene runs with the pointer still and with it moving over the view (not pressed), as a player's mouse does.
/// </summary>
public sealed class FrameAllocationTests
{
    private const float Frame = 1 / 60f;
    private const int FirstSecond = 60, MeasuredFrames = 600;
    private const string Banner = "HouseBanner";

    public enum Player { FirstRun, PrivacyAccepted, Returning }

    public static TheoryData<string, Player, bool> Runs()
    {
        var data = new TheoryData<string, Player, bool>();
        foreach (var scene in BuildList.Scenes)
        {
            data.Add(scene.Name, Player.Returning, false);
            data.Add(scene.Name, Player.Returning, true);
        }
        data.Add(SceneNames.Title, Player.FirstRun, false);
        data.Add(SceneNames.Title, Player.PrivacyAccepted, false);
        return data;
    }

    [Fact]
    public void TheTestsCountBytesWithABlockingCollector()
    {
        // With background collections a thread's count of allocated bytes shifts now and then on its own.
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void NoFrameAllocatesAfterTheSceneFirstSecond(string scene, Player player, bool pointerMoves)
    {
        var engine = MakeoverGame.Create(new EngineOptions { EchoLog = false });
        if (player != Player.FirstRun) engine.Preferences.SetInt("Privacy", 1);
        if (player == Player.Returning) engine.Preferences.SetInt("ConsentSet", 1);
        int framesInScene = 0;
        engine.Scenes.SceneLoaded += _ => framesInScene = 0;
        engine.Boot(scene);
        var allocating = new List<string>();
        for (int frame = 0; frame < FirstSecond + MeasuredFrames; frame++)
        {
            bool bannerArrives = engine.Find(Banner) == null;
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Round and round the middle of the view, a step a frame.
            if (pointerMoves) engine.Input.Queue(new InputEvent(InputKind.PointerMove, 480 + 300 * MathF.Cos(frame / 30f), 320 + 200 * MathF.Sin(frame / 30f)));
            engine.RunFrame(Frame);
            DrawList.Collect(engine);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bannerArrives &= engine.Find(Banner) != null;
            // A scene that moves on by itself (the loading scene does) has its own first second in the next one.
            if (framesInScene++ >= FirstSecond && bytes > 0 && !bannerArrives)
                allocating.Add($"frame {frame} in {engine.Scenes.Current?.Name}: {bytes} B");
        }
        Assert.True(allocating.Count == 0, $"{allocating.Count} frames allocated: {string.Join("; ", allocating.Take(8))}. " +
            "Usual causes: a lambda that captures (or a method whose locals a lambda captures), LINQ, foreach over an " +
            "interface such as IReadOnlyList, a new list or array, a list growing past its room, a new tween request " +
            "or delegate made each time a step starts a tween, a sequence that restarts itself instead of looping.");
    }
}
