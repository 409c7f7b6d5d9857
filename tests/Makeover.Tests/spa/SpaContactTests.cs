/*
 * Drives the spa's contact pieces onto bubbles, pimples and hair groups and checks what one
 * contact step at a time does to them. A test builds a SpaRun, moves a tool through TouchWith so
 * that its contact piece covers a feature, steps, and reads alphas, components and the static
 * counters on SpaObj. Loading the spa zeroes those counters, so a test that wants a stage near its
 * end presets them only after the run is built. Tools are placed directly rather than dragged, so
 * tests that watch a stage end add the SpaDrag themselves.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Spa;

/// <summary>The face features' contacts, stepped at the physics rate so that every frame is one contact step.</summary>
public sealed class SpaContactTests
{
    /// <summary>
    /// Has to equal Time.FixedStep: ten frames are expected to fade hair by exactly ten fixed
    /// steps, and several tests tell one contact step from the next.
    /// </summary>
    private const float PhysicsFrame = 0.02f;
    private static readonly Vector2 FarAway = new(-3, 2.8f);

    /// <summary>Places a tool so that its contact piece sits on a world point.</summary>
    private static void TouchWith(SpaRun spa, string piece, Vector2 at)
    {
        // The tool is moved, not the piece, so the piece's offset is taken off the target. With
        // the tool at (3, -2) and the piece at (3.5, -1), the reach is (0.5, 1), and touching (0,
        // 0) puts the tool at (-0.5, -1). The piece must have a parent.
        var contact = spa.Find(piece);
        var tool = contact.Parent!;
        var reach = contact.Position - tool.Position;
        tool.Position = new Vector3(at - new Vector2(reach.X, reach.Y), 0);
    }

    private static Vector2 Centre(SceneObject obj) => new(obj.Position.X, obj.Position.Y);

    [Fact]
    public void ABubbleShowsOnTheFirstContactStepAndCountsOnTheSecond()
    {
        var spa = new SpaRun(PhysicsFrame);
        var bubble = spa.Find("Bubble9");

        TouchWith(spa, "ColWash", Centre(bubble));
        spa.Step();
        Assert.Equal(1, spa.Alpha(bubble));
        Assert.NotNull(bubble.GetComponent<bubblesTrig>());
        Assert.Equal(0, SpaObj.c);

        // One step away separates the two contacts, so the second is a new touch and not the first
        // one going on.
        TouchWith(spa, "ColWash", FarAway);
        spa.Step();
        TouchWith(spa, "ColWash", Centre(bubble));
        spa.Step();
        Assert.Null(bubble.GetComponent<bubblesTrig>());
        Assert.Equal(1, spa.Alpha(bubble));
        // The washer is wider than a bubble: every bubble it covered counts, each once.
        var counted = spa.Find("Bubbles").Children.Count(b => b.GetComponent<bubblesTrig>() == null);
        Assert.Equal(counted, SpaObj.c);
    }

    [Fact]
    public void OnlyTheWashersContactPieceRaisesTheFoam()
    {
        var spa = new SpaRun(PhysicsFrame);
        var bubble = spa.Find("Bubble9");
        // Three steps are one more than a bubble needs to show and count under the washer, so a
        // late reaction would be seen too.
        TouchWith(spa, "ColPop", Centre(bubble));
        spa.Step(3);
        Assert.Equal(0, spa.Alpha(bubble));
        Assert.Equal(0, SpaObj.c);
    }

    [Fact]
    public void TheThirtyEighthBubbleEndsTheFoamWashAndTheThirtyNinthChangesNothing()
    {
        var spa = new SpaRun(PhysicsFrame);
        // The end of the stage is read as the loss of this drag. Without adding it, the wash would
        // not be draggable to begin with and the check below would prove nothing.
        spa.Find("Wash").AddComponent<SpaDrag>();
        SpaObj.c = bubblesTrig.Goal - 1;
        var last = spa.Find("Bubble9");
        // A bubble that already shows counts on its first contact. Hidden neighbours under the
        // washer only start to show, so the count rises by exactly one, from 37 to 38.
        SpriteAlpha.Set(last, 1);

        TouchWith(spa, "ColWash", Centre(last));
        spa.Step();
        Assert.Equal(bubblesTrig.Goal, SpaObj.c);
        Assert.False(spa.Draggable("Wash"));
        Assert.Equal(1, spa.Audio.PlayCount("task-1"));
        Assert.NotNull(spa.Find("Blink").GetComponent<BlinkEffect>());
        spa.StepUntil(() => spa.Draggable("Shower"), 0.6f, "the rinsing shower");
        Assert.NotNull(spa.Find("Shower").GetComponent<selectEffect>());
        Assert.Equal(new Vector3(-10.173f, -1.86f, 0), spa.Find("Wash").LocalPosition);

        var extra = spa.Find("Bubble25");
        SpriteAlpha.Set(extra, 1);
        TouchWith(spa, "ColWash", Centre(extra));
        spa.Step();
        // The washer may cover other bubbles that became visible earlier, so only a rise past the
        // goal is certain. The single task sound and the shower still in its place show that the
        // hand-over did not run again.
        Assert.True(SpaObj.c > bubblesTrig.Goal);
        Assert.Equal(1, spa.Audio.PlayCount("task-1"));
        Assert.Equal(new Vector3(SpaLayout.ShowerPlace, 0), spa.Find("Shower").LocalPosition);
    }

    [Fact]
    public void APimplePopsOnceWhenThePopperTouchesItFallsAndIsGoneThreeSecondsLater()
    {
        var spa = new SpaRun(PhysicsFrame);
        var pimple = spa.Find("Pimple1");
        var start = pimple.Position;

        // The washer goes first to show that its contact leaves the pimple's PimpleRemov enabled;
        // only then does the popper touch it.
        TouchWith(spa, "ColWash", Centre(pimple));
        spa.Step(3);
        Assert.True(pimple.GetComponent<PimpleRemov>()!.Enabled);

        TouchWith(spa, "ColPop", Centre(pimple));
        spa.Step();
        Assert.Equal(1, SpaObj.pop);
        Assert.True(pimple.GetComponent<RigidBody>()!.UseGravity);
        Assert.False(pimple.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(pimple.GetComponent<PimpleRemov>()!.Enabled);
        Assert.True(spa.Find("ColPop").GetChild(0).GetComponent<ParticleSystem>()!.IsPlaying);

        // Twenty frames are 0.4 s. With the 2.5 s below the pimple is 2.9 s past its pop and still
        // there; another 0.2 s takes it to 3.1 s, beyond its three seconds.
        spa.Step(20);
        Assert.Equal(1, SpaObj.pop);
        Assert.True(pimple.Position.Y < start.Y - 0.5f);
        spa.StepSeconds(2.5f);
        Assert.False(pimple.IsDestroyed);
        spa.StepSeconds(0.2f);
        Assert.True(pimple.IsDestroyed);
    }

    [Fact]
    public void TheThirdPimpleSendsThePopperAwayAndBringsTheTweezersWithoutABurst()
    {
        var spa = new SpaRun(PhysicsFrame);
        spa.Find("Popper").AddComponent<SpaDrag>();
        // The sad face has to be showing first, or the check that the happy one replaces it could
        // pass without any change.
        SpaFace.Sad(spa.Engine);
        SpaObj.pop = PimpleRemov.Goal - 1;

        TouchWith(spa, "ColPop", Centre(spa.Find("Pimple2")));
        spa.Step();
        Assert.False(spa.Draggable("Popper"));
        Assert.True(spa.Find("Happy").GetChild(0).ActiveSelf);
        Assert.False(spa.Find("Sad").GetChild(0).ActiveSelf);
        Assert.NotNull(spa.Find("Blink").GetComponent<BlinkEffect>());
        spa.StepUntil(() => spa.Draggable("Tweezer"), 0.6f, "the tweezers");
        Assert.Equal(new Vector3(SpaLayout.Tool("Tweezer").Rest, 0), spa.Find("Tweezer").LocalPosition);
        Assert.NotNull(spa.Find("Tweezer").GetComponent<selectEffect>());
        // The popper's arrival after the steamer plays this sound once, so its absence here sets
        // the tweezers' arrival apart.
        Assert.Equal(0, spa.Audio.PlayCount("sparkle"));
        Assert.Equal(1, spa.Audio.PlayCount("task-3"));
    }

    [Fact]
    public void AHairGroupTurnsWhiteFadesByOneASecondAndCountsOnceOnTheStepAfterItIsGone()
    {
        var spa = new SpaRun(PhysicsFrame);
        var group = spa.Find("HairGroup1");
        var tufts = group.Children.Select(t => t.GetComponent<SpriteRenderer>()!).ToList();
        var centre = group.GetComponent<BoxCollider>()!.Center;
        // A tint other than white makes the change to white visible, and a full alpha gives the
        // fade a known start: ten steps of 0.02 s leave 0.8.
        foreach (var tuft in tufts) tuft.Color = new Color4(0.5f, 0.3f, 0.2f, 1);

        TouchWith(spa, "TweCol", new Vector2(centre.X, centre.Y));
        spa.Step(10);
        Assert.All(tufts, t =>
        {
            Assert.Equal((1f, 1f, 1f), (t.Color.R, t.Color.G, t.Color.B));
            Assert.Equal(1 - 10 * Time.FixedStep, t.Color.A, 5);
        });
        Assert.True(spa.Get<ParticleSystem>("TwePart").IsPlaying);

        // On the step where the alpha reaches zero the group is still active and uncounted. The
        // next step switches it off and counts it, and ten further steps with the tweezers in
        // place must not count it again.
        spa.StepUntil(() => tufts[0].Color.A <= 0, 2, "the fade");
        Assert.True(group.ActiveSelf);
        Assert.Equal(0, SpaObj.Twee);
        spa.Step();
        Assert.False(group.ActiveSelf);
        Assert.Equal(1, SpaObj.Twee);
        spa.Step(10);
        Assert.Equal(1, SpaObj.Twee);
    }

    [Fact]
    public void PluckingAHairGroupAllocatesNothingAStep()
    {
        var spa = new SpaRun(PhysicsFrame);
        var group = spa.Find("HairGroup1");
        var centre = group.GetComponent<BoxCollider>()!.Center;
        TouchWith(spa, "TweCol", new Vector2(centre.X, centre.Y));
        spa.Step(10); // the wince and the plucking's particles start

        // Read after the ten warm-up steps, so the one-time cost of starting the effects stays out
        // of the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        spa.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Twenty steps are only 0.4 s of a fade that lasts a second, so an active group proves
        // that the measured steps were still plucking.
        Assert.True(group.ActiveSelf);
    }

    [Fact]
    public void TheSecondHairGroupSendsTheTweezersAwayAndTheMaskHopsIn()
    {
        var spa = new SpaRun(PhysicsFrame);
        spa.Find("Tweezer").AddComponent<SpaDrag>();
        SpaObj.Twee = TweezerCol.Goal - 1;
        var group = spa.Find("HairGroup2");
        // Tufts that are already clear let the group count on the first contact step, with no fade
        // to wait for.
        foreach (var tuft in group.Children) SpriteAlpha.Set(tuft, 0);

        // Taken before the hop starts, because the mask must end exactly where it stood.
        var rest = spa.Find("Mask").LocalPosition;
        var centre = group.GetComponent<BoxCollider>()!.Center;
        TouchWith(spa, "TweCol", new Vector2(centre.X, centre.Y));
        spa.Step();
        Assert.Equal(TweezerCol.Goal, SpaObj.Twee);
        Assert.False(spa.Draggable("Tweezer"));
        Assert.Equal(1, spa.Audio.PlayCount("task-3"));
        var faceMask = spa.Find("FaceMask");
        Assert.True(faceMask.GetChild(0).ActiveSelf && faceMask.GetChild(1).ActiveSelf);
        Assert.True(spa.Find("Happy").GetChild(0).ActiveSelf);

        spa.StepUntil(() => spa.Draggable("Mask"), 0.6f, "the mask's hop");
        Assert.Equal(rest, spa.Find("Mask").LocalPosition);
        Assert.NotNull(spa.Find("Mask").GetComponent<ScaleBtnEffect>());
    }
}
