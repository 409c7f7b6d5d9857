/*
 * Checks the plain blink in a scene that holds a single lids object, whose sprite alpha is 1 when
 * shut and 0 when open. Lids builds that scene with or without the effect. Watch both advances the
 * engine and samples the alpha after each frame, so calling it also moves time on for whatever
 * follows.
 */
using Makeover.Game.Makeup;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Makeup;

public sealed class BlinkEffectTests
{
    private static EngineFixture Lids(bool blinking)
    {
        return new EngineFixture(scene =>
        {
            var lids = scene.Create("Blink");
            // Neither white nor fully clear, so a test can tell that the blink's start replaced
            // both the tint and the alpha.
            lids.AddComponent<SpriteRenderer>().Color = new Color4(0.2f, 0.4f, 0.6f, 0.5f);
            if (blinking) lids.AddComponent<BlinkEffect>();
        });
    }

    /// <summary>The lids' alpha at each of the given frames.</summary>
    private static List<float> Watch(EngineFixture f, int frames)
    {
        var lids = f.Find("Blink").GetComponent<SpriteRenderer>()!;
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            seen.Add(lids.Color.A);
        }
        return seen;
    }

    [Fact]
    public void TheEyesOpenAtOnceThenShutAndOpenInTurnWithWhiteLids()
    {
        var f = Lids(blinking: true);
        var lids = f.Find("Blink").GetComponent<SpriteRenderer>()!;
        Assert.Equal(Color4.White.WithAlpha(0), lids.Color);

        var seen = Watch(f, 600);
        Assert.All(seen, a => Assert.True(a is 0 or 1));
        Assert.Contains(1f, seen);
        // Pairs each sample with the next and counts the pairs that differ: 0, 1, 1, 0 gives 2
        // switches.
        int switches = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(switches, 10, 600);
        Assert.Equal((1f, 1f, 1f), (lids.Color.R, lids.Color.G, lids.Color.B));
    }

    [Fact]
    public void AFreshBlinkRunsTwoSequencesAndOneAfterItsObjectComesBack()
    {
        var f = Lids(blinking: true);
        f.Step();
        Assert.Equal(2, f.Engine.Sequences.Count);

        var lids = f.Find("Blink");
        // Switching the object off ends both sequences, and switching it on again starts one, not
        // two.
        lids.SetActive(false);
        f.Step();
        Assert.Equal(0, f.Engine.Sequences.Count);
        lids.SetActive(true);
        f.Step();
        Assert.Equal(1, f.Engine.Sequences.Count);
    }

    [Fact]
    public void RemovingTheBlinkLeavesTheLidsAsTheyAre()
    {
        var f = Lids(blinking: true);
        Watch(f, 30);
        var lids = f.Find("Blink");
        lids.RemoveComponent<BlinkEffect>();
        f.Step();
        // Read after the removal step, since the lids may have been caught shut or open; either
        // way the value must then hold.
        float left = lids.GetComponent<SpriteRenderer>()!.Color.A;

        Assert.All(Watch(f, 180), a => Assert.Equal(left, a));
        Assert.Equal(0, f.Engine.Sequences.Count);
    }

    [Fact]
    public void AddingABlinkAgainRestartsIt()
    {
        var f = Lids(blinking: false);
        var lids = f.Find("Blink");
        lids.GetComponent<SpriteRenderer>()!.Color = Color4.White;
        Watch(f, 10);
        lids.AddComponent<BlinkEffect>();
        // No step comes before this check: adding the component must open the lids at once.
        Assert.Equal(0, lids.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Contains(1f, Watch(f, 300));
    }
}
