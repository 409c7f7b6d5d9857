using Makeover.Game.Common;
using Makeover.Game.Effects;
using Makeover.Game.Spa;
using Makeover.Platform.Ui;
using Xunit;

namespace Makeover.Tests.Spa;

/// <summary>What tells a player who cannot read what to do next in the spa: the one thing that breathes, and the hand that shows it.</summary>
public sealed class SpaGuideTests
{
    private static IdleHint Hint(SpaRun spa) => spa.Get<IdleHint>(ActivityGuide.HintName);

    private static bool HandShown(SpaRun spa) => spa.Get<UiImage>(ActivityGuide.HintName).Enabled;

    private static string? HintAfterAQuietSpell(SpaRun spa)
    {
        spa.StepSeconds(IdleHint.IdleSeconds + 0.2f);
        Assert.True(HandShown(spa));
        return Hint(spa).Target?.Name;
    }

    [Fact]
    public void TheFirstShowerBreathesFromTheStartAndTheHandCarriesItTowardsTheFace()
    {
        var spa = new SpaRun();
        Assert.NotNull(spa.Find(SpaLayout.Shower0).GetComponent<selectEffect>());
        Assert.Equal(SpaLayout.Shower0, HintAfterAQuietSpell(spa));

        // Over one showing the hand travels from the shower to the face, which lies to the left of it.
        var xs = new List<float>();
        for (int i = 0; i < (int)(IdleHint.CycleSeconds * 60); i++)
        {
            spa.Step();
            xs.Add(spa.Find(ActivityGuide.HintName).LocalPosition.X);
        }
        Assert.True(xs.Max() - xs.Min() > 100, $"the hand moved only {xs.Max() - xs.Min()} px");

        spa.PressOn(SpaLayout.Shower0);
        Assert.False(HandShown(spa));
    }

    [Fact]
    public void EachHandOverMovesThePulseAndTheHandToTheNextTool()
    {
        var spa = new SpaRun();
        SpaPlaythrough.Wetting(spa);
        Assert.Equal(SpaLayout.Wash, HintAfterAQuietSpell(spa));
        Assert.Empty(spa.Find(SpaLayout.Shower0).GetComponents<AttentionPulse>());

        SpaPlaythrough.FoamWash(spa);
        Assert.Equal(SpaLayout.Shower, HintAfterAQuietSpell(spa));
        Assert.Empty(spa.Find(SpaLayout.Wash).GetComponents<AttentionPulse>());
    }

    [Fact]
    public void OnceTheScrubsTickIsUpTheTickBreathesAndTheJarDoesNot()
    {
        var spa = new SpaRun();
        SpaPlaythrough.Wetting(spa);
        SpaPlaythrough.FoamWash(spa);
        SpaPlaythrough.Rinse(spa);
        SpaPlaythrough.Drying(spa);
        Assert.NotNull(spa.Find(SpaLayout.Scrub).GetComponent<ScaleBtnEffect>());

        spa.PickUp(SpaLayout.Scrub);
        spa.Carry(SpaLayout.Scrub, SpaLayout.FaceCentre);
        spa.RubAround(SpaLayout.FaceCentre, () => spa.Find(SpaLayout.ScrubRight).LocalScale.X >= SpaLayout.TickPoppedScale - 1e-4f, maxSeconds: 2);
        spa.Release();
        spa.Step();

        Assert.Empty(spa.Find(SpaLayout.Scrub).GetComponents<AttentionPulse>());
        Assert.Equal(SpaLayout.TickArtOf(SpaLayout.ScrubRight), HintAfterAQuietSpell(spa));
    }

    [Fact]
    public void TheRinseAndTheDryingTakeTheirNaturalTimeBecauseTheWashFoamsEveryBubble()
    {
        // Fewer bubbles than the count would let the wash end with the watched first bubble never foamed,
        // and the rinse and the drying would then end on their first step.
        Assert.Equal(bubblesTrig.Goal, SpaLayout.BubblePlaces.Length);

        var spa = new SpaRun();
        SpaPlaythrough.Wetting(spa);
        SpaPlaythrough.FoamWash(spa);
        Assert.Equal(1, spa.FirstAlpha(SpaLayout.Bubbles));
        // The rinse fades the full foam at half an alpha a second; the drying then wipes the drops the rinse left.
        foreach (var (stage, play, atLeast) in new (string, Action<SpaRun>, double)[]
                 {
                     ("rinse", SpaPlaythrough.Rinse, 1.9), ("drying", SpaPlaythrough.Drying, 0.8),
                 })
        {
            double start = spa.Engine.Time.TimeSinceStart;
            play(spa);
            Assert.True(spa.Engine.Time.TimeSinceStart - start >= atLeast, $"the {stage} took only {spa.Engine.Time.TimeSinceStart - start:0.00} s");
        }
    }
}
