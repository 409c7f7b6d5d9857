/*
 * Packs a bitmap with its scale and boxes, unpacks it and expects the same size, bytes and values
 * back.
 */
using System.Drawing;
using Makeover.Desktop.Rendering;
using Makeover.Desktop.Window;
using SkiaSharp;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class PackedPictureTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 5)] // rows whose bytes are no multiple of 8
    [InlineData(300, 200)]
    public void APackedPictureUnpacksToTheSamePixelsAndBoxes(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        // Steps of 7 wrapped at 251 make neighbouring bytes and successive rows differ, so shifted
        // or swapped rows would show: at width 37 a row has 148 bytes, and the second starts with
        // 1036 % 251 = 32 instead of 0.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 % 251);
        var content = new RectangleF(0.1f, 0.2f, 0.5f, 0.6f);
        var solid = new SolidParts(new RectangleF(0.2f, 0.3f, 0.1f, 0.1f), default, default, default, default);

        var packed = PackedPicture.Pack(bitmap, 0.75f, content, solid);
        using var unpacked = packed.Unpack();

        Assert.Equal((width, height), (unpacked.Width, unpacked.Height));
        Assert.True(pixels.SequenceEqual(unpacked.GetPixelSpan()));
        Assert.Equal((0.75f, content, solid), (packed.Scale, packed.Content, packed.Solid));
    }
}
