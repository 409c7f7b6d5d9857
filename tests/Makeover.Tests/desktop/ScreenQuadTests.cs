using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class ScreenQuadTests
{
    private static readonly RectangleF View = new(0, 80, 1440, 960);
    private static readonly SpriteQuad Unit = SpriteQuad.For(new RectangleF(0, 0, 1, 1));

    /// <summary>The unit square scaled to a size, turned, and centred on a pixel.</summary>
    private static ScreenQuad Placed(float width, float height, float degrees, float x, float y) => ScreenQuad.Of(Unit,
        Matrix3x2.CreateScale(width, height) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(x, y));

    [Theory]
    [InlineData(-1500, 1000, 0, true)] // scaled and flipped: still upright
    [InlineData(3000, 3000, 10, false)] // turned
    public void UprightMeansUnturned(float width, float height, float degrees, bool upright) =>
        Assert.Equal(upright, Placed(width, height, degrees, 720, 560).Upright);

    [Theory]
    [InlineData(100, 100, 0, 720, 560, 10000)] // inside
    [InlineData(100, 100, 0, 0, 560, 5000)] // half off the left edge
    [InlineData(100, 100, 0, 720, -100, 0)] // above the view
    [InlineData(1440, 2000, 0, 720, 560, 1440 * 960)] // only its part in the view counts
    public void PixelsWithinCountsOnlyTheView(float width, float height, float degrees, float x, float y, float pixels) =>
        Assert.Equal(pixels, Placed(width, height, degrees, x, y).PixelsWithin(View), 1f);

    [Fact]
    public void ATurnedQuadFillsItsOwnArea() =>
        Assert.Equal(10000, Placed(100, 100, 45, 720, 560).PixelsWithin(View), 1f);

    [Fact]
    public void ScaleIsWindowPixelsPerDesignPixelAlongTheLargerSide()
    {
        // A 200 x 100 design-pixel picture drawn 300 x 200 pixels large: 1.5 across, 2 down.
        Assert.Equal(2f, Placed(300, 200, 30, 720, 560).Scale(200, 100, Unit), 3);
        // Of a partly shown sprite the part tells the size of the whole.
        var left = SpriteQuad.For(new RectangleF(0, 0, 0.5f, 1));
        Assert.Equal(1.5f, ScreenQuad.Of(left, Matrix3x2.CreateScale(300, 150)).Scale(200, 100, left), 3);
    }
}
