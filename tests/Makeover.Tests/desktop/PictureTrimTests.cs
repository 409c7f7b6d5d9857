using System.Drawing;
using Makeover.Desktop.Rendering;
using SkiaSharp;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class PictureTrimTests
{
    private static readonly IEqualityComparer<(float, float, float, float)> Close = EqualityComparer<(float, float, float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f && MathF.Abs(a.Item3 - b.Item3) < 1e-5f && MathF.Abs(a.Item4 - b.Item4) < 1e-5f,
        _ => 0);
    /// <summary>A 100 x 50 picture, clear but for a red block.</summary>
    private static SKBitmap Picture(SKRectI? block, byte alpha = 255)
    {
        var bitmap = new SKBitmap(new SKImageInfo(100, 50, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        if (block is { } b)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.DrawRect(b, new SKPaint { Color = new SKColor(255, 0, 0, alpha) });
        }
        return bitmap;
    }

    [Fact]
    public void KeepsTheVisiblePixelsWithAClearPixelAround()
    {
        var (bitmap, content) = PictureTrim.Trim(Picture(new SKRectI(20, 10, 30, 40)));
        using (bitmap)
        {
            Assert.Equal((12, 32), (bitmap.Width, bitmap.Height));
            Assert.Equal(RectangleF.FromLTRB(19 / 100f, 9 / 50f, 31 / 100f, 41 / 50f), content);
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(1, 1));
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(10, 30));
            Assert.Equal(0, bitmap.GetPixel(11, 31).Alpha);
        }
    }

    [Theory]
    [InlineData(0, 0, 100, 50)] // covers all
    [InlineData(0, 0, 100, 49)] // touches three edges, and the last row is clear: within the one clear pixel kept
    public void APictureReachingItsEdgesIsKeptWhole(int left, int top, int right, int bottom)
    {
        var original = Picture(new SKRectI(left, top, right, bottom));
        var (bitmap, content) = PictureTrim.Trim(original);
        using (bitmap)
        {
            Assert.Same(original, bitmap);
            Assert.Equal(new RectangleF(0, 0, 1, 1), content);
        }
    }

    [Theory]
    [InlineData(0, 0, 100, 50, 255, 0, 0, 100, 48)] // all opaque: the last two rows make no whole block
    [InlineData(0, 0, 100, 50, 200, 0, 0, 0, 0)] // see-through: nothing
    [InlineData(10, 6, 61, 27, 255, 12, 8, 60, 24)] // the blocks of 4 pixels wholly inside
    public void TheOpaqueBlockIsTheLargestOpaqueRectangleOfWholeBlocks(int left, int top, int right, int bottom, byte alpha,
        int x0, int y0, int x1, int y1)
    {
        using var picture = Picture(new SKRectI(left, top, right, bottom), alpha);
        var expected = RectangleF.FromLTRB(x0 / 100f, y0 / 50f, x1 / 100f, y1 / 50f);
        var found = OpaqueBlock.Largest(picture);
        Assert.Equal((expected.Left, expected.Top, expected.Right, expected.Bottom), (found.Left, found.Top, found.Right, found.Bottom), Close);
    }

    [Fact]
    public void TheOpaqueBlockIsTheLargestOfSeveral()
    {
        using var picture = Picture(new SKRectI(0, 0, 8, 8));
        using (var canvas = new SKCanvas(picture)) canvas.DrawRect(new SKRect(40, 0, 100, 48), new SKPaint { Color = SKColors.Blue });
        var found = OpaqueBlock.Largest(picture);
        Assert.Equal((0.4f, 0f, 1f, 48 / 50f), (found.Left, found.Top, found.Right, found.Bottom), Close);
    }

    /// <summary>Crosses of a bar 20 pixels wide from top to bottom and a bar across, 12 or 8 pixels high.</summary>
    public static TheoryData<int, (int, int, int, int)[]> Crosses => new()
    {
        // The wide bar across is the largest; the upright bar shows above and below it, nothing beside it.
        { 12, [(0, 20, 100, 32), (40, 0, 60, 20), (40, 32, 60, 48), (0, 0, 0, 0), (0, 0, 0, 0)] },
        // The upright bar is the largest; the bar across shows on its left and right, nothing whole above or below.
        { 8, [(40, 0, 60, 48), (0, 0, 0, 0), (0, 0, 0, 0), (0, 20, 40, 28), (60, 20, 100, 28)] },
    };

    [Theory]
    [MemberData(nameof(Crosses))]
    public void TheOpaquePartsAreTheLargestAndTheLargestOnEachSideOfIt(int barHeight, (int, int, int, int)[] expected)
    {
        using var picture = Picture(new SKRectI(40, 0, 60, 50));
        using (var canvas = new SKCanvas(picture)) canvas.DrawRect(new SKRect(0, 20, 100, 20 + barHeight), new SKPaint { Color = SKColors.Blue });
        var parts = OpaqueBlock.Parts(picture);
        RectangleF[] found = [parts.Middle, parts.Above, parts.Below, parts.Left, parts.Right];
        for (int i = 0; i < found.Length; i++)
        {
            var (x0, y0, x1, y1) = expected[i];
            var f = found[i].IsEmpty ? RectangleF.Empty : found[i];
            Assert.Equal((x0 / 100f, y0 / 50f, x1 / 100f, y1 / 50f), (f.Left, f.Top, f.Right, f.Bottom), Close);
        }
    }

    [Fact]
    public void AnEmptyPictureKeepsNothing()
    {
        var (bitmap, content) = PictureTrim.Trim(Picture(null));
        using (bitmap)
        {
            Assert.True(content.IsEmpty);
            Assert.True(SpriteQuad.For(new RectangleF(0, 0, 1, 1), content).IsEmpty);
        }
    }
}
