/*
 * Covers the spa's controller: its counters, the tray buttons, the drying of the drops and the
 * steamer's stage. Each test builds a SpaRun and puts the scene by hand into the state that an
 * earlier stage would have left, for example by enabling a button. It then either plays with the
 * finger or starts one of the controller's sequences directly. The counters are static and outlive
 * a scene, which is why a second visit is tested.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Spa;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Spa;

public sealed class SpaObjTests
{
    [Fact]
    public void TheSpaHidesTheBannerAndASecondVisitStartsWithEveryCounterAtZero()
    {
        var spa = new SpaRun();
        Assert.Equal(1, spa.Banner.Hides);
        (SpaObj.c, SpaObj.Cucu, SpaObj.pop, SpaObj.Twee) = (39, 2, 3, 1);

        // The counters hold leftovers from the first visit, so the zeros below can only come from
        // loading the scene again.
        spa.Engine.Scenes.Load(SceneNames.Spa);
        spa.Step(2);

        Assert.Equal((0, 0, 0, 0), (SpaObj.c, SpaObj.Cucu, SpaObj.pop, SpaObj.Twee));
        Assert.Equal(2, spa.Banner.Hides);
    }

    [Fact]
    public void TrayButtonOnePicksUpTheFirstTrayToolWithTheSameTouch()
    {
        var spa = new SpaRun();
        var wash = spa.Find("Wash");
        // Button one takes the first child of the tray, so the test depends on the wash being that
        // child.
        Assert.Same(wash, spa.Find("ToDrag").GetChild(0));
        spa.Get<TouchButton>("Wash").Enabled = true;

        spa.PickUp("Wash");
        Assert.False(spa.Get<TouchButton>("Wash").Enabled);
        Assert.Equal(1, spa.Audio.PlayCount("touch"));
        var before = wash.Position;
        // The finger moves one unit right and half a unit down without a new press. The tool moves
        // by the same amount and keeps its offset to the finger, so the touch that pressed the
        // button is also the one that drags.
        spa.MoveFinger(spa.ScreenOf(spa.Engine.MainCamera!.ScreenToWorld(spa.ScreenOf(before)) + new Vector3(1, -0.5f, 10)));
        Assert.Equal(before.X + 1, wash.Position.X, 3);
        Assert.Equal(before.Y - 0.5f, wash.Position.Y, 3);
    }

    [Fact]
    public void ATrayToolTappedFasterThanItsButtonAnswersIsPutBackAtOnce()
    {
        var spa = new SpaRun();
        spa.Get<TouchButton>("Cotton").Enabled = true;
        spa.PressOn("Cotton");
        // The finger is already up when the button answers, so the drag begins with nothing
        // holding the tool. It has to go home by itself, level and at its resting order, with the
        // eyes blinking.
        spa.Release();
        spa.StepUntil(() => spa.Draggable("Cotton"), 0.5f, "the button's answer");
        spa.StepSeconds(0.5f);

        Assert.Equal(18, spa.Get<SpriteRenderer>("Cotton").SortingOrder);
        Assert.Equal(0, spa.Find("Cotton").LocalEulerAngles.Z, 3);
        Assert.NotNull(spa.Find("Blink").GetComponent<Game.Makeup.BlinkEffect>());

        // A normal pick-up afterwards shows that the early release left no stale state: the cotton
        // reaches the carried point exactly.
        spa.PickUp("Cotton");
        spa.Carry("Cotton", new Vector2(-2.5f, -0.5f), frames: 5);
        Assert.Equal(-2.5f, spa.Find("Cotton").Position.X, 4);
        Assert.Equal(-0.5f, spa.Find("Cotton").Position.Y, 4);
    }

    public static TheoryData<float[]> DropAlphas => new()
    {
        new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f },
        // The loop watches only the first drop; the others still had alpha left when it ended.
        new[] { 0.35f, 1f, 0.55f, 0.05f, 2f, -0.3f, 1f, 1f, 0.9f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(DropAlphas))]
    public void TheDropsDryInTenthsAfterTheWettingAndEndExactlyClear(float[] alphas)
    {
        var spa = new SpaRun();
        var drops = spa.Find("Drops").Children.ToList();
        for (int i = 0; i < drops.Count; i++) SpriteAlpha.Set(drops[i], alphas[i]);
        var controller = spa.Get<SpaObj>("Controller");
        controller.StartSequence(controller.BubblesFalse());

        // The drops stay untouched for about a second and a half. Then the first loses a tenth and
        // the second follows one frame later, so the drops do not change together.
        spa.StepSeconds(1.45f);
        Assert.Equal(alphas[0], spa.Alpha(drops[0]));
        spa.StepUntil(() => spa.Alpha(drops[0]) != alphas[0], 0.2f, "the first tenth");
        Assert.Equal(alphas[0] - 0.1f, spa.Alpha(drops[0]), 5);
        Assert.Equal(alphas[1], spa.Alpha(drops[1]));
        spa.Step();
        Assert.Equal(alphas[1] - 0.1f, spa.Alpha(drops[1]), 5);

        spa.StepSeconds(3.5f);
        // In the second row the first drop goes from 0.35 to -0.05 in four tenths, while the one
        // that began at 2 is still near 1.6. Only a final reset brings it, and the one that began
        // below zero, to exactly clear.
        Assert.All(drops, d => Assert.Equal(Color4.Clear, d.GetComponent<SpriteRenderer>()!.Color));
    }

    [Fact]
    public void TheDropsDryingAllocateNothingAFrame()
    {
        var spa = new SpaRun();
        foreach (var drop in spa.Find("Drops").Children) SpriteAlpha.Set(drop, 1);
        var controller = spa.Get<SpaObj>("Controller");
        controller.StartSequence(controller.BubblesFalse());
        // Gets past the initial wait, so the measured frames fall within the fading; the range
        // check at the end confirms that.
        spa.StepSeconds(1.6f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        spa.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(spa.FirstAlpha("Drops"), 0.05f, 0.95f);
    }

    [Fact]
    public void TheSteamerSteamsFourSecondsThenLeavesWithTheCleanserAndThePopperArrives()
    {
        var spa = new SpaRun();
        var steamer = spa.Find("Steamer");
        // Stands in for the steamer's arrival after the scrub rinse, which also enables its button
        // and its pulse.
        steamer.LocalPosition = new Vector3(0.19f, -2, 0);
        spa.Get<TouchButton>("Steamer").Enabled = true;
        spa.Get<Game.Effects.ScaleBtnEffect>("Steamer").Enabled = true;
        spa.Step(2);

        spa.Tap("Steamer");
        Assert.Null(steamer.GetComponent<Game.Effects.ScaleBtnEffect>());
        Assert.True(steamer.GetChild(0).ActiveSelf);
        Assert.Equal(1, spa.Audio.PlayCount("steam-loop"));
        // Still steaming at 3.5 s and stopped by 4.1 s, which brackets the four seconds.
        spa.StepSeconds(3.5f);
        Assert.True(steamer.GetChild(0).ActiveSelf);

        spa.StepSeconds(0.6f);
        Assert.False(steamer.GetChild(0).ActiveSelf);
        // Matches the stopped voice to the clip, since other sounds may have been stopped as well.
        Assert.Contains(spa.Audio.Stopped, voice => spa.Audio.Played.Any(p => p.Voice == voice && p.Clip == "steam-loop"));
        spa.StepUntil(() => spa.Draggable("Popper"), 1.5f, "the popper");
        Assert.Equal(new Vector3(0.19f, -5, 0), steamer.LocalPosition);
        Assert.Equal(new Vector3(-2.79f, -5, 0), spa.Find("Cleanser").LocalPosition);
        Assert.Equal(new Vector3(SpaLayout.Tool("Popper").Rest, 0), spa.Find("Popper").LocalPosition);
        Assert.Equal(1, spa.Audio.PlayCount("sparkle"));
    }
}
