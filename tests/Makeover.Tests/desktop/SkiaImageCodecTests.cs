/*
 * Round trips through the image codec, using small generated gradients instead of stored files.
 * PNG must return the exact bytes, JPEG only close ones, and data that can't be decoded must give
 * null from both decoding methods. The fitting tests hold decode-to-fit and shrink-to-fit to the
 * same pixels and check what shrinking leaves in Skia's cache.
 */
using Makeover.Desktop.Rendering;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class SkiaImageCodecTests
{
    private readonly SkiaImageCodec _codec = new();

    private static OffscreenImage Gradient(int width, int height, byte alpha)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                // Ramps from 0 to 255 across the row: at width 17, x = 8 gives 8 * 255 / 16 = 127.
                // The Max keeps a one-pixel side from dividing by zero.
                rgba[i] = (byte)(x * 255 / Math.Max(1, width - 1));
                rgba[i + 1] = (byte)(y * 255 / Math.Max(1, height - 1));
                rgba[i + 2] = 90;
                // Colours reach 255 even at a lower alpha, so these bytes are not premultiplied.
                rgba[i + 3] = alpha;
            }
        return new OffscreenImage(width, height, rgba);
    }

    [Theory]
    [InlineData(17, 9, 255)]
    [InlineData(1, 1, 255)]
    [InlineData(8, 8, 200)]
    public void PngKeepsEveryPixel(int width, int height, byte alpha)
    {
        var image = Gradient(width, height, alpha);

        var back = _codec.Decode(_codec.Encode(image, ImageFormat.Png));

        Assert.NotNull(back);
        Assert.Equal((width, height), (back!.Width, back.Height));
        Assert.Equal(image.Rgba, back.Rgba);
    }

    [Fact]
    public void JpegComesBackCloseAndOpaque()
    {
        var image = Gradient(32, 32, 255);

        var bytes = _codec.Encode(image, ImageFormat.Jpeg, quality: 95);
        var back = _codec.Decode(bytes)!;

        // Every JPEG begins with these two bytes, which proves the format argument was followed.
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]);
        Assert.Equal((32, 32), (back.Width, back.Height));
        // Compression loses detail, so each byte may differ by 12; alpha is compared too. The
        // subtraction is done in int and can go negative.
        for (int i = 0; i < image.Rgba.Length; i++)
            Assert.InRange(back.Rgba[i] - image.Rgba[i], -12, 12);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 })]
    public void UnreadableBytesDecodeToNull(byte[] data)
    {
        Assert.Null(_codec.Decode(data));
        Assert.Null(_codec.DecodeToFit(data, 4, 4));
    }

    [Fact]
    public void CutShortPngDecodesToNull()
    {
        // Half a file still has a valid PNG signature, so this covers data that runs out partway:
        // null, not a partly filled image.
        var bytes = _codec.Encode(Gradient(40, 40, 255), ImageFormat.Png);

        Assert.Null(_codec.Decode(bytes[..(bytes.Length / 2)]));
        Assert.Null(_codec.DecodeToFit(bytes[..(bytes.Length / 2)], 10, 10));
    }

    /// <summary>Decoding to fit gives what decoding and then shrinking gives, pixel for pixel.</summary>
    [Theory]
    [InlineData(40, 20, 10, 10, 10, 5)]   // wide: the width decides
    [InlineData(30, 60, 100, 15, 8, 15)]  // tall: the height decides
    [InlineData(8, 8, 16, 16, 8, 8)]      // already small enough: never scaled up
    public void DecodingToFitIsDecodingThenShrinking(int width, int height, int maxWidth, int maxHeight, int expectedWidth, int expectedHeight)
    {
        var bytes = _codec.Encode(Gradient(width, height, 230), ImageFormat.Png);

        var fitted = _codec.DecodeToFit(bytes, maxWidth, maxHeight)!;
        var shrunk = _codec.ShrinkToFit(_codec.Decode(bytes)!, maxWidth, maxHeight);

        // In the tall case 15 / 60 = 0.25 makes the width 7.5, which is expected to round to 8.
        Assert.Equal((expectedWidth, expectedHeight), (fitted.Width, fitted.Height));
        Assert.Equal(shrunk.Rgba, fitted.Rgba);
    }

    /// <summary>Skia keeps the mipmaps it makes to shrink an image in its cache, a third of the image again.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShrinkingLeavesNoMipmapsInSkiasCache(bool fromFile)
    {
        var image = Gradient(512, 256, 255);
        var bytes = _codec.Encode(image, ImageFormat.Png);
        // Must come after encoding and just before the shrink: the cache is shared by the whole
        // process, and earlier entries would be counted below.
        SkiaSharp.SKGraphics.PurgeResourceCache();

        var shrunk = fromFile ? _codec.DecodeToFit(bytes, 64, 64)! : _codec.ShrinkToFit(image, 64, 64);

        Assert.Equal((64, 32), (shrunk.Width, shrunk.Height));
        Assert.Equal(0, SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed());
    }

    [Fact]
    public void PixelsThatDoNotMatchTheSizeAreRefused()
    {
        // A 4 x 4 image needs 4 * 4 * 4 = 64 bytes; this one has 10.
        Assert.Throws<ArgumentException>(() => _codec.Encode(new OffscreenImage(4, 4, new byte[10]), ImageFormat.Png));
    }
}
