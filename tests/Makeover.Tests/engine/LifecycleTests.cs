/*
 * Pins the order in which a component gets its wake, enable, start, frame, disable and destroy
 * steps, and the frame in which each comes. The tests build a scene with StepRecorders, change it
 * between frames and compare the journal. Entries tagged 0 come from booting the scene, before the
 * first frame. A change made between frames is tagged with the frame that ran last, which
 * separates steps taken at once from those left to the next frame.
 */
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class LifecycleTests
{
    public LifecycleTests() => StepRecorder.Journal = new();

    private static EngineFixture WithRecorder(out Func<SceneObject> obj)
    {
        var fixture = new EngineFixture(s => s.Create("Holder").AddComponent<StepRecorder>());
        // The lookup is repeated at each use, so it throws once the holder has been destroyed or
        // hidden from Find.
        obj = () => fixture.Find("Holder");
        return fixture;
    }

    [Fact]
    public void SceneComponentsWakeAtLoadAndStartBeforeTheirFirstFrameStep()
    {
        var fixture = WithRecorder(out _);
        fixture.Step(2);
        // Wake and enable belong to the boot, and start comes once, in frame 1 just ahead of the
        // first frame step.
        Assert.Equal(new[] { "0:r.wake", "0:r.enable", "1:r.start", "1:r.frame", "2:r.frame" }, StepRecorder.Journal);
    }

    [Fact]
    public void AComponentAttachedDuringAFrameStartsOnTheNextFrame()
    {
        var fixture = WithRecorder(out var holder);
        fixture.Step();
        StepRecorder.Journal.Clear();
        var late = holder().AddComponent<StepRecorder>();
        late.Label = "late";
        // In frame 2 the pending start runs before any frame step, so late.start precedes r.frame
        // although "r" is the older component.
        fixture.Step();
        // It wakes inside AddComponent, before the test names it.
        Assert.Equal(new[] { "1:r.wake", "1:r.enable", "2:late.start", "2:r.frame", "2:late.frame" }, StepRecorder.Journal);
    }

    [Fact]
    public void RemovalHidesTheComponentAtOnceAndRetiresItAtTheEndOfTheFrame()
    {
        var fixture = WithRecorder(out var holder);
        fixture.Step();
        var recorder = holder().GetComponent<StepRecorder>()!;
        StepRecorder.Journal.Clear();
        holder().RemoveComponent(recorder);
        Assert.Null(holder().GetComponent<StepRecorder>());
        // Removal has two stages: GetComponent stops finding the component at once, while
        // Components lists it until the frame ends.
        Assert.Contains(recorder, holder().Components);
        Assert.Empty(StepRecorder.Journal);
        fixture.Step();
        // There is no "2:r.frame": a component waiting for removal is skipped by the frame step
        // and gets only its disable and destroy.
        Assert.Equal(new[] { "2:r.disable", "2:r.destroy" }, StepRecorder.Journal);
        Assert.DoesNotContain(recorder, holder().Components);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndADelayedOneWhenItsTimeComes()
    {
        var fixture = new EngineFixture(s =>
        {
            s.Create("Now").AddComponent<StepRecorder>().Label = "now";
            var later = s.Create("Later");
            later.AddComponent<StepRecorder>().Label = "later";
            s.Create("Child", later);
        });
        fixture.Step();
        fixture.Find("Now").Destroy();
        fixture.Find("Later").Destroy(0.5f);
        // An object destroyed without delay is hidden from Find immediately, though its destroy
        // step comes only with the next frame.
        Assert.Null(fixture.Engine.Find("Now"));
        fixture.Step();
        Assert.Contains("2:now.destroy", StepRecorder.Journal);
        // One frame has run since the request, so this makes 29 frames or 29/60 = 0.483 s, short
        // of 0.5 s. The two frames below bring it to 31/60 = 0.517 s.
        fixture.Step(28); // 0.48 s after the request
        Assert.NotNull(fixture.Engine.Find("Child"));
        fixture.Step(2);
        Assert.Null(fixture.Engine.Find("Later"));
        // The child had no destroy request of its own and goes with its parent.
        Assert.Null(fixture.Engine.Find("Child"));
        Assert.Contains(StepRecorder.Journal, j => j.EndsWith("later.destroy"));
    }

    [Fact]
    public void DeactivatingDisablesAndReactivatingEnablesWithoutASecondStart()
    {
        var fixture = WithRecorder(out var holder);
        fixture.Step();
        holder().SetActive(false);
        fixture.Step();
        holder().SetActive(true);
        fixture.Step();
        // Disable and enable run inside SetActive, hence the tags 1 and 2. Frame 2 leaves no frame
        // entry because the object was inactive, and no second start appears in frame 3.
        Assert.Equal(new[] { "0:r.wake", "0:r.enable", "1:r.start", "1:r.frame", "1:r.disable", "2:r.enable", "3:r.frame" },
            StepRecorder.Journal);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectWakesWhenTheObjectFirstBecomesActive()
    {
        var fixture = new EngineFixture(s =>
        {
            var parent = s.Create("Parent");
            s.Create("Child", parent).AddComponent<StepRecorder>();
            // The parent is switched off after the component was added, yet no wake is journalled:
            // wakes wait until the scene is built, and then look at whether the object is active.
            parent.SetActive(false);
        });
        fixture.Step();
        Assert.Empty(StepRecorder.Journal);
        fixture.Find("Parent").SetActive(true);
        fixture.Step();
        Assert.Equal(new[] { "1:r.wake", "1:r.enable", "2:r.start", "2:r.frame" }, StepRecorder.Journal);
    }

    [Fact]
    public void ADisabledComponentGetsNoStepsAndStartsWhenFirstEnabled()
    {
        // Enabled is cleared while the scene is still being built, so the component wakes at boot
        // but gets no enable step.
        var fixture = new EngineFixture(s => s.Create("Holder").AddComponent<StepRecorder>().Enabled = false);
        fixture.Step(2);
        Assert.Equal(new[] { "0:r.wake" }, StepRecorder.Journal);
        fixture.Find("Holder").GetComponent<StepRecorder>()!.Enabled = true;
        fixture.Step();
        // Enabling acts at once, after frame 2, while the start that was held back waits for frame
        // 3.
        Assert.Equal(new[] { "0:r.wake", "2:r.enable", "3:r.start", "3:r.frame" }, StepRecorder.Journal);
    }

    [Fact]
    public void AnObjectWaitingToBeDestroyedGetsNoFurtherSteps()
    {
        var fixture = WithRecorder(out var holder);
        fixture.Step();
        StepRecorder.Journal.Clear();
        holder().Destroy();
        fixture.Step();
        Assert.Equal(new[] { "2:r.disable", "2:r.destroy" }, StepRecorder.Journal);
    }

    [Fact]
    public void AChildMovedOutOfAnObjectWaitingToBeDestroyedGoesWithIt()
    {
        // The inner call runs first, so "Parent" exists before "Child" is created under it.
        var fixture = new EngineFixture(s => s.Create("Child", s.Create("Parent")).AddComponent<StepRecorder>());
        fixture.Step();
        var child = fixture.Find("Child");
        fixture.Find("Parent").Destroy();
        // The destroy request already covers the child at this point, so moving it to the root
        // does not save it.
        child.SetParent(null);
        // The second frame is there to expose a child that survived, which would journal
        // "3:r.frame".
        fixture.Step(2);
        Assert.True(child.IsDestroyed);
        Assert.Contains("2:r.destroy", StepRecorder.Journal);
        Assert.DoesNotContain("3:r.frame", StepRecorder.Journal);
    }
}
