using System.Drawing;
using Makeover.Desktop.Rendering;
using SkiaSharp;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class PictureTrimTests
{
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
        var (bitmap, content, opaque) = PictureTrim.Trim(Picture(new SKRectI(20, 10, 30, 40)));
        using (bitmap)
        {
            Assert.Equal((12, 32), (bitmap.Width, bitmap.Height));
            Assert.Equal(RectangleF.FromLTRB(19 / 100f, 9 / 50f, 31 / 100f, 41 / 50f), content);
            Assert.False(opaque);
            Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(1, 1));
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(10, 30));
            Assert.Equal(0, bitmap.GetPixel(11, 31).Alpha);
        }
    }

    [Theory]
    [InlineData(0, 0, 100, 50, 255, true)] // covers all, opaque: a backdrop that hides what is behind
    [InlineData(0, 0, 100, 50, 200, false)] // covers all, see-through
    [InlineData(0, 0, 100, 49, 255, false)] // touches three edges: nothing to cut, not all opaque
    public void APictureReachingItsEdgesIsKeptWhole(int left, int top, int right, int bottom, byte alpha, bool expectOpaque)
    {
        var original = Picture(new SKRectI(left, top, right, bottom), alpha);
        var (bitmap, content, opaque) = PictureTrim.Trim(original);
        using (bitmap)
        {
            Assert.Same(original, bitmap);
            Assert.Equal(new RectangleF(0, 0, 1, 1), content);
            Assert.Equal(expectOpaque, opaque);
        }
    }

    [Fact]
    public void AnEmptyPictureKeepsNothing()
    {
        var (bitmap, content, opaque) = PictureTrim.Trim(Picture(null));
        using (bitmap)
        {
            Assert.True(content.IsEmpty);
            Assert.False(opaque);
            Assert.True(SpriteQuad.For(new RectangleF(0, 0, 1, 1), content).IsEmpty);
        }
    }
}
