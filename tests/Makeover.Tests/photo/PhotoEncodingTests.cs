/*
 * Checks how PhotoEncoding splits a picture into a header and a body. RAW and PPM need no codec:
 * alpha is dropped, the rows run from the bottom up, and of the two only PPM has a header. PNG and
 * JPG come from the codec with an empty header, and asking for a PNG without a codec throws.
 */
using System.Text;
using Makeover.Desktop.Rendering;
using Makeover.Game.Photo;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class PhotoEncodingTests
{
    // 2 x 2: top row red, blue; bottom row green, white.
    private static readonly OffscreenImage Tiny = new(2, 2, [255, 0, 0, 255, 0, 0, 255, 255, 0, 255, 0, 255, 255, 255, 255, 255]);

    [Theory]
    [InlineData(Format.RAW, "raw", 0, 12)]
    [InlineData(Format.PPM, "ppm", 11, 12)] // "P6\n2 2\n255\n"
    public void RawAndPpmHoldRgbRowsBottomFirst(Format format, string extension, int headerLength, int bodyLength)
    {
        // Four pixels of three bytes make the body of 12; the PPM header counts 3 + 4 + 4 = 11
        // bytes, line breaks included.
        var (header, body) = PhotoEncoding.Encode(Tiny, format, codec: null);
        Assert.Equal(extension, PhotoEncoding.Extension(format));
        Assert.Equal(headerLength, header.Length);
        Assert.Equal(bodyLength, body.Length);
        // Green and white, the bottom row, come first, then red and blue from the top row.
        Assert.Equal(new byte[] { 0, 255, 0, 255, 255, 255, 255, 0, 0, 0, 0, 255 }, body);
    }

    [Fact]
    public void APpmOfTheDefaultSizeHasTheSeventeenByteHeaderAndSixMillionBytesOfPixels()
    {
        var (header, body) = PhotoEncoding.Encode(new OffscreenImage(1920, 1080, new byte[1920 * 1080 * 4]), Format.PPM, null);
        Assert.Equal("P6\n1920 1080\n255\n", Encoding.ASCII.GetString(header));
        Assert.Equal(17, header.Length);
        // 1920 * 1080 * 3 = 6,220,800, one byte less per pixel than the RGBA input.
        Assert.Equal(6_220_800, body.Length);
    }

    [Theory]
    [InlineData(Format.PNG, "png", new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    [InlineData(Format.JPG, "jpg", new byte[] { 0xFF, 0xD8, 0xFF })]
    public void PngAndJpegAreEncodedByTheCodecWithoutAHeader(Format format, string extension, byte[] signature)
    {
        var (header, body) = PhotoEncoding.Encode(Tiny, format, new SkiaImageCodec());
        Assert.Equal(extension, PhotoEncoding.Extension(format));
        Assert.Empty(header);
        Assert.Equal(signature, body[..signature.Length]);
        Assert.Equal((2, 2), new SkiaImageCodec().ReadSize(body));
    }

    [Fact]
    public void WithoutACodecAPngCannotBeMadeAndSaysWhy()
    {
        var error = Assert.Throws<InvalidOperationException>(() => PhotoEncoding.Encode(Tiny, Format.PNG, null));
        Assert.Contains("codec", error.Message);
    }
}
