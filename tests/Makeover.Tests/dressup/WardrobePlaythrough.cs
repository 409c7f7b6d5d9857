using Makeover.Game.App;
using Makeover.Game.Common;
using Xunit;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Tests.DressUp;

/// <summary>
/// The wardrobe played by one finger: every category, a dress followed by a top and by a bottom, then the
/// next button. The same script makes the replay fixture, so it is kept apart from the tests that call it.
/// </summary>
internal static class WardrobePlaythrough
{
    public static void Play(WardrobeRun run)
    {
        Choose(run, "TopsBtn", "TeeStripes");
        Assert.Equal(new[] { "TeeStripes" }, run.Worn(Tops));
        Assert.Equal(new[] { "SkirtPleats" }, run.Worn(Bottoms));

        Choose(run, "DressesBtn", "DressDots");
        Assert.Empty(run.Worn(Tops));
        Assert.Empty(run.Worn(Bottoms));

        // A top after a dress: the dress comes off and the first bottom comes back.
        Choose(run, "TopsBtn", "TopStars");
        Assert.Empty(run.Worn(Dresses));
        Assert.Equal(new[] { "SkirtPleats" }, run.Worn(Bottoms));

        Choose(run, "DressesBtn", "GownStars");
        Choose(run, "HairsBtn", "HairBob");
        Assert.True(run.Canvas.Top_Null);

        // A bottom after the dress, with a hairstyle between: the first top comes back.
        Choose(run, "BottomsBtn", "TutuStars");
        Assert.Empty(run.Worn(Dresses));
        Assert.Equal(new[] { "TeeHearts" }, run.Worn(Tops));

        Choose(run, "ShoesBtn", "Boots");
        Choose(run, "BagsBtn", "HeartPurse");
        Assert.Equal(new[] { "HeartPurse" }, run.Worn(Bags));

        run.Tap("NextBtn");
        // She twirls and hops in her new clothes before the photo shoot.
        Assert.Equal(SceneNames.DressUp, run.Engine.Scenes.Current!.Name);
        run.StepSeconds(Finale.TwirlSeconds + Finale.HopSeconds);
        Assert.Equal(SceneNames.DressUpPhoto, run.Engine.Scenes.Current!.Name);
    }

    /// <summary>Opens a category's grid and taps one of its items.</summary>
    private static void Choose(WardrobeRun run, string gridButton, string item)
    {
        run.Tap(gridButton);
        run.Tap(item + "Btn");
        Assert.Contains(item, run.Find(item).Parent!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
    }
}
