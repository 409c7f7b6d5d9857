/*
 * Drives the make-up table through MakeupRun and checks which grid is in view, which layer shows
 * and whether the table is locked. A lens takes effect at once and leaves the table open, while
 * the colours for tools lock it, show a transparent layer and arm the tool after a hop. Most
 * checks read the scene objects right after a tap or a few steps later, so the number of steps
 * decides what state is seen. The picked colour lives in the static MakeupObj.WorkObj, which
 * outlasts a single run. The last tests cover the two ways out of the scene.
 */
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Makeup;
using Makeover.Platform.Particles;
using Makeover.Platform.Rendering;
using Xunit;
using L = Makeover.Game.Makeup.MakeupLayout;

namespace Makeover.Tests.Makeup;

/// <summary>The table, its grids and the colour picks.</summary>
public sealed class MakeupTableTests
{
    /// <summary>
    /// Taken by its place in L.Kinds, so a change of order there would point the lens tests at
    /// another kind.
    /// </summary>
    private static readonly L.Kind Lenses = L.Kinds[0];

    private static float GridX(MakeupRun run, L.Kind kind) => run.Grid(kind).LocalPosition.X;

    private static bool ItemEnabled(MakeupRun run, L.Kind kind) => run.Get<TouchButton>(kind.Item).Enabled;

    [Fact]
    public void TheSceneStartsWithNothingPickedTheTableOpenAndEveryGridOut()
    {
        // WorkObj is static, so a value left by an earlier scene would survive; a non-zero one is
        // planted to show that starting the scene resets it.
        MakeupObj.WorkObj = 4;
        var run = new MakeupRun();

        Assert.Equal(0, MakeupObj.WorkObj);
        Assert.Equal(1, run.Banner.Hides);
        Assert.True(run.TableOpen);
        Assert.All(L.Kinds, k => Assert.Equal(L.GridOut, GridX(run, k)));
        Assert.All(L.Kinds, k => Assert.All(run.Find(k.Group).Children, layer => Assert.False(layer.ActiveSelf)));
    }

