/*
 * Checks components that turn an object about z. Turning builds a scene for a named component, and
 * the theory runs it for a number of frames and compares the angle within a small slack. The tyre
 * tests set their own frame time to show that the turn follows elapsed time, not the number of
 * frames.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Effects;

public sealed class TurnTests
{
    private static EngineFixture Turning(string effect) => effect switch
    {
        nameof(rotateObj) => EffectScene.With<rotateObj>(),
        nameof(ButtonEffect) => EffectScene.With<ButtonEffect>(),
        nameof(LoopRotate) => EffectScene.With<LoopRotate>(),
        nameof(Rotation) => EffectScene.With<Rotation>(),
        _ => throw new ArgumentException(effect),
    };

    /// <summary>
    /// The first two components swing back to 0, the others keep turning: LoopRotate does −45° a
    /// second, so 10 s make −450°, and Rotation does −20° a second on top of its 5° start.
    /// </summary>
    [Theory]
    [InlineData(nameof(rotateObj), 1f, 2f)]
    [InlineData(nameof(rotateObj), 2f, 0f)]
    [InlineData(nameof(ButtonEffect), 7f / 30f, 7f)]
    [InlineData(nameof(ButtonEffect), 14f / 30f, 0f)]
    [InlineData(nameof(LoopRotate), 2f, -90f)]
    [InlineData(nameof(LoopRotate), 10f, -450f)]
    [InlineData(nameof(Rotation), 1f, 5f - 20f)]
    [InlineData(nameof(Rotation), 10f, 5f - 200f)]
    public void EachTurnerReachesItsAngleAtItsSpeed(string effect, float seconds, float degrees)
    {
        var fixture = Turning(effect);
        var thing = fixture.Find("Thing");
        // Rounding matters because 7 / 30 × 60 may come out just under 14 in floating point, and a
        // bare cast would lose a frame.
        fixture.Step((int)MathF.Round(seconds * 60));
        // One frame of slack at the turner's speed.
        Assert.InRange(EffectScene.Wrapped(thing.EulerAngles.Z - degrees), -0.8f, 0.8f);
    }

    [Fact]
    public void TheSpinStartsWithAFiveDegreeNudge()
    {
        var fixture = EffectScene.With<Rotation>(euler: new Vector3(0, 0, 30));
        var thing = fixture.Find("Thing");
        fixture.Step();
        // The nudge gives 30 + 5 = 35; a frame of spin takes off at most 20 / 60 = 0.33, so both
        // 35 and 34.67 pass.
        Assert.InRange(thing.EulerAngles.Z, 34.5f, 35.001f);
    }

    [Theory]
    [InlineData(0.02f, 1, -2f)]
    [InlineData(0.1f, 3, -30f)]
    public void TheTyreTurnsAHundredDegreesASecondClockwise(float frameTime, int frames, float degrees)
    {
        var fixture = EffectScene.With<TyreRotate>(euler: new Vector3(0, 0, 10));
        fixture.Step(frames, frameTime);
        Assert.Equal(10 + degrees, fixture.Find("Thing").LocalEulerAngles.Z, 4);
    }

    [Fact]
    public void ADisabledTyreStandsStill()
    {
        var fixture = EffectScene.With<TyreRotate>();
        var thing = fixture.Find("Thing");
        // The angle is read after one enabled frame, so the exact comparison starts from a tyre
        // that has already run.
        fixture.Step();
        thing.GetComponent<TyreRotate>()!.Enabled = false;
        float angle = thing.LocalEulerAngles.Z;
        fixture.Step(10);
        Assert.Equal(angle, thing.LocalEulerAngles.Z);
    }
}
