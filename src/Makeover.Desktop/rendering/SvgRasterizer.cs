using Makeover.Platform.Assets;
using SkiaSharp;
using Svg.Skia;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Turns an SVG file into a bitmap. The art is drawn in design pixels, so a scale of 1.5 gives a
/// 300 x 300 bitmap for a 200 x 200 drawing; the pixels are premultiplied RGBA, ready to upload.
/// Safe to call from several threads at once (each call has its own document).
/// </summary>
public static class SvgRasterizer
{
    public static SKBitmap Rasterize(string path, float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "scale must be positive");
        var (width, height) = AssetLibrary.ReadSvgSize(path);
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            using var file = AssetFile.OpenRead(path, "art file", AssetFile.MaxArtBytes);
            picture = svg.Load(file);
        }
        catch (Exception e) when (e is not AssetException)
        {
            throw new AssetException($"art file {path} cannot be drawn: {e.Message}");
        }
        if (picture == null) throw new AssetException($"art file {path} cannot be drawn");

        int w = PixelSize(width, scale), h = PixelSize(height, scale);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Stretch the drawing's own box onto the whole bitmap, so the bitmap covers the sprite exactly
        // even where rounding made it a fraction of a pixel larger.
        canvas.Scale(w / width, h / height);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The bitmap side for a drawing side in design pixels: rounded up, at least one pixel.</summary>
    public static int PixelSize(float designPixels, float scale) => Math.Max(1, (int)Math.Ceiling(designPixels * scale - 0.01f));
}
