/*
 * Plays the wardrobe through WardrobeRun and checks its rules: which clothes exclude or bring back
 * others, what an item sets off, how grids open, which button pulses, how a made-up face is
 * attached and what leaving drops. Each test starts a fresh run, so nothing worn or counted
 * carries over. The clothing rules are driven by calling the canvas through Choose, while the
 * grid, pulse and leaving tests tap buttons and let frames pass.
 */
using System.Numerics;
using Makeover.Game.App;
using Makeover.Game.DressUp;
using Makeover.Game.Effects;
using Makeover.Platform.Particles;
using Makeover.Tests.App;
using Xunit;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Tests.DressUp;

public sealed class DressUpRuleTests
{
    /// <summary>
    /// Choices as "Category:number" (a bare "Category" is a selection that puts nothing on), then what she
    /// wears as top, bottom and dress ("-" for none), and whether a dress still waits for a top or bottom.
    /// </summary>
    [Theory]
    [InlineData("BodyDress:2 BodyTop:3", "BlouseDots", "SkirtPleats", "-", false)]
    [InlineData("BodyDress:2 BodyBottoms:4", "TeeHearts", "JeansTeal", "-", false)]
    [InlineData("BodyDress:1 BodyShoes:2 BodyHairs:3 BodyBags:4", "-", "-", "GownStars", true)]
    [InlineData("BodyDress:1 BodyShoes:2 BodyHairs:3 BodyBags:4 BodyTop:6", "SailorTop", "SkirtPleats", "-", false)]
    [InlineData("BodyDress:3 BodyTop:2 BodyBottoms:5", "TeeStripes", "SkirtStripes", "-", false)]
    [InlineData("BodyDress:3 BodyDress:5", "-", "-", "DressBlossoms", true)]
    [InlineData("BodyBottoms BodyTop:2", "TeeStripes", "-", "-", false)]
    [InlineData("BodyTop:5 BodyBottoms:2", "TopRuffle", "ShortsDenim", "-", false)]
    public void ADressTakesOffTopAndBottomAndTheNextTopOrBottomBringsTheFirstOfTheOtherHalf(
        string choices, string top, string bottom, string dress, bool waiting)
    {
        var run = new WardrobeRun(withMadeUpFace: false);
        // In "BodyDress:2 BodyBottoms:4" the dress clears both halves, then the bottom removes the
        // dress and brings TeeHearts, the first top. In "BodyBottoms BodyTop:2" no dress came
        // before, so the top brings no bottom.
        foreach (var choice in choices.Split(' ')) Choose(run, choice);

        Assert.Equal(Expect(top), run.Worn(Tops));
        Assert.Equal(Expect(bottom), run.Worn(Bottoms));
        Assert.Equal(Expect(dress), run.Worn(Dresses));
        // Shoes, hair and bags leave the flag set, which is why a top chosen after them still
        // brings SkirtPleats.
        Assert.Equal(waiting, run.Canvas.Top_Null);
    }

    [Theory]
    [InlineData(Tops, 1)]
    [InlineData(Hairs, 4)]
    [InlineData(Bags, 6)]
    public void AnItemPutsOnOnlyItselfWithItsCategorysBurstAndTheButtonSound(string category, int number)
    {
        var run = new WardrobeRun(withMadeUpFace: false);
        Choose(run, $"{category}:{number}");
        run.Step();

        // Item numbers count from 1, so number 4 is the element at index 3.
        Assert.Equal(new[] { ItemsOf(category).ElementAt(number - 1).Name }, run.Worn(category));
        var burst = Array.Find(Categories, c => c.Name == category)!.Burst;
        var bursts = run.Find(FinalParticles).Children.Select(b => b.GetComponent<ParticleSystem>()!.IsPlaying).ToArray();
        // Burst is an index among the children of FinalParticles. One flag per child is compared,
        // so a second burst playing fails as surely as none: index 1 of three expects false, true,
        // false.
        Assert.Equal(Enumerable.Range(0, bursts.Length).Select(i => i == burst), bursts);
        Assert.Equal(1, run.Audio.PlayCount("button"));
    }

