using Makeover.Platform.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>PNG and JPEG files through Skia; images are straight (not premultiplied) RGBA.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    public byte[] Encode(ImagePixels image, ImageFormat format, int quality = 90)
    {
        var skFormat = format == ImageFormat.Jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png;
        // Encoded from the image's own pixels: a photo's copy would be as large again.
        unsafe
        {
            fixed (byte* p = image.Rgba)
            {
                using var pixels = Pixmap(image, p);
                using var data = pixels.Encode(skFormat, Math.Clamp(quality, 1, 100)) ?? throw new ArgumentException("image cannot be encoded", nameof(image));
                return data.ToArray();
            }
        }
    }

    private static unsafe SKPixmap Pixmap(ImagePixels image, byte* pixels)
    {
        if (image.Rgba.Length != image.Width * image.Height * 4)
            throw new ArgumentException($"{image.Width} x {image.Height} image has {image.Rgba.Length} bytes", nameof(image));
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return new SKPixmap(info, (IntPtr)pixels, image.Width * 4);
    }

    public (int Width, int Height)? ReadSize(byte[] data)
    {
        if (data.Length == 0) return null;
        using var encoded = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(encoded);
        return codec == null ? null : (codec.Info.Width, codec.Info.Height);
    }

    public OffscreenImage ShrinkToFit(ImagePixels image, int maxWidth, int maxHeight)
    {
        unsafe
        {
            fixed (byte* from = image.Rgba)
            {
                using var original = Pixmap(image, from);
                return Fit(original, maxWidth, maxHeight);
            }
        }
    }

    // The full-size pixels stay in Skia's memory, which goes back to the system as soon as they are shrunk.
    public OffscreenImage? DecodeToFit(byte[] data, int maxWidth, int maxHeight)
    {
        if (data.Length == 0) return null;
        using var encoded = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(encoded);
        if (codec == null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var full = new SKBitmap(info);
        if (codec.GetPixels(info, full.GetPixels()) != SKCodecResult.Success) return null;
        using var pixels = full.PeekPixels();
        return Fit(pixels, maxWidth, maxHeight);
    }

    private static float FitScale(int width, int height, int maxWidth, int maxHeight) =>
        MathF.Min(1, MathF.Min(maxWidth / (float)width, maxHeight / (float)height));

    /// <summary>The pixels scaled down (never up) to fit, in a new image.</summary>
    private static OffscreenImage Fit(SKPixmap source, int maxWidth, int maxHeight)
    {
        float scale = FitScale(source.Width, source.Height, maxWidth, maxHeight);
        int width = Math.Max(1, (int)MathF.Round(source.Width * scale)), height = Math.Max(1, (int)MathF.Round(source.Height * scale));
        var rgba = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* to = rgba)
            {
                using var shrunk = new SKPixmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)to, width * 4);
                if (scale >= 1) source.ReadPixels(shrunk);
                else
                {
                    // Mipmaps average every pixel that a thumbnail pixel covers, so a shrunk photo does not
                    // shimmer. Skia keeps them in its cache, a third of the photo again, for images it will
                    // never see again (the art uses no cache): they go at once.
                    source.ScalePixels(shrunk, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    SKGraphics.PurgeResourceCache();
                }
            }
        }
        return new OffscreenImage(width, height, rgba);
    }

    public OffscreenImage? Decode(byte[] data)
    {
        if (data.Length == 0) return null;
        using var encoded = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(encoded);
        if (codec == null) return null;
        // Straight into unpremultiplied RGBA, so a PNG comes back exactly as it was written.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        SKCodecResult result;
        unsafe
        {
            fixed (byte* p = rgba) result = codec.GetPixels(info, (IntPtr)p);
        }
        return result == SKCodecResult.Success ? new OffscreenImage(info.Width, info.Height, rgba) : null;
    }
}
