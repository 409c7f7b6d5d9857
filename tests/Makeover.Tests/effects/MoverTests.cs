/*
 * Checks the components that swing an object between its starting point and a far end. Mover turns
 * a component's name into an EffectScene fixture, and the theory then samples two passes on that
 * one fixture, reading the last frame of each. A second scene puts the hand under a scaled parent
 * to tell local movement from world movement.
 */
using System.Numerics;
using Makeover.Game.Effects;
using Makeover.Platform.Engine;
using Makeover.Tests.Engine;
using Xunit;

namespace Makeover.Tests.Effects;

public sealed class MoverTests
{
    private static EngineFixture Mover(string effect, Vector3 at) => effect switch
    {
        nameof(HandMove) => EffectScene.With<HandMove>(position: at),
        nameof(HandRight) => EffectScene.With<HandRight>(position: at),
        nameof(LeftArrowEffect) => EffectScene.With<LeftArrowEffect>(position: at),
        nameof(DownArrowEffect) => EffectScene.With<DownArrowEffect>(position: at),
        _ => throw new ArgumentException(effect),
    };

    /// <summary>
    /// HandMove's pass is 0.1 / 0.15 = 0.667 s, sampled as 40 frames. The hands keep the starting z
    /// of 2, while both arrows must end at z 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(HandMove), 0.1f / 0.15f, 1f, 0.9f, 2f)]
    [InlineData(nameof(HandRight), 0.1f / 0.15f, 0.9f, 1f, 2f)]
    [InlineData(nameof(LeftArrowEffect), 0.5f, 1.2f, 1f, 0f)]
    [InlineData(nameof(DownArrowEffect), 0.5f, 1f, 0.8f, 0f)]
    public void EachMoverSwingsFromWhereItStandsToItsFarEndAndBack(string effect, float pass, float x, float y, float z)
    {
        var fixture = Mover(effect, new Vector3(1, 1, 2));
        var thing = fixture.Find("Thing");
        var far = fixture.Sample(pass, () => thing.Position);
        Assert.Equal(x, far[^1].X, 2);
        Assert.Equal(y, far[^1].Y, 2);
        Assert.Equal(z, far[^1].Z, 2);
        // Sampling goes on from the far end, so this last frame is the end of the return pass.
        var back = fixture.Sample(pass, () => thing.Position);
        Assert.Equal(1f, back[^1].X, 2);
        Assert.Equal(1f, back[^1].Y, 2);
    }

    [Fact]
    public void TheHandBobsInItsParentsSpace()
    {
        var fixture = new EngineFixture(scene =>
        {
            var parent = scene.Create("Parent");
            parent.LocalPosition = new Vector3(3, 0, 0);
            parent.LocalScale = new Vector3(2, 2, 1);
            var hand = scene.Create("Hand", parent);
            hand.LocalPosition = new Vector3(0, 1, 0);
            hand.AddComponent<HandMove>();
        });
        var hand = fixture.Find("Hand");
        var local = fixture.Sample(0.1f / 0.15f, () => hand.LocalPosition);
        Assert.Equal(0.9f, local[^1].Y, 2);
        // World values follow from the parent: x is 3 + 2 × 0 = 3 and y is 2 × 0.9 = 1.8.
        Assert.Equal(3f, hand.Position.X, 4);
        Assert.Equal(1.8f, hand.Position.Y, 2);
    }
}
