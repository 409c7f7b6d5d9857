/*
 * Checks when a spa tool works on its layer and when its stage ends, one drag step at a time.
 * Tests typically force a layer's alpha, make a tool draggable with Arm, bring it to an exact
 * world point with PutAt, then advance with Hold and read the alpha again. Arm must come before
 * PutAt for a tool without a SpaDrag, because PutAt writes that component's offset. Later moves
 * change only the offset while the finger rests.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Spa;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Spa;

public sealed class SpaToolRuleTests
{
    /// <summary>The screen point that the main camera maps exactly onto the world origin.</summary>
    private static readonly Vector2 ScreenCentre = new(480, 320);

    /// <summary>Makes a tool draggable on a free spot of the counter, as a transition would.</summary>
    private static void Arm(SpaRun spa, string tool)
    {
        var obj = spa.Find(tool);
        obj.LocalPosition = new Vector3(3.2f, -1.8f, 0);
        if (obj.GetComponent<SpaDrag>() == null) obj.AddComponent<SpaDrag>();
        spa.Step();
    }

    /// <summary>Picks the tool up and puts its pivot exactly on a world point with one drag step.</summary>
    private static void PutAt(SpaRun spa, string tool, Vector2 world)
    {
        spa.PickUp(tool);
        // With the finger on the world origin the pivot lands at origin plus offset, the wanted
        // point itself. Set after the pick-up and before the move, so that this one drag step uses
        // it.
        spa.Get<SpaDrag>(tool).offset = new Vector3(world, 0);
        spa.MoveFinger(ScreenCentre);
        Assert.Equal(new Vector3(world, 0), spa.Find(tool).Position);
    }

    /// <summary>
    /// The face spans x from -0.76 to 1.06 and y from -1.24 to 0.89, edges excluded. Each edge is
    /// tried exactly and 0.0001 inside it, with the other coordinate well within, so a failing row
    /// points to one bound; the last row is a corner.
    /// </summary>
    [Theory]
    [InlineData(-0.76f, -0.2f, false)]
    [InlineData(-0.7599f, -0.2f, true)]
    [InlineData(1.06f, -0.2f, false)]
    [InlineData(1.0599f, -0.2f, true)]
    [InlineData(0.15f, -1.24f, false)]
    [InlineData(0.15f, -1.2399f, true)]
    [InlineData(0.15f, 0.89f, false)]
    [InlineData(0.15f, 0.8899f, true)]
    [InlineData(-0.76f, 0.89f, false)]
    public void AToolActsOnlyStrictlyInsideTheFace(float x, float y, bool acts)
    {
        var spa = new SpaRun();
        PutAt(spa, "Shower0", new Vector2(x, y));
        Assert.Equal(acts, spa.FirstAlpha("Drops") > 0);
    }

    [Fact]
    public void ARinsingShowerPausesOffTheFaceAndGoesOnWhenItComesBack()
    {
        var spa = new SpaRun();
        foreach (var bubble in spa.Find("Bubbles").Children) SpriteAlpha.Set(bubble, 1);
        Arm(spa, "Shower");
        PutAt(spa, "Shower", SpaPlaythrough.FaceCentre);
        float onFace = spa.FirstAlpha("Bubbles");
        Assert.True(onFace < 1);

        // (3, 2) is beyond the right edge 1.06 and the top edge 0.89, so ten held steps must leave
        // the alpha exactly unchanged.
        spa.Get<SpaDrag>("Shower").offset = new Vector3(3, 2, 0);
        spa.Hold(10);
        Assert.Equal(onFace, spa.FirstAlpha("Bubbles"));

        spa.Get<SpaDrag>("Shower").offset = new Vector3(SpaPlaythrough.FaceCentre, 0);
        spa.Hold(1);
        Assert.True(spa.FirstAlpha("Bubbles") < onFace);
    }

    /// <summary>
    /// Each start alpha is 0.004 short of its end, which must be less than one drag step changes
    /// it; otherwise the first step on the face would not cross the end.
    /// </summary>
    public static TheoryData<string, string, float, bool> LayerStages => new()
    {
        // tool, layer watched (a group's first child or a sprite), its alpha one step before the end, rising
        { "Shower0", "Drops", 0.996f, true },
        { "Shower", "Bubbles", 0.004f, false },
        { "Shower1", "FaceScrub", 0.004f, false },
        { "Shower2", "Mask_Face", 0.004f, false },
    };

    [Theory]
    [MemberData(nameof(LayerStages))]
    public void AStageEndsOnTheDragStepAfterItsLayerReachedItsEnd(string tool, string layer, float alpha, bool rising)
    {
        var spa = new SpaRun();
        var watched = spa.Find(layer).ChildCount > 0 ? spa.Find(layer).GetChild(0) : spa.Find(layer);
        Arm(spa, tool);
        SpriteAlpha.Set(watched, alpha);

        PutAt(spa, tool, SpaPlaythrough.FaceCentre);
        // The crossing step may store a value past the end and leaves the tool draggable. Only the
        // following step ends the stage: it takes SpaDrag away and does not touch the alpha again.
        float crossed = spa.Alpha(watched);
        Assert.True(rising ? crossed >= 1 : crossed <= 0);
        Assert.True(spa.Draggable(tool));

        spa.Hold(1);
        Assert.False(spa.Draggable(tool));
        Assert.Equal(crossed, spa.Alpha(watched));
        Assert.False(spa.Find(tool).GetChild(0).ActiveSelf);
        // A rinse ends with the splash of the water stages.
        Assert.Equal(1, spa.Audio.PlayCount("splash"));
    }

    public static TheoryData<string, string> RubbedLayers => new()
    {
        // tool, layer it fades (a group or a sprite)
        { "Shower0", "Drops" },
        { "Shower", "Bubbles" },
        { "Cotton", "Drops" },
        { "Shower1", "FaceScrub" },
        { "Shower2", "Mask_Face" },
    };

    /// <summary>A frame of rubbing allocates nothing: no garbage builds up while the player works a stage.</summary>
    [Theory]
    [MemberData(nameof(RubbedLayers))]
    public void RubbingALayerAllocatesNothingUntilItsStageEnds(string tool, string layer)
    {
        var spa = new SpaRun();
        var group = spa.Find(layer);
        var watched = group.ChildCount > 0 ? group.GetChild(0) : group;
        // The whole group is shifted by one amount that puts its first child on 0.5. Starting
        // halfway leaves room for 40 steps of rising or falling before the stage could end.
        if (group.ChildCount > 0) SpriteAlpha.AddToChildren(group, 0.5f - spa.Alpha(watched));
        else SpriteAlpha.Set(group, 0.5f);
        Arm(spa, tool);
        PutAt(spa, tool, SpaPlaythrough.FaceCentre);

        var drag = spa.Get<SpaDrag>(tool);
        var allocating = new List<string>(40);
        for (int frame = 0; frame < 40; frame++)
        {
            drag.offset += new Vector3(frame % 2 == 0 ? 0.01f : -0.01f, 0, 0); // a cotton dries only while it moves
            long before = GC.GetAllocatedBytesForCurrentThread();
            spa.Hold(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The pick-up's own tilt and sounds settle first.
            if (frame >= 20 && bytes > 0) allocating.Add($"frame {frame}: {bytes} B");
        }

        // These two checks give the zero its meaning: the stage was still open after the last
        // frame, and the rubbing really changed the layer.
        Assert.True(spa.Draggable(tool), "the stage ended");
        Assert.NotEqual(0.5f, spa.Alpha(watched));
        Assert.True(allocating.Count == 0, string.Join("; ", allocating));
    }

    /// <summary>
    /// PutAt's drag step adds 0.5 times the frame time, so with a frame of 1/60 s the drops go from
    /// 0.996 to about 1.0043. The held step adds nothing but finds the stage done and enables Wash;
    /// the drops then fade with no tool on them.
    /// </summary>
    [Fact]
    public void TheWettingOverShootsOneAndStartsTheDropsDrying()
    {
        var spa = new SpaRun();
        foreach (var drop in spa.Find("Drops").Children) SpriteAlpha.Set(drop, 0.996f);
        PutAt(spa, "Shower0", SpaPlaythrough.FaceCentre);
        spa.Hold(1);
        Assert.Equal(0.996f + 0.5f * spa.FrameTime, spa.FirstAlpha("Drops"), 5);
        Assert.True(spa.Get<TouchButton>("Wash").Enabled);

        spa.Release();
        spa.StepSeconds(1.5f);
        Assert.True(spa.FirstAlpha("Drops") < 0.95f);
    }

    [Fact]
    public void ACottonHeldStillNeverDriesAndAMovingOneActsOnEverySecondStep()
    {
        var spa = new SpaRun();
        foreach (var drop in spa.Find("Drops").Children) SpriteAlpha.Set(drop, 1);
        Arm(spa, "Cotton");
        PutAt(spa, "Cotton", SpaPlaythrough.FaceCentre); // coming onto the face is a move, so it dries once
        float wet = spa.FirstAlpha("Drops");
        spa.Hold(30);
        Assert.Equal(wet, spa.FirstAlpha("Drops"));

        var drag = spa.Get<SpaDrag>("Cotton");
        for (int step = 1; step <= 10; step++)
        {
            drag.offset += new Vector3(0.01f, 0, 0);
            spa.Hold(1);
        }
        // Ten moving steps dry five times, each by 0.5 times the frame time; drying on every step
        // would take off twice as much.
        Assert.Equal(wet - 5 * 0.5f * spa.FrameTime, spa.FirstAlpha("Drops"), 5);
    }

    [Theory]
    [InlineData("Scrub", "ScrubRight", "FaceScrub")]
    [InlineData("Mask", "MaskRight", "Mask_Face")]
    public void TheTickSpringsUpAtTheFirstTouchOfTheFaceAndWorksOnce(string tool, string tick, string layer)
    {
        var spa = new SpaRun();
        Arm(spa, tool);
        spa.PickUp(tool);
        spa.Hold(20);
        Assert.Equal(0, spa.Find(tick).LocalScale.X);

        spa.Get<SpaDrag>(tool).offset = new Vector3(SpaPlaythrough.FaceCentre, 0);
        spa.MoveFinger(ScreenCentre);
        spa.StepSeconds(0.6f);
        Assert.Equal(0.08f, spa.Find(tick).LocalScale.X, 5);
        spa.StepSeconds(0.5f);
        Assert.Equal(0.08f, spa.Find(tick).LocalScale.X, 5);
        Assert.Equal(1, spa.Audio.PlayCount("ding"));

        spa.Release();
        spa.StepSeconds(0.5f);
        // The tap finishes the stage: the tick shrinks away, the layer stands at full alpha, and
        // the tool loses its drag and has its collider disabled.
        spa.Tap(tick);
        Assert.False(spa.Get<TouchButton>(tick).Enabled);
        spa.StepSeconds(0.6f);
        Assert.Equal(0, spa.Find(tick).LocalScale.X, 3);
        Assert.Equal(1, spa.Alpha(layer));
        Assert.False(spa.Get<Platform.Physics.BoxCollider>(tool).Enabled);
        Assert.False(spa.Draggable(tool));
    }
}
