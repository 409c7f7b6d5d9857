using Makeover.Platform.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>PNG and JPEG files through Skia; images are straight (not premultiplied) RGBA.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    public byte[] Encode(OffscreenImage image, ImageFormat format, int quality = 90)
    {
        if (image.Rgba.Length != image.Width * image.Height * 4)
            throw new ArgumentException($"{image.Width} x {image.Height} image has {image.Rgba.Length} bytes", nameof(image));
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = SKImage.FromPixelCopy(info, image.Rgba) ?? throw new ArgumentException("image cannot be encoded", nameof(image));
        var skFormat = format == ImageFormat.Jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png;
        using var data = pixels.Encode(skFormat, Math.Clamp(quality, 1, 100));
        return data.ToArray();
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