    [Fact]
    public void ALensGoesOnAtOnceAndItsGridStaysOpenWithTheWholeTableEnabled()
    {
        var run = new MakeupRun();
        // Set after the scene has started, so that finding 3 again at the end proves that a lens
        // pick leaves WorkObj alone. Lens 5 stored as a tool colour would have made it 4.
        MakeupObj.WorkObj = 3;
        run.OpenGrid(Lenses);
        Assert.False(ItemEnabled(run, Lenses));

        run.Tap($"{Lenses.GridName}3");
        run.Tap($"{Lenses.GridName}5");

        // Colours count from 1 and layers from 0: pick 5 lights index 4, and the layer of pick 3,
        // index 2, must be off again.
        Assert.Equal(new[] { false, false, false, false, true, false }, run.Find(L.EyeLens).Children.Select(c => c.ActiveSelf));
        Assert.Equal(1, run.Alpha(run.Layer(Lenses, 5)));
        Assert.True(run.TableOpen);
        Assert.Equal(3, MakeupObj.WorkObj);
        Assert.True(run.Find(L.FinalParticles).GetChild(0).GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Equal(2, run.Audio.PlayCount("sparkle"));
        run.StepSeconds(0.5f);
        Assert.Equal(L.GridIn, GridX(run, Lenses), 3);

        // Pressed again, the lens item leaves its grid where it is and waits again.
        run.Tap(Lenses.Item);
        run.StepSeconds(0.5f);
        Assert.Equal(L.GridIn, GridX(run, Lenses), 3);
        Assert.False(ItemEnabled(run, Lenses));
    }

    [Fact]
    public void AnotherItemSlidesItsGridInAndTheOpenOneOut()
    {
        var run = new MakeupRun();
        var blush = L.KindOfTool(L.BlushBrush);
        var kit = L.KindOfTool(L.KitBrush);
        run.OpenGrid(blush);

        run.OpenGrid(kit);
        // OpenGrid returns once the new grid is in place; the extra time lets the old one finish
        // its slide out.
        run.StepSeconds(0.3f);

        Assert.Equal(L.GridOut, GridX(run, blush), 3);
        Assert.Equal(L.GridIn, GridX(run, kit), 3);
        Assert.True(ItemEnabled(run, blush));
        Assert.False(ItemEnabled(run, kit));
    }

    [Theory]
    [InlineData(L.BlushBrush, 2)]
    [InlineData(L.MascaraBrush, 4)]
    [InlineData(L.LinerBrush, 6)]
    [InlineData(L.Lipstick, 1)]
    [InlineData(L.KitBrush, 3)]
    public void AColourForAToolLocksTheTableShowsItsEmptyLayerAndDressesTheToolBeforeItHops(string tool, int colour)
    {
        var run = new MakeupRun();
        var kind = L.KindOfTool(tool);
        // Noted before the pick, so that the end of the hop can be compared with where the tool
        // lay.
        var rest = run.Find(tool).LocalPosition;
        run.OpenGrid(kind);
        int palettes = run.Audio.PlayCount("palette");

        run.Tap($"{kind.GridName}{colour}");

        Assert.True(run.TableLocked);
        Assert.Equal(palettes + 1, run.Audio.PlayCount("palette"));
        // WorkObj holds the colour counted from 0, so mascara 4 is stored as 3.
        Assert.Equal(colour - 1, MakeupObj.WorkObj);
        var layers = run.Find(kind.Group).Children;
        // Builds the expected pattern with a single true at the picked colour; for colour 2 it
        // starts false, true, false.
        Assert.Equal(Enumerable.Range(1, layers.Count).Select(n => n == colour), layers.Select(l => l.ActiveSelf));
        // The layer is active but fully transparent, so the pick alone puts no colour on the face.
        Assert.Equal(Color4.White.WithAlpha(0), run.Layer(kind, colour).GetComponent<SpriteRenderer>()!.Color);
        // The blush brush has one look for every blush.
        Assert.Equal(kind.ToolLook(colour) ?? L.BlushBrushArt, run.Get<SpriteRenderer>(tool).Sprite!.Key);
        Assert.False(run.Draggable(tool));

        // The tool gets its MakeupDrag only when the hop is over, which is why it was not
        // draggable just after the tap.
        run.StepUntil(() => run.Draggable(tool), 0.4f, "the hop");
        Assert.NotNull(run.Find(tool).GetComponent<ScaleBtnEffect>());
        Assert.Equal(rest, run.Find(tool).LocalPosition);
        run.StepSeconds(0.3f);
        Assert.Equal(L.GridOut, GridX(run, kind), 3);
    }

    [Fact]
    public void WhileAToolIsArmedNoTableItemOpensItsGrid()
    {
        var run = new MakeupRun();
        run.Arm(L.BlushBrush, 1);
        var mascara = L.KindOfTool(L.MascaraBrush);

        run.Tap(mascara.Item);
        run.StepSeconds(0.5f);

        // Compared without a tolerance, because a grid that never started to move stands exactly
        // at GridOut.
        Assert.Equal(L.GridOut, GridX(run, mascara));
        Assert.True(run.TableLocked);
    }

    [Fact]
    public void APickFromAGridStillSlidingOutWhileAToolIsOnItsWayOrArmedIsIgnored()
    {
        var run = new MakeupRun();
        var blush = L.KindOfTool(L.BlushBrush);
        run.OpenGrid(blush);
        run.Tap($"{blush.GridName}1");

        // One pick during the hop, one once the brush is armed; a lens in between.
        run.Controller.BlushOnsClick(4);
        run.StepUntil(() => run.Draggable(L.BlushBrush), 1, "the brush to be armed");
        run.Controller.LensClick(2);
        run.Controller.MascarasClick(3);
        run.Step(30);

        // The first pick, colour 1, is stored as 0. Had blush 4 been accepted this would be 3, and
        // mascara 3 would have made it 2.
        Assert.Equal(0, MakeupObj.WorkObj);
        Assert.True(run.Layer(blush, 1).ActiveSelf);
        Assert.False(run.Layer(blush, 4).ActiveSelf);
        // A second accepted pick could arm the brush twice, so the number of drag components is
        // checked and not just their presence.
        Assert.Single(run.Find(L.BlushBrush).GetComponents<MakeupDrag>());
        Assert.False(run.Draggable(L.MascaraBrush));
        Assert.All(run.Find(L.EyeLens).Children, lens => Assert.False(lens.ActiveSelf));
        Assert.True(run.TableLocked);
    }

    [Theory]
    [InlineData(L.BlushBrush)]
    [InlineData(L.Lipstick)]
    [InlineData(L.KitBrush)]
    public void ASecondColourOfAKindTakesTheFirstOffTheFaceAtOnce(string tool)
    {
        var run = new MakeupRun();
        var kind = L.KindOfTool(tool);
        run.Arm(tool, 1);
        run.RubOn(tool);
        run.Release();
        Assert.True(run.LayerAlpha(kind, 1) >= 1);

        run.OpenGrid(kind);
        run.Tap($"{kind.GridName}3");

        // A kind may have no OpenEyeGroup; OfType drops that null, and then only the main group is
        // checked.
        foreach (var group in new[] { kind.Group, kind.OpenEyeGroup }.OfType<string>())
        {
            // Child 0 is the layer of colour 1, already rubbed on, and child 2 that of colour 3.
            // The old one must lose its alpha as well as being switched off, or it would come back
            // fully painted when picked again.
            var first = run.Find(group).GetChild(0);
            var picked = run.Find(group).GetChild(2);
            Assert.False(first.ActiveSelf);
            Assert.Equal(0, run.Alpha(first));
            Assert.True(picked.ActiveSelf);
            Assert.Equal(0, run.Alpha(picked));
        }
    }

    [Fact]
    public void LeavingByTheBackKeyAndYesLeadsToTheSelectionAndCarriesNothing()
    {
        var run = new MakeupRun();
        run.HoldBack(2);
        run.Step();
        // Holding the back key does not leave by itself; the scene changes only after LeaveYes is
        // tapped.
        Assert.Equal(SceneNames.MakeUp, run.Run.Scene);
        run.Run.StepSeconds(0.5f);
        run.Run.Tap("LeaveYes");

        Assert.Equal(SceneNames.Selection, run.Run.Scene);
        Assert.Null(run.Engine.Find(L.Carried.MakeFace));
        Assert.Null(run.Engine.Find(L.Characters));
    }

    [Fact]
    public void TheNextButtonTakesTheFaceWithoutItsBodyToTheWardrobe()
    {
        var run = new MakeupRun();
        var characters = run.Find(L.Characters);

        run.Tap(L.NextButton);
        // The tap must not change the scene at once, since her hop plays first.
        Assert.Equal(SceneNames.MakeUp, run.Run.Scene);
        run.StepUntil(() => run.Run.Scene == SceneNames.DressUp, 2, "the wardrobe after her happy hop");
        Assert.Equal(1, run.Audio.PlayCount("tada"));
        // The very same object is found under the carried name, so the face is handed over with
        // its make-up and not built anew.
        Assert.Same(characters, run.Engine.Find(L.Carried.MakeFace));
        Assert.False(characters.FindChild(L.Body)!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.NotNull(characters.FindChild(L.Hair));
        Assert.NotNull(characters.FindChild(L.Band));
    }
}
