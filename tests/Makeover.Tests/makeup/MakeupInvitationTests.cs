/*
 * Checks the hints at the make-up table: the items that hop, the ring where a held tool works and
 * the brushing sound. Each test takes a fresh MakeupRun through a change of state, such as arming
 * a tool or picking it up, and compares the hint before and after it. Hops steps the run through a
 * full round, so it also moves time on.
 */
using Makeover.Game.Makeup;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>What shows a child who cannot read where to press and where to rub.</summary>
public sealed class MakeupInvitationTests
{
    /// <summary>The highest each table item rises above its rest over one round of hops.</summary>
    private static float[] Hops(MakeupRun run)
    {
        var items = run.Find(L.TableItems).Children;
        // Starts at 0, so an item that stays at rest or only dips below it reports exactly 0.
        var highest = new float[items.Count];
        for (float t = 0; t < HopWhileWaiting.Round; t += run.FrameTime)
        {
            run.Step();
            for (int i = 0; i < items.Count; i++) highest[i] = Math.Max(highest[i], items[i].LocalPosition.Y - L.TableItemY);
        }
        return highest;
    }

    [Fact]
    public void TheItemsHopInTurnWhileTheTableWaitsAndKeepStillOnceAGridIsOpenOrAToolArmed()
    {
        var run = new MakeupRun();
        Assert.All(Hops(run), lift => Assert.InRange(lift, 0.1f, 0.2f));

        run.OpenGrid(L.KindOfTool(L.BlushBrush));
        Assert.All(Hops(run), lift => Assert.Equal(0, lift));

        run.Tap($"{L.KindOfTool(L.BlushBrush).GridName}1");
        run.StepSeconds(0.5f);
        Assert.All(Hops(run), lift => Assert.Equal(0, lift));
    }

    [Theory]
    [InlineData(L.BlushBrush, "CheekArea")]
    [InlineData(L.Lipstick, "LipArea")]
    public void TheRingWhereATouchToolWorksShowsOnlyWhileItIsHeld(string tool, string ring)
    {
        var run = new MakeupRun();
        var marker = run.Get<SpriteRenderer>(ring);
        run.Arm(tool, 1);
        Assert.False(marker.Enabled);

        run.PickUp(tool);
        run.Step();
        Assert.True(marker.Enabled);
        // Child 0 is the eye marker, which must stay off for tools that work on the cheeks and
        // lips.
        Assert.False(run.Find(L.Indicators).GetChild(0).ActiveSelf);

        run.Release();
        run.Step();
        Assert.False(marker.Enabled);
    }

    [Fact]
    public void TheBrushingSoundPlaysOnlyWhileTheTipIsInItsArea()
    {
        var run = new MakeupRun();
        run.Arm(L.BlushBrush, 1);
        run.PickUp(L.BlushBrush);
        run.Step(3);
        // The brush is held but has not reached the cheek, so holding alone must not start the
        // sound.
        Assert.Equal(0, run.Audio.PlayCount("rub-loop"));

        run.Carry(L.BlushBrush, MakeupRun.Middle(L.BlushTool.Area));
        run.Step();
        Assert.Equal(1, run.Audio.PlayCount("rub-loop"));
        // Taken as a baseline, since other sounds may have stopped earlier; carrying the tip out
        // of the area must add at least one stop.
        int stops = run.Audio.Stopped.Count;

        run.Carry(L.BlushBrush, new System.Numerics.Vector2(3, 1));
        Assert.True(run.Audio.Stopped.Count > stops);
    }
}
