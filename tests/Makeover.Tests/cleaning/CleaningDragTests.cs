/*
 * Checks how held objects behave in the playground scene: litter is lifted, snapped back or
 * binned, and tools run their spray while dragged. The litter tests move a simulated finger
 * through PlaygroundRun, where every press, move and lift costs a frame, while the two spray tests
 * call Press, Drag and Release on CleaningDrag directly, with no frame in between.
 * CleaningObj.binCount is static and outlives a run, so the counts rely on loading the scene to
 * zero it. Where a component is expected to be gone, a frame is stepped first, because the removal
 * shows only then.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.Cleaning;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Platform.Audio;
using Makeover.Platform.Particles;
using Makeover.Platform.Physics;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Cleaning.CleaningLayout;

namespace Makeover.Tests.Cleaning;

public sealed class CleaningDragTests
{
    /// <summary>
    /// Close to the middle of the opening, which spans x 2.71 to 3.55 and y -1.28 to -0.33, so a
    /// piece carried here is about 0.4 inside the nearest edge.
    /// </summary>
    private static readonly Vector2 InTheBin = new(3.13f, -0.80f);

    private static PlaygroundRun InThePlayground() => new(SceneNames.Cleaning);

    private static readonly string First = L.Litter[0].Piece.Name;

    private static int Order(PlaygroundRun run, string name) => run.Get<SpriteRenderer>(name).SortingOrder;

    /// <summary>Bins the pieces from one row to another of the litter table by carrying each into the bin.</summary>
    private static void BinPieces(PlaygroundRun run, int from, int to)
    {
        // The end row is exclusive: 0 to 5 bins five pieces, and 5 to 6 then bins the sixth.
        for (int i = from; i < to; i++)
        {
            run.PickUp(L.Litter[i].Piece.Name);
            // Carry throws once the finger holds nothing, so it has to stop as soon as binning has
            // taken the piece's CleaningDrag away.
            run.Carry(InTheBin, frames: 20, until: () => !run.Draggable(L.Litter[i].Piece.Name));
            run.Release();
        }
    }

    /// <summary>
    /// The bounds are exclusive on all four sides: x = 2.71 is out while 2.711 is in, and y = -1.28
    /// is out while -1.279 is in. The last row is well to the left at a height that would otherwise
    /// count.
    /// </summary>
    [Theory]
    [InlineData(2.71f, -0.80f, false)]   // on the left edge
    [InlineData(3.55f, -0.80f, false)]   // on the right edge
    [InlineData(3.00f, -1.28f, false)]   // on the bottom edge
    [InlineData(3.00f, -0.33f, false)]   // on the top edge
    [InlineData(2.711f, -0.80f, true)]
    [InlineData(3.00f, -1.279f, true)]
    [InlineData(3.549f, -0.331f, true)]
    [InlineData(2.00f, -0.80f, false)]
    public void OnlyAPieceStrictlyInsideTheBinsOpeningIsBinned(float x, float y, bool inside) =>
        Assert.Equal(inside, CleaningDrag.InBinArea(new Vector3(x, y, 0)));

    [Fact]
    public void HoldingAPieceLiftsItAndShowsTheBinMarkerAndLettingGoOutsideSnapsItBackAtOnce()
    {
        var run = InThePlayground();
        var piece = run.Find(First);
        var rest = piece.LocalPosition;
        int restOrder = Order(run, First);

        run.PickUp(First);
        Assert.Equal(L.HeldLitterOrder, Order(run, First));
        Assert.True(run.Find(L.Indicators).GetChild(0).ActiveSelf);
        Assert.Equal(1, run.Audio.PlayCount("touch"));
        // This point is far left of the opening, so the release that follows must take the
        // snap-back path and leave binCount at 0.
        run.Carry(new Vector2(0, -1.5f));
        Assert.NotEqual(rest, piece.LocalPosition);

        // Release runs a single frame, so finding the piece exactly at its rest afterwards shows
        // that it jumps back and does not glide.
        run.Release();
        Assert.Equal(rest, piece.LocalPosition);
        Assert.Equal(restOrder, Order(run, First));
        Assert.False(run.Find(L.Indicators).GetChild(0).ActiveSelf);
        Assert.Equal(0, CleaningObj.binCount);
    }

    [Fact]
    public void APieceCarriedIntoTheBinIsBinnedAtOnceFliesInShrinksAndSpinsAndGetsNoReleaseStep()
    {
        var run = InThePlayground();
        var piece = run.Find(First);
        int restOrder = Order(run, First);
        bool released = false;
        // Binning happens while the finger is still down. This flag catches a later lift that
        // still reaches the binned piece.
        piece.GetComponent<CleaningDrag>()!.ActionUpEvent += () => released = true;

        run.PickUp(First);
        // Stopping in the frame the count rises lets the next checks see the sound, the sorting
        // order and the marker before the removals take effect.
        run.Carry(InTheBin, frames: 20, until: () => CleaningObj.binCount > 0);
        Assert.Equal(1, CleaningObj.binCount);
        Assert.Equal(1, run.Audio.PlayCount("trash"));
        Assert.Equal(restOrder, Order(run, First));
        Assert.False(run.Find(L.Indicators).GetChild(0).ActiveSelf);
        run.Step();
        Assert.Null(piece.GetComponent<CleaningDrag>());
        Assert.Null(piece.GetComponent<selectEffect>());
        Assert.Null(piece.GetComponent<BoxCollider>());

        run.Release();
        Assert.False(released);
        // Twelve seconds outlast the flight, the shrinking and the spin, so the values below are
        // end states. The spin ends at 1080 degrees, three full turns, and the angle is read
        // without wrapping at 360.
        run.StepSeconds(12);
        Assert.Equal(new Vector3(L.BinMouth, 0), piece.LocalPosition);
        Assert.Equal(0.1f, piece.LocalScale.X, 3);
        Assert.Equal(1080, piece.EulerAngles.Z, 1);
    }

    [Fact]
    public void TheSixthPieceSendsTheBinAwayAndOpensTheSlideAndASeventhDoesNotDoItAgain()
    {
        var run = InThePlayground();
        // Row 0's piece only lends its sprite to the extra piece made below.
        var seventh = run.Find(L.Litter[0].Piece.Name);
        var extra = run.Engine.CreateObject("Crisps");
        extra.SetParent(run.Find(L.DustbinObjs));
        extra.LocalPosition = new Vector3(-2, -4, 0);
        // The extra piece is built by hand with the litter tag, a sprite and a CleaningDrag, so
        // that a seventh can be binned after the sixth has set off the bin's departure.
        extra.Tag = L.Tags.Litter;
        extra.AddComponent<SpriteRenderer>().Sprite = seventh.GetComponent<SpriteRenderer>()!.Sprite;
        extra.AddComponent<CleaningDrag>();
        run.Step();

        BinPieces(run, 0, 5);
        Assert.False(run.Get<TouchButton>(L.Slide).Enabled);
        BinPieces(run, 5, 6);
        Assert.True(run.Get<TouchButton>(L.Slide).Enabled);
        Assert.True(run.Get<BoxCollider>(L.Slide).Enabled);
        Assert.True(run.Find(L.Indicators).GetChild(1).ActiveSelf);
        var bin = run.Find(L.Dustbin);
        Assert.Same(bin, run.Find(L.DustbinObjs).Parent);
        // The bin has not moved after 0.9 s but is rolling 0.5 s later, so its departure starts
        // with a delay. The seventh piece is then binned in mid-roll.
        run.StepSeconds(0.9f);
        Assert.Equal(L.DustbinPlace.X, bin.LocalPosition.X);
        run.StepSeconds(0.5f);
        float rolling = bin.LocalPosition.X;
        Assert.True(rolling > L.DustbinPlace.X);

        run.PickUp("Crisps");
        run.Carry(InTheBin, frames: 20, until: () => CleaningObj.binCount == 7);
        run.Release();
        Assert.Equal(7, CleaningObj.binCount);
        // A second departure would show here as a bin put back or held up, so its x must have
        // grown past the value sampled before the seventh piece.
        Assert.True(bin.LocalPosition.X > rolling, "the bin kept rolling instead of starting again");
        run.StepSeconds(2);
        Assert.Equal(L.DustbinAwayX, bin.LocalPosition.X, 3);
    }

    [Fact]
    public void AWaterGunShowsItsJetOnPressAndStartsItsSprayOnceOverManyDragSteps()
    {
        var run = InThePlayground();
        var gun = ArmedTool(run, L.WaterGun);
        int order = run.Get<SpriteRenderer>(L.WaterGun).SortingOrder;
        var drag = gun.GetComponent<CleaningDrag>()!;
        var at = run.ScreenOf(gun.Position);

        // Pressing shows the jet, the gun's first child, but stays silent; the sound waits for the
        // first drag step.
        drag.Press(at);
        Assert.True(gun.GetChild(0).ActiveSelf);
        Assert.Equal(0, run.Audio.PlayCount("spray-loop"));
        // Thirty drag steps must give one play, since a restart on every step would raise the
        // count to 30.
        for (int i = 0; i < 30; i++) drag.Drag(at);
        Assert.Equal(1, run.Audio.PlayCount("spray-loop"));
        // Unlike litter, a pressed tool keeps its sorting order.
        Assert.Equal(order, run.Get<SpriteRenderer>(L.WaterGun).SortingOrder);

        drag.Release();
        Assert.False(gun.GetChild(0).ActiveSelf);
        Assert.False(run.Get<AudioSource>(L.SpraySound).IsPlaying);
    }

    [Fact]
    public void TheSprayBottlesMistStartsOnTheFirstDragStepNotOnPressAndStopsOnRelease()
    {
        var run = InThePlayground();
        var bottle = ArmedTool(run, L.Cleaner);
        var drag = bottle.GetComponent<CleaningDrag>()!;
        var mist = bottle.GetChild(0).GetComponent<ParticleSystem>()!;
        var at = run.ScreenOf(bottle.Position);

        // The mist is a particle system on the bottle's first child, and unlike the gun's jet it
        // does not react to the press.
        drag.Press(at);
        Assert.False(mist.IsPlaying);
        for (int i = 0; i < 30; i++) drag.Drag(at);
        Assert.True(mist.IsPlaying);
        Assert.Equal(1, run.Audio.PlayCount("spray1-loop"));

        drag.Release();
        Assert.False(mist.IsPlaying);
        Assert.False(run.Get<AudioSource>(L.Spray1Sound).IsPlaying);
    }

    [Fact]
    public void ReleasingAnyObjectStopsTheSprayAndRubbingSounds()
    {
        var run = InThePlayground();
        // The sounds are started by hand, so that releasing a piece of litter, which makes none of
        // them, has something to stop.
        foreach (var cue in new[] { L.SpraySound, L.Spray1Sound, L.RubSound }) run.Get<AudioSource>(cue).Play();
        run.PickUp(L.Litter[1].Piece.Name);
        run.Release();
        foreach (var cue in new[] { L.SpraySound, L.Spray1Sound, L.RubSound }) Assert.False(run.Get<AudioSource>(cue).IsPlaying, cue);
    }

    [Fact]
    public void RetiringAToolTakesItsDragPulseAndColliderAndHidesIt()
    {
        var run = InThePlayground();
        var tool = ArmedTool(run, "Sponge");
        tool.GetComponent<CleaningDrag>()!.OnEnableFalse();
        // The removed components are still attached until this frame has run.
        run.Step();
        Assert.False(tool.ActiveSelf);
        Assert.Null(tool.GetComponent<CleaningDrag>());
        Assert.Null(tool.GetComponent<selectEffect>());
        Assert.Null(tool.GetComponent<BoxCollider>());
    }

    /// <summary>A tool switched on at a free spot and armed as the controller arms an arrived tool.</summary>
    private static Platform.Engine.SceneObject ArmedTool(PlaygroundRun run, string name)
    {
        // Adding the components by hand skips the slide to the tray that CleaningObj.Adding would
        // start, so the tool can be used at once.
        var tool = run.Find(name);
        tool.LocalPosition = new Vector3(-1, -1.5f, 0);
        tool.SetActive(true);
        tool.AddComponent<CleaningDrag>();
        tool.AddComponent<selectEffect>();
        run.Step();
        return tool;
    }
}
