/*
 * Covers how scenes replace one another: a load is only a request until the current frame ends,
 * and then the old scene is torn down and the new one built. Objects passed to KeepAcrossLoads
 * stay, unless they have since been put under an object of a scene that goes. The tests make their
 * requests between frames, step, and check Current, the objects found and the journal.
 */
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class SceneFlowTests
{
    public SceneFlowTests() => StepRecorder.Journal = new();

    /// <summary>Runs an action when it is switched off (an effect that leaves something behind).</summary>
    private sealed class OnDisableAction : Component
    {
        /// <summary>
        /// Set by the test after the component is attached; while it is null, disabling does
        /// nothing.
        /// </summary>
        public Action? Run;
        protected override void OnDisable() => Run?.Invoke();
    }

    /// <summary>
    /// "Main" has build index 0 and "Next" index 1. "Keeper" survives a load only in tests that ask
    /// for it.
    /// </summary>
    private static EngineFixture TwoScenes() => new(
        s => { s.Create("Keeper").AddComponent<StepRecorder>().Label = "keeper"; s.Create("Old").AddComponent<StepRecorder>().Label = "old"; },
        ("Next", s => s.Create("New").AddComponent<StepRecorder>().Label = "new"));

    [Fact]
    public void ALoadTakesEffectAtTheEndOfTheFrameAndKeepsTheSurvivors()
    {
        var f = TwoScenes();
        f.Step();
        f.Engine.Scenes.KeepAcrossLoads(f.Find("Keeper"));
        f.Engine.Scenes.Load("Next");
        // Still "Main", because no frame has ended since the request.
        Assert.Equal("Main", f.Engine.Scenes.Current!.Name);
        f.Step();
        Assert.Equal("Next", f.Engine.Scenes.Current!.Name);
        Assert.Null(f.Engine.Find("Old"));
        Assert.NotNull(f.Engine.Find("Keeper"));
        Assert.NotNull(f.Engine.Find("New"));
        Assert.Contains("2:old.destroy", StepRecorder.Journal);
        // Teardown and build share the end of frame 2, so the new component wakes there, but its
        // start waits for frame 3. The tag "new" shows that waking follows the build, which sets
        // the label.
        Assert.Contains("2:new.wake", StepRecorder.Journal);
        Assert.DoesNotContain("2:keeper.destroy", StepRecorder.Journal);
        f.Step();
        Assert.Contains("3:new.start", StepRecorder.Journal);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("main")]
    public void LoadingANameOutsideTheBuildLogsAnErrorAndChangesNothing(string name)
    {
        var f = TwoScenes();
        f.Engine.Scenes.Load(name);
        // Index 7 lies beyond the two registered scenes. Together with the name, matched by exact
        // case, it makes the two errors counted below.
        f.Engine.Scenes.Load(7);
        f.Step();
        Assert.Equal("Main", f.Engine.Scenes.Current!.Name);
        Assert.Equal(2, f.Engine.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void ScenesLoadByBuildIndexAndTheLastRequestOfAFrameWins()
    {
        var f = TwoScenes();
        f.Engine.Scenes.Load("Next");
        f.Engine.Scenes.Load(0);
        f.Step();
        Assert.Equal("Main", f.Engine.Scenes.Current!.Name);
        // The boot is one load and the last request the other; "Next" was overruled before the
        // frame ended and never loaded.
        Assert.Equal(2, f.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void ASurvivorPlacedUnderASceneObjectBelongsToThatScene()
    {
        var f = TwoScenes();
        var keeper = f.Find("Keeper");
        f.Engine.Scenes.KeepAcrossLoads(keeper);
        f.Engine.Scenes.Load("Next");
        f.Step();
        // Under "New" the keeper loses its place among the survivors and is destroyed with "New"
        // on the next load.
        keeper.SetParent(f.Find("New"));
        f.Engine.Scenes.Load(0);
        f.Step();
        Assert.True(keeper.IsDestroyed);
    }

    [Fact]
    public void ObjectsMadeWhileTheOldSceneGoesGoWithIt()
    {
        var f = TwoScenes();
        var leaver = f.Find("Old").AddComponent<OnDisableAction>();
        SceneObject? puff = null;
        // This runs during the teardown at the end of frame 1, when the old scene is partly gone
        // and the next one not yet built.
        leaver.Run = () =>
        {
            puff = f.Engine.CreateObject("Puff");
            puff.AddComponent<StepRecorder>().Label = "puff";
        };
        f.Engine.Scenes.Load("Next");
        // The second frame would journal "puff.frame" if the puff had slipped into the next scene.
        f.Step(2);
        Assert.True(puff!.IsDestroyed);
        Assert.DoesNotContain(StepRecorder.Journal, j => j.EndsWith("puff.frame"));
    }

    [Fact]
    public void ASurvivorEnabledWhileASceneIsBuiltGetsItsEnableStep()
    {
        var f = new EngineFixture(
            s => s.Create("Keeper").AddComponent<StepRecorder>().Label = "keeper",
            ("Next", s => s.Engine.Find("Keeper")!.GetComponent<StepRecorder>()!.Enabled = true));
        f.Step();
        var keeper = f.Find("Keeper");
        f.Engine.Scenes.KeepAcrossLoads(keeper);
        keeper.GetComponent<StepRecorder>()!.Enabled = false;
        f.Engine.Scenes.Load("Next");
        f.Step(2);
        // Frame 2 passes with the keeper disabled; the build at its end enables it, so frame steps
        // resume in frame 3, without a second wake or start.
        Assert.Equal(new[] { "0:keeper.wake", "0:keeper.enable", "1:keeper.start", "1:keeper.frame", "1:keeper.disable", "2:keeper.enable", "3:keeper.frame" },
            StepRecorder.Journal);
    }
}
