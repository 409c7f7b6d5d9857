/*
 * Drives the armed make-up tools with a simulated finger and checks what rubbing does to the
 * colour layer, the blink, the eye marker and the table lock. A tool must be armed with a colour
 * before it is picked up; Holding does both and carries the tip into the tool's area, where Rub
 * keeps it moving. Colours count from 1, while the layers in a group count from 0. Filling the
 * layer finishes the tool and opens the table, whereas letting go outside the area leaves the tool
 * armed and the table locked.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>Rubbing a colour on with an armed tool.</summary>
public sealed class MakeupDragTests
{
    /// <summary>A run with the tool armed with a colour, held by the finger with its tip in the middle of its area.</summary>
    private static MakeupRun Holding(string tool, int colour = 2)
    {
        var run = new MakeupRun();
        run.Arm(tool, colour);
        run.PickUp(tool);
        run.Carry(tool, MakeupRun.Middle(L.ToolNamed(tool)!.Area));
        return run;
    }

    private static void Rub(MakeupRun run, string tool, int frames)
    {
        var middle = MakeupRun.Middle(L.ToolNamed(tool)!.Area);
        // The stop condition does the counting: with 20 frames it answers false 20 times, as the
        // count goes from 20 down to 1, and true on the next call.
        int left = frames;
        run.RubAround(middle, () => left-- <= 0, radius: 0.08f);
    }

    [Fact]
    public void PressingLiftsAndTiltsTheToolOpensTheEyesAndShowsTheEyeMarker()
    {
        var run = new MakeupRun();
        run.Arm(L.MascaraBrush, 1);
        run.PickUp(L.MascaraBrush);
        run.StepSeconds(0.3f);

        Assert.Equal(L.Order.HeldTool, run.Get<SpriteRenderer>(L.MascaraBrush).SortingOrder);
        Assert.Equal(50, run.Find(L.MascaraBrush).LocalEulerAngles.Z, 3);
        // Holding the mascara brush takes the blink off the lids altogether, so they cannot shut
        // while the lashes are being painted.
        Assert.Null(run.Find(L.Blink).GetComponent<BlinkEffect1>());
        run.AssertEyesOpen();
        Assert.True(run.Find(L.Indicators).GetChild(0).ActiveSelf);
        Assert.Equal(1, run.Audio.PlayCount("touch"));
    }

    [Fact]
    public void AToolHeldStillInItsAreaAddsNothing()
    {
        var run = Holding(L.BlushBrush);
        var layer = run.Layer(L.KindOfTool(L.BlushBrush), 2);
        float before = run.Alpha(layer);

        // The tip is already inside the area, so the lack of movement is all that keeps the layer
        // from filling.
        run.Hold(90);

        Assert.Equal(before, run.Alpha(layer));
    }

    [Fact]
    public void RubbingFillsTheLayerAtAboutHalfAnAlphaASecond()
    {
        var run = Holding(L.Lipstick);
        var layer = run.Layer(L.KindOfTool(L.Lipstick), 2);
        float before = run.Alpha(layer);

        Rub(run, L.Lipstick, 60);

        // Measured as a gain, so alpha picked up while the tool was carried in does not count. The
        // 60 frames must add between 0.455 and 0.495.
        Assert.InRange(run.Alpha(layer) - before, 0.475f - 0.02f, 0.475f + 0.02f);
    }

    [Fact]
    public void EachToolObeysOnlyItsOwnRuleWhereTheAreasOverlap()
    {
        // Mascara and liner share an area and the kit's overlaps it: only the mascara layer fills.
        var run = Holding(L.MascaraBrush);
        Rub(run, L.MascaraBrush, 30);

        Assert.True(run.LayerAlpha(L.KindOfTool(L.MascaraBrush), 2) > 0);
        // Goes through all the layers of the other eye groups, not just colour 2, so that a stray
        // fade on another colour is caught too.
        Assert.All(new[] { L.FaceLiners, L.FaceKits, L.FaceKitsOpen }, group =>
            Assert.All(run.Find(group).Children, layer => Assert.Equal(0, run.Alpha(layer))));
    }

    [Fact]
    public void TheKitBrushWorksOnClosedEyesAndTheBlinkComesBackOpenOnRelease()
    {
        var run = Holding(L.KitBrush);
        Rub(run, L.KitBrush, 20);

        // The kit brush needs the lids shut, the reverse of the mascara brush, so the closed-lid
        // group shows and the three open-eye groups are hidden.
        Assert.Equal(1, run.Alpha(L.Blink));
        Assert.True(run.Find(L.FaceKits).ActiveSelf);
        Assert.False(run.Find(L.FaceKitsOpen).ActiveSelf || run.Find(L.FaceMascara).ActiveSelf || run.Find(L.FaceLiners).ActiveSelf);
        float closed = run.Alpha(run.Find(L.FaceKits).GetChild(1));
        Assert.True(closed > 0);
        // Child 1 is colour 2, which Holding arms by default. The open-eye group has a matching
        // layer that must fill equally, or the shadow would change strength when the lids open.
        Assert.Equal(closed, run.Alpha(run.Find(L.FaceKitsOpen).GetChild(1)));

        run.Release();
        run.Step();
        Assert.NotNull(run.Find(L.Blink).GetComponent<BlinkEffect1>());
        run.AssertEyesOpen();
    }

    [Fact]
    public void AFullLayerFinishesTheToolOnTheNextActingStep()
    {
        var run = Holding(L.LinerBrush);
        var layer = run.Layer(L.KindOfTool(L.LinerBrush), 2);
        var rest = L.LinerTool.Rest;

        // The rub ends when the brush stops being draggable, which is the sign that it has
        // finished, so the number of frames need not be known.
        run.RubAround(MakeupRun.Middle(L.LinerTool.Area), () => !run.Draggable(L.LinerBrush), radius: 0.08f, maxSeconds: 4);

        // The last fade step may pass 1; drawing clamps it.
        Assert.InRange(run.Alpha(layer), 1f, 1f + 0.95f * run.FrameTime + 1e-5f);
        Assert.True(run.TableOpen);
        Assert.Null(run.Find(L.LinerBrush).GetComponent<ScaleBtnEffect>());
        Assert.False(run.Find(L.Indicators).GetChild(0).ActiveSelf);
        Assert.Equal(L.Order.ToolAtRest, run.Get<SpriteRenderer>(L.LinerBrush).SortingOrder);
        // The finish puts the blink back while the finger is still down. Exactly one is expected
        // here and again after the release, as a second would drive the same lids.
        Assert.Single(run.Find(L.Blink).GetComponents<BlinkEffect1>());

        // The finger is still down; lifting it now is no release step for the finished tool.
        run.StepSeconds(0.5f);
        run.Release();
        Assert.Single(run.Find(L.Blink).GetComponents<BlinkEffect1>());
        Assert.Equal(rest, new Vector2(run.Find(L.LinerBrush).LocalPosition.X, run.Find(L.LinerBrush).LocalPosition.Y));
    }

    [Theory]
    [InlineData(L.BlushBrush, false)]
    [InlineData(L.MascaraBrush, false)]
    [InlineData(L.LinerBrush, false)]
    [InlineData(L.Lipstick, true)]
    [InlineData(L.KitBrush, false)]
    public void OnlyTheLipstickKeepsItsColliderWhenDoneAndNoFinishedToolAnswersAPress(string tool, bool keepsCollider)
    {
        var run = new MakeupRun();
        run.Arm(tool, 1);
        run.RubOn(tool);
        run.Release();
        run.StepSeconds(0.5f);
        Assert.Equal(keepsCollider, run.HasCollider(tool));

        // Counted before the press, so touches from arming and rubbing do not matter. The lipstick
        // is the telling case: its collider is still there to be hit, yet the press must do
        // nothing.
        int touches = run.Audio.PlayCount("touch");
        run.PressOn(tool);
        run.Step(10);
        Assert.Equal(touches, run.Audio.PlayCount("touch"));
        Assert.Equal(L.ToolNamed(tool)!.Rest, new Vector2(run.Find(tool).LocalPosition.X, run.Find(tool).LocalPosition.Y));
        run.Release();

        // A new colour arms it again, with a collider.
        run.Arm(tool, 2);
        Assert.True(run.HasCollider(tool));
    }

    [Fact]
    public void LetGoOutsideItsAreaTheToolComesHomeStillArmedAndBreathing()
    {
        var run = new MakeupRun();
        run.Arm(L.Lipstick, 1);
        run.PickUp(L.Lipstick);
        // This point is above the lips and outside the lipstick's area, so the release is a plain
        // return and the layer must still be at 0.
        run.Carry(L.Lipstick, new Vector2(0, 1.8f));
        run.Release();
        run.StepSeconds(0.25f);

        Assert.Equal(L.LipstickTool.Rest, new Vector2(run.Find(L.Lipstick).LocalPosition.X, run.Find(L.Lipstick).LocalPosition.Y));
        Assert.True(run.Draggable(L.Lipstick));
        Assert.True(run.TableLocked);
        Assert.Equal(0, run.LayerAlpha(L.KindOfTool(L.Lipstick), 1));
        // The tool is already home, so a scale that differs 0.2 seconds later comes from its
        // breathing and not from the trip back.
        var scale = run.Find(L.Lipstick).LocalScale;
        run.StepSeconds(0.2f);
        Assert.NotEqual(scale, run.Find(L.Lipstick).LocalScale);
    }

    public static TheoryData<string, float, float, bool> EdgePoints()
    {
        var data = new TheoryData<string, float, float, bool>();
        foreach (var tool in L.Tools)
        {
            var a = tool.Area;
            float midX = (a.Left + a.Right) / 2, midY = (a.Bottom + a.Top) / 2;
            // Each of these four points lies on one border and halfway along the other axis, so
            // that border alone decides the result. The fifth sits 0.001 in from the left and
            // bottom borders and counts as inside.
            data.Add(tool.Name, a.Left, midY, false);
            data.Add(tool.Name, a.Right, midY, false);
            data.Add(tool.Name, midX, a.Bottom, false);
            data.Add(tool.Name, midX, a.Top, false);
            data.Add(tool.Name, a.Left + 0.001f, a.Bottom + 0.001f, true);
        }
        return data;
    }

    /// <summary>
    /// The points reuse the area's own border values, so making any one of its bounds inclusive
    /// fails a case here.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgePoints))]
    public void AToolExactlyOnAnEdgeOfItsAreaIsOutside(string tool, float x, float y, bool inside) =>
        Assert.Equal(inside, L.ToolNamed(tool)!.Area.Contains(new Vector3(x, y, 0)));
}
