/*
 * Checks the components that animate an object's scale by sampling LocalScale after each frame.
 * The pulses start from the object's own scale and rise above it, whereas the jelly heads for
 * fixed sizes whatever the start, so the scenes use scales other than one to tell the two apart.
 * Axes an effect must leave alone are compared exactly.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Effects;

public sealed class PulseTests
{
    private static EngineFixture Pulse(string effect, Vector3 scale) => effect switch
    {
        nameof(selectEffect) => EffectScene.With<selectEffect>(scale: scale),
        nameof(ScaleBtnEffect) => EffectScene.With<ScaleBtnEffect>(scale: scale),
        _ => throw new ArgumentException(effect),
    };

    [Theory]
    [InlineData(nameof(selectEffect), 0.03f, 0.7f)]
    [InlineData(nameof(ScaleBtnEffect), 0.05f, 0.5f)]
    public void APulseOnAnObjectOfScaleTwoBreathesAboveItsOwnScale(string effect, float rise, float pass)
    {
        var fixture = Pulse(effect, new Vector3(2, 2, 1));
        var thing = fixture.Find("Thing");
        var scales = fixture.Sample(pass, () => thing.LocalScale);
        // The rise is added, not multiplied: selectEffect must reach 2 + 0.03 = 2.03, where a
        // factor of 1.03 would give 2.06.
        Assert.Equal(2 + rise, scales[^1].X, 3);
        Assert.All(scales, s => Assert.Equal(s.X, s.Y));
        Assert.All(scales, s => Assert.Equal(1f, s.Z));
        // Ping-pong: back down, then up again at the end of the third pass.
        var later = fixture.Sample(2 * pass, () => thing.LocalScale);
        Assert.Contains(later, s => s.X < 2 + rise / 2);
        Assert.Equal(2 + rise, later[^1].X, 3);
    }

    [Fact]
    public void TheGentlePulseComesBackExactlyToItsStartingScale()
    {
        var fixture = EffectScene.With<selectEffect>(scale: new Vector3(2, 2, 1));
        var thing = fixture.Find("Thing");
        // 1.4 s is 84 frames, two passes of 0.7 s, so the samples hold both the peak near 2.03 and
        // the return to 2.
        var scales = fixture.Sample(1.4f, () => thing.LocalScale.X);
        Assert.InRange(scales.Min(), 1.9999f, 2.0005f);
        Assert.InRange(scales.Max(), 2.0295f, 2.0301f);
    }

    [Fact]
    public void JellyGoesToAbsoluteSizesAndKeepsChainingItsTwoSteps()
    {
        var fixture = EffectScene.With<jelly_effect2>(scale: new Vector3(2, 2, 1.5f));
        var thing = fixture.Find("Thing");
        var first = fixture.Sample(1f, () => thing.LocalScale);
        // A start at scale 2 must still land near 0.95 within a second, which a size relative to
        // the start would not do.
        Assert.InRange(first[^1].X, 0.95f, 0.97f);
        Assert.Equal(first[^1].X, first[^1].Y);
        Assert.All(first, s => Assert.Equal(1.5f, s.Z));
        var second = fixture.Sample(1f, () => thing.LocalScale.X);
        Assert.InRange(second[^1], 0.98f, 1.0f);
        // The low turn at 0.95 falls inside this second, before the scale climbs back towards 1;
        // the third second then ends low again, proving the chain repeats.
        Assert.InRange(second.Min(), 0.95f, 0.952f);
        var third = fixture.Sample(1f, () => thing.LocalScale.X);
        Assert.InRange(third[^1], 0.95f, 0.97f);
    }

    [Fact]
    public void TheArrowStretchChangesTheXScaleOnly()
    {
        var fixture = EffectScene.With<ArrowEffect>(scale: new Vector3(1, 1.5f, 1.2f));
        var thing = fixture.Find("Thing");
        // 0.02 at 0.1 a second: a pass takes 0.2 s.
        var scales = fixture.Sample(0.2f, () => thing.LocalScale);
        Assert.Equal(0.98f, scales[^1].X, 2);
        Assert.All(scales, s => Assert.Equal((1.5f, 1.2f), (s.Y, s.Z)));
        var back = fixture.Sample(0.2f, () => thing.LocalScale.X);
        Assert.Equal(1f, back[^1], 2);
    }
}