    [Fact]
    public void EveryGridButtonPressPlaysTheGridSoundAndAnOpenGridStaysOpen()
    {
        var run = new WardrobeRun(withMadeUpFace: false);
        run.Tap("ShoesBtn");
        run.Tap("ShoesBtn");
        Assert.Equal(2, run.Audio.PlayCount("grid"));
        var grids = run.Canvas.GridsCanvas.Select(g => g.LocalPosition.X).ToArray();
        // Index 4 is the shoes grid. Positions are compared exactly, so a grid still on its way
        // would fail; Tap leaves half a second after the lift for it to arrive.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == 4 ? GridInX : GridOutX), grids);

        run.Tap("HairsBtn");
        Assert.Equal(GridOutX, run.Find("ShoesGrid").LocalPosition.X);
        Assert.Equal(GridInX, run.Find("HairsGrid").LocalPosition.X);
    }

    [Fact]
    public void UntilTheFirstItemIsOnTheNextThingToTapBreathes()
    {
        var run = new WardrobeRun(withMadeUpFace: false);
        // With no grid open the hint is on a category button; once one opens it moves to an item
        // inside, and the single-name arrays prove that the earlier pulse has ended.
        Assert.Equal(new[] { "TopsBtn" }, Breathing(run));

        run.Tap("ShoesBtn");
        Assert.Equal(new[] { "SneakersBtn" }, Breathing(run));
        run.Tap("BagsBtn");
        Assert.Equal(new[] { "HeartPurseBtn" }, Breathing(run));

        // The clutch is not the item that pulsed: putting on another one ends the hints too, and
        // opening a further grid does not restart them.
        run.Tap("ClutchBtn");
        Assert.Empty(Breathing(run));
        run.Tap("HairsBtn");
        Assert.Empty(Breathing(run));
    }

    [Fact]
    public void TheCarriedFaceSitsOnTheNeckWithoutItsHairAndHerOwnFaceGoes()
    {
        var run = new WardrobeRun(withMadeUpFace: true);
        var face = run.Find(Carried.MakeFace);
        var girl = run.Find(Characters);

        Assert.Same(girl, face.Parent);
        Assert.True(Vector3.Distance(new Vector3(CharacterPlace, 0), face.Position) < 1e-5f, $"the face is at {face.Position}");
        // LossyScale is the scale in the world, parents included, so the face must end at the
        // girl's own scale and not have it applied twice.
        Assert.Equal(new Vector3(CharacterScale, CharacterScale, 1), face.LossyScale);
        Assert.False(run.Find(Carried.Hairii).ActiveSelf);
        Assert.False(run.Find(Carried.Bandii).ActiveSelf);
        Assert.False(run.Find(PlainFace).ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingByTheBackKeyAndYesLeadsToTheSelectionAndCarriesNothing(bool withMadeUpFace)
    {
        var run = new WardrobeRun(withMadeUpFace);
        run.Run.Back();
        // The back key alone must not change the scene; only the tap on LeaveYes does.
        Assert.Equal(SceneNames.DressUp, run.Run.Scene);
        run.Run.StepSeconds(0.5f);
        run.Run.Tap("LeaveYes");

        Assert.Equal(SceneNames.Selection, run.Run.Scene);
        // Survivors are the objects kept across scene loads. The girl or the face left among them
        // would turn up in the selection scene.
        Assert.DoesNotContain(run.Engine.Scenes.Survivors, s => s.Name is Characters or Carried.MakeFace);
    }

    /// <summary>The buttons that pulse, the next button (which breathes all along) aside.</summary>
    private static string[] Breathing(WardrobeRun run) =>
        run.Engine.Lifecycle.All.OfType<AttentionPulse>().Select(p => p.Owner.Name).Where(n => n != NextBtn).ToArray();

    /// <summary>
    /// Calls the canvas directly, with no frame run between choices. The category has to be
    /// selected first because BtnClick receives only a number: "BodyTop:3" becomes
    /// FindObjs("BodyTop"), then BtnClick(3).
    /// </summary>
    private static void Choose(WardrobeRun run, string choice)
    {
        var parts = choice.Split(':');
        run.Canvas.FindObjs(parts[0]);
        if (parts.Length > 1) run.Canvas.BtnClick(int.Parse(parts[1]));
    }

    /// <summary>
    /// Worn returns an array, so "-" demands that nothing is on, and a name demands that item and
    /// no second one beside it.
    /// </summary>
    private static string[] Expect(string item) => item == "-" ? Array.Empty<string>() : new[] { item };
}
