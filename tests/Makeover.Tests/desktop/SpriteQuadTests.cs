using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Rendering;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class SpriteQuadTests
{
    private static readonly RectangleF Whole = new(0, 0, 1, 1);

    [Fact]
    public void AWholePictureFillsTheUnitSquare()
    {
        var quad = SpriteQuad.For(Whole, Whole);
        Assert.Equal(new SpriteQuad(new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), Whole), quad);
    }

    [Theory]
    // content is the right half: the quad is the right half of the square, the source all of the kept pixels
    [InlineData(0, 0, 1, 1, 0.5f, 0, 0.5f, 1, 0, 0.5f, 0.5f, -0.5f, 0, 0, 1, 1)]
    // shown is the top half, content the middle: what lies in both, as a part of the content
    [InlineData(0, 0, 1, 0.5f, 0.25f, 0.25f, 0.5f, 0.5f, -0.25f, 0.25f, 0.25f, 0, 0, 0, 1, 0.5f)]
    public void OnlyWhatIsBothShownAndKeptIsDrawn(
        float vx, float vy, float vw, float vh, float cx, float cy, float cw, float ch,
        float left, float top, float right, float bottom, float sx, float sy, float sw, float sh)
    {
        var quad = SpriteQuad.For(new RectangleF(vx, vy, vw, vh), new RectangleF(cx, cy, cw, ch));
        Assert.Equal(new Vector2(left, top), quad.TopLeft);
        Assert.Equal(new Vector2(right, bottom), quad.BottomRight);
        Assert.Equal(new RectangleF(sx, sy, sw, sh), quad.Source);
    }

    [Fact]
    public void AShownPartOutsideTheContentDrawsNothing() =>
        Assert.True(SpriteQuad.For(new RectangleF(0, 0, 0.3f, 1), new RectangleF(0.5f, 0, 0.5f, 1)).IsEmpty);
}
