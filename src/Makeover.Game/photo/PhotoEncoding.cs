using System.Text;
using Makeover.Platform.Rendering;

namespace Makeover.Game.Photo;

/// <summary>
/// The bytes of a photo file: PNG and JPEG (quality 75) through the codec; RAW as 3 bytes per pixel
/// (red, green, blue), no padding, bottom row first; PPM as the text "P6\n{width} {height}\n255\n" and then
/// the same pixels as RAW.
/// </summary>
public static class PhotoEncoding
{
    public const int JpegQuality = 75;

    public static string Extension(Format format) => format.ToString().ToLowerInvariant();

    /// <summary>The header (empty but for PPM) and the body of the file.</summary>
    public static (byte[] Header, byte[] Body) Encode(ImagePixels image, Format format, IImageCodec? codec) => format switch
    {
        Format.PNG => ([], Codec(codec).Encode(image, ImageFormat.Png)),
        Format.JPG => ([], Codec(codec).Encode(image, ImageFormat.Jpeg, JpegQuality)),
        Format.RAW => ([], RgbBottomUp(image)),
        Format.PPM => (Encoding.ASCII.GetBytes($"P6\n{image.Width} {image.Height}\n255\n"), RgbBottomUp(image)),
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "unknown photo format"),
    };

    private static IImageCodec Codec(IImageCodec? codec) =>
        codec ?? throw new InvalidOperationException("this program has no image codec for PNG or JPEG photos");

    private static byte[] RgbBottomUp(ImagePixels image)
    {
        var rgba = image.Rgba;
        var rgb = new byte[image.Width * image.Height * 3];
        int o = 0;
        for (int y = image.Height - 1; y >= 0; y--)
        {
            int i = y * image.Width * 4;
            for (int x = 0; x < image.Width; x++, i += 4)
            {
                rgb[o++] = rgba[i];
                rgb[o++] = rgba[i + 1];
                rgb[o++] = rgba[i + 2];
            }
        }
        return rgb;
    }
}
