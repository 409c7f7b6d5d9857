/*
 * Checks the playground's controller, CleaningObj, from the start of a visit to the finale. Adding
 * switches on the next tool in the Drag list with a burst and a task sound, the tool slides to its
 * tray place, and on arrival it gains the CleaningDrag that makes Draggable true. Tests therefore
 * wait for one arrival before adding the next tool. The static fields binCount and next are shared
 * by all runs, and the scene's own opening burst is part of every count of bursts.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Cleaning;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Tests.Cleaning;

public sealed class CleaningObjTests
{
    private static PlaygroundRun InThePlayground() => new(SceneNames.Cleaning);

    private static CleaningObj Controller(PlaygroundRun run) => run.Get<CleaningObj>(L.Controller);

    /// <summary>
    /// Bursts are counted by their sound. Loading the scene plays one, so a total is one more than
    /// the bursts a test causes.
    /// </summary>
    private static int Bursts(PlaygroundRun run) => run.Audio.PlayCount("sparkle");

    /// <summary>
    /// Sums the four cues task-1 to task-4, so the count holds whichever of them is played.
    /// </summary>
    private static int TaskSounds(PlaygroundRun run) => Enumerable.Range(1, 4).Sum(i => run.Audio.PlayCount($"task-{i}"));

    [Fact]
    public void EachVisitStartsWithABurstNoPiecesBinnedAndEverythingShut()
    {
        var run = new PlaygroundRun();
        // A leftover count is planted while the hub is showing, so the zero below can only come
        // from entering the playground.
        CleaningObj.binCount = 4;
        run.Engine.Scenes.Load(SceneNames.Cleaning);
        run.Step(2);
        Assert.Equal(SceneNames.Cleaning, run.Run.Scene);
        Assert.Equal(0, CleaningObj.binCount);
        Assert.Equal(1, Bursts(run));
        Assert.All(Controller(run).Drag, tool => Assert.False(tool.ActiveSelf));
        Assert.All(L.Zooms, zoom => Assert.False(run.Get<TouchButton>(zoom.Object).Enabled));
        Assert.False(run.Get<Platform.Physics.BoxCollider>(L.Slide).Enabled);
    }

    [Fact]
    public void AddingBringsTheFirstToolToItsTrayPlaceWhereItIsArmedWithItsArrivalAsItsRest()
    {
        var run = InThePlayground();
        var controller = Controller(run);
        controller.Adding();
        var first = controller.Drag[0];
        Assert.True(first.ActiveSelf);
        // One burst from entering the scene and one from Adding.
        Assert.Equal(2, Bursts(run));
        Assert.Equal(1, TaskSounds(run));
        Assert.False(run.Draggable(first.Name));

        run.StepUntil(() => run.Draggable(first.Name), 1, "the first tool's arrival");
        var (place, _) = L.TrayPlace(0);
        Assert.Equal(new Vector3(place, 0), first.LocalPosition);
        // Pos has to be the tray place and not the spot where the slide began, or the tool's rest
        // would be wrong.
        Assert.Equal(new Vector3(place, 0), first.GetComponent<CleaningDrag>()!.Pos);
        Assert.NotNull(first.GetComponent<selectEffect>());
        Assert.False(controller.Drag[1].ActiveSelf);
    }

    /// <summary>Brings tools in one at a time, each after the one before has arrived, as the game does.</summary>
    private static void BringIn(PlaygroundRun run, int count)
    {
        var controller = Controller(run);
        for (int i = 0; i < count; i++)
        {
            controller.Adding();
            // The first twelve tools become draggable. Waiting for a thirteenth would end in a
            // timeout, so it is added without a wait.
            if (i < 12) run.StepUntil(() => run.Draggable(controller.Drag[i].Name), 1, $"tool {i} arriving");
        }
    }

    /// <summary>
    /// Each row gives the place in the list counted from 1, the tray place and the speed in units
    /// per second. The ninth and twelfth tools share a place and a speed.
    /// </summary>
    [Theory]
    [InlineData(1, 3.48f, -1.01f, 5f)]
    [InlineData(5, -0.56f, -2.05f, 8f)]
    [InlineData(9, 2.05f, -0.169f, 6f)]
    [InlineData(12, 2.05f, -0.169f, 6f)]
    public void TheTrayPlaceAndSpeedFollowTheToolsPlaceInTheListAlone(int nth, float x, float y, float speed)
    {
        var run = InThePlayground();
        var controller = Controller(run);
        BringIn(run, nth - 1);
        controller.Adding();
        var tool = controller.Drag[nth - 1];
        // Read before a frame has moved the tool, so the distance covers the whole slide.
        var start = tool.LocalPosition;
        // Travel time is distance over speed: 4 units at speed 5 take 0.8 s, so the tool must
        // still be on its way at about 0.75 s and be draggable at about 0.85 s.
        float seconds = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(x, y)) / speed;
        run.StepSeconds(seconds - 0.05f);
        Assert.False(run.Draggable(tool.Name));
        run.StepSeconds(0.1f);
        Assert.True(run.Draggable(tool.Name));
        Assert.Equal(new Vector3(x, y, 0), tool.LocalPosition);
    }

    [Fact]
    public void AThirteenthToolIsSwitchedOnWhereItStandsButNeverMovesOrBecomesDraggable()
    {
        var run = InThePlayground();
        var controller = Controller(run);
        var extra = run.Engine.CreateObject("Bucket");
        extra.LocalPosition = new Vector3(1, 1, 0);
        extra.AddComponent<SpriteRenderer>();
        extra.SetActive(false);
        // Appended behind the twelve tools, so the thirteenth call to Adding reaches it.
        controller.Drag.Add(extra);

        BringIn(run, 13);
        Assert.True(extra.ActiveSelf);
        // One burst from entering the scene plus thirteen from the calls to Adding.
        Assert.Equal(14, Bursts(run));
        run.StepSeconds(3);
        Assert.Equal(new Vector3(1, 1, 0), extra.LocalPosition);
        Assert.False(run.Draggable("Bucket"));
    }

    [Fact]
    public void AddingPastTheEndOfTheToolsDoesNothing()
    {
        var run = InThePlayground();
        var controller = Controller(run);
        BringIn(run, L.Tools.Length);
        // Counts are taken after the last tool has arrived, so a sound from either extra call
        // would show as a difference.
        int bursts = Bursts(run), tasks = TaskSounds(run);

        controller.Adding();
        controller.Adding();
        run.StepSeconds(2);
        Assert.Equal(bursts, Bursts(run));
        Assert.Equal(tasks, TaskSounds(run));
        Assert.True(run.Draggable(controller.Drag[^1].Name));
    }

    [Fact]
    public void RaisingTheFinaleTwiceBeforeAFrameRunsItOnceAndItsMoveStartsTwoSecondsLater()
    {
        var run = InThePlayground();
        var next = run.Find(L.NextBtn);
        int bursts = Bursts(run);
        // The flag is static and is read and cleared during a frame, so raising it twice before
        // that frame is the same as raising it once.
        CleaningObj.next = true;
        CleaningObj.next = true;
        run.Step();
        Assert.False(CleaningObj.next);
        Assert.Equal(bursts + 1, Bursts(run));
        Assert.Equal(1, TaskSounds(run));

        // The button is still at its start just short of two seconds after the finale began and
        // has left it 0.2 s later, which places the start of its move between the two.
        run.StepSeconds(1.95f);
        Assert.Equal(new Vector3(L.NextStart, 0), next.LocalPosition);
        run.StepSeconds(0.2f);
        Assert.NotEqual(new Vector3(L.NextStart, 0), next.LocalPosition);
        run.StepSeconds(2);
        Assert.Equal(new Vector3(L.NextPlace, 0), next.LocalPosition);

        // The finale is not limited to one per visit: raising the flag again plays another task
        // sound.
        CleaningObj.next = true;
        run.Step();
        Assert.Equal(2, TaskSounds(run));
    }

    [Fact]
    public void EveryFrameForcesLandscapeAndTheThreeByTwoAspect()
    {
        var run = InThePlayground();
        // Both values are set wrong on purpose, and a single frame has to correct them.
        run.Engine.Screen.Orientation = ScreenOrientation.Portrait;
        run.Camera.Aspect = 1;
        run.Step();
        Assert.Equal(ScreenOrientation.LandscapeLeft, run.Engine.Screen.Orientation);
        Assert.Equal(1.5f, run.Camera.Aspect);
    }

    [Fact]
    public void TheNextButtonLeadsToTheHubAtAnyStage()
    {
        var run = InThePlayground();
        // Called directly in a fresh scene where no tool has been brought in, so leaving does not
        // depend on progress.
        Controller(run).OnNextBtn();
        run.Step();
        Assert.Equal(SceneNames.Selection, run.Run.Scene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TappingAnOpenObjectShutsItsButtonHidesItsMarkerZoomsInAndBringsAToolAfterOneAndAHalfSeconds(int zoomIndex)
    {
        var run = InThePlayground();
        var zoom = L.Zooms[zoomIndex];
        // The button, the collider and the marker are opened by hand, which lets any of the three
        // objects be tapped without playing the stages before it.
        run.Get<TouchButton>(zoom.Object).Enabled = true;
        run.Get<Platform.Physics.BoxCollider>(zoom.Object).Enabled = true;
        run.Find(L.Indicators).GetChild(zoom.Marker).SetActive(true);
        run.Step();

        run.Tap(zoom.Object);
        Assert.False(run.Get<TouchButton>(zoom.Object).Enabled);
        Assert.False(run.Find(L.Indicators).GetChild(zoom.Marker).ActiveSelf);
        // No tool has been added yet, so the first one comes whichever object is tapped.
        var first = Controller(run).Drag[0];
        run.StepUntil(() => first.ActiveSelf, 2, "the first tool");
        Assert.Equal(L.ZoomedSize, run.Camera.OrthographicSize, 3);
        // The zoom is complete when the tool appears, but the camera's position gets three more
        // seconds to settle. Its z must stay at -10 throughout.
        run.StepSeconds(3);
        var camera = run.Camera.Owner.LocalPosition;
        Assert.Equal(zoom.CameraGoal.X, camera.X, 3);
        Assert.Equal(zoom.CameraGoal.Y, camera.Y, 3);
        Assert.Equal(-10, camera.Z);
    }
}
