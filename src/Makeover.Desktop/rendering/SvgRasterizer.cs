using System.Drawing;
using Makeover.Platform.Assets;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Turns an SVG file into a bitmap. The art is drawn in design pixels, so a scale of 1.5 gives a
/// 300 x 300 bitmap for a 200 x 200 drawing; the pixels are premultiplied RGBA, ready to upload.
/// Safe to call from several threads at once (each call has its own document).
/// </summary>
public static class SvgRasterizer
{
    /// <summary>A small drawing with the kinds of shapes and paints the art uses.</summary>
    private static readonly byte[] WarmUpDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
        <defs><radialGradient id="g"><stop offset="0" stop-color="#FFF"/><stop offset="1" stop-color="#F8C" stop-opacity="0.5"/></radialGradient></defs>
        <rect width="8" height="8" rx="2" fill="url(#g)"/>
        <g opacity="0.5"><circle cx="4" cy="4" r="2" fill="#C6F" stroke="#333" stroke-width="0.5"/><path d="M1 1 Q4 8 7 1 Z" fill-opacity="0.4"/></g>
        </svg>
        """u8.ToArray();

    /// <summary>Pixels a band of a large picture holds at least: below this, another thread would not pay for itself.</summary>
    private const int BandPixels = 256 * 1024;

    /// <summary>Rows drawn past each side of a band and thrown away: near the edge of what it draws, Skia's edges come out a little otherwise.</summary>
    private const int BandMargin = 32;

    public static SKBitmap Rasterize(string path, float scale) => Rasterize(path, scale, bands: null);

    /// <summary>The picture drawn in this many bands, or in as many as its size calls for.</summary>
    internal static SKBitmap Rasterize(string path, float scale, int? bands) => Rasterize(path, scale, null, out _, bands);

    /// <summary>
    /// Only the pixels of a part of the picture (in fractions of it, from the top left; null for all of
    /// it), the same as they are in the whole picture; <paramref name="made"/> is the part the bitmap
    /// holds, its edges on whole pixels.
    /// </summary>
    public static SKBitmap Rasterize(string path, float scale, RectangleF? part, out RectangleF made, int? bands = null)
    {
        var (document, width, height, pixels, place) = Plan(path, scale, part, out made);
        return Rasterize(document, width, height, pixels, place, path, bands);
    }

    /// <summary>
    /// Draws a small drawing once and throws it away: the SVG reader and Skia load about 150 ms of code
    /// at their first drawing, which a window's first frame should not wait for.
    /// </summary>
    public static void WarmUp() => Rasterize(WarmUpDrawing, 8, 8, new Rectangle(0, 0, 8, 8), new Placement(1, 1, 0, 0), "warm-up drawing", bands: 1).Dispose();

    /// <summary>
    /// The same pixels (of a part of the picture, or all of it), drawn from the top down in strips of about
    /// <see cref="BandPixels"/> pixels and handed over one at a time as each is drawn, with the row of the
    /// picture it begins at: the whole picture's pixels are never held at once. <paramref name="take"/>
    /// owns each strip and returns false to stop. Art with a clip path comes out otherwise near a strip's
    /// edge, so it is drawn whole and handed over as one strip.
    /// </summary>
    public static void RasterizeInStrips(string path, float scale, RectangleF? part, out RectangleF made, Func<SKBitmap, Strip, bool> take)
    {
        var (document, width, height, pixels, place) = Plan(path, scale, part, out made);
        using var drawing = SvgDrawing.Read(document, width, height, path);
        int w = pixels.Width, h = pixels.Height;
        int rows = HasClipPath(document) ? h : Math.Clamp(BandPixels / w, 1, h);
        for (int top = 0; top < h; top += rows)
        {
            int bottom = Math.Min(h, top + rows);
            var strip = new SKBitmap(new SKImageInfo(w, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul));
            try { DrawRows(drawing.Picture, place, top, bottom, h, strip, 0); }
            catch
            {
                strip.Dispose();
                throw;
            }
            if (!take(strip, new Strip(top, new Size(w, h), Last: bottom == h))) return;
        }
    }

    /// <summary>Where a strip lies: its first row in a picture of the given pixels, and whether it is the bottom one.</summary>
    public readonly record struct Strip(int Top, Size Picture, bool Last);

    /// <summary>The file's bytes and box, the pixels of the whole picture at the scale to draw, and how the drawing lands on them.</summary>
    private static (byte[] Document, float Width, float Height, Rectangle Pixels, Placement Place) Plan(string path, float scale, RectangleF? part, out RectangleF made)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "scale must be positive");
        var (width, height) = AssetLibrary.ReadSvgSize(path);
        var whole = new Size(PixelSize(width, scale), PixelSize(height, scale));
        var pixels = part is { } p ? PartPixels(p, whole) : new Rectangle(Point.Empty, whole);
        made = RectangleF.FromLTRB(pixels.Left / (float)whole.Width, pixels.Top / (float)whole.Height,
            pixels.Right / (float)whole.Width, pixels.Bottom / (float)whole.Height);
        // Stretch the drawing's own box onto the whole picture, so the picture covers the sprite exactly
        // even where rounding made it a fraction of a pixel larger.
        var place = new Placement(whole.Width / width, whole.Height / height, pixels.Left, pixels.Top);
        return (AssetFile.ReadAllBytes(path, "art file", AssetFile.MaxArtBytes), width, height, pixels, place);
    }

    /// <summary>Draws the given pixels of the drawing at the size of the whole picture.</summary>
    private static SKBitmap Rasterize(byte[] document, float width, float height, Rectangle pixels, Placement place, string path, int? bands)
    {
        using var drawing = SvgDrawing.Read(document, width, height, path);
        var picture = drawing.Picture;

        int w = pixels.Width, h = pixels.Height;
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        int count = Math.Clamp(bands ?? Bands(w, h, document), 1, h);
        if (count == 1) DrawRows(picture, place, 0, h, h, bitmap, 0);
        else Parallel.For(0, count, band => DrawRows(picture, place, h * band / count, h * (band + 1) / count, h, bitmap, h * band / count));
        return bitmap;
    }

    /// <summary>
    /// How the drawing lands on a bitmap: its scales, and the pixel of the whole picture at the bitmap's
    /// top left.
    /// </summary>
    private readonly record struct Placement(float ScaleX, float ScaleY, int Left, int Top);

    /// <summary>
    /// How many bands a picture is drawn in, each on its own thread: a backdrop of the whole view takes
    /// half the time so. A clip path comes out otherwise near a band's edge, so art with one is drawn whole.
    /// </summary>
    private static int Bands(int width, int height, byte[] document) =>
        HasClipPath(document) ? 1 : (int)Math.Clamp((long)width * height / BandPixels, 1, Math.Clamp(Environment.ProcessorCount, 1, 8));

    private static bool HasClipPath(byte[] document) => document.AsSpan().IndexOf("<clipPath"u8) >= 0;

    /// <summary>
    /// Draws the rows from top to bottom (exclusive) of a picture of the given height into the target,
    /// from its given row on.
    /// </summary>
    private static void DrawRows(SKPicture picture, Placement place, int top, int bottom, int height, SKBitmap target, int targetRow)
    {
        if (top == 0 && bottom == height)
        {
            Draw(picture, target, place, 0);
            return;
        }
        int from = Math.Max(0, top - BandMargin), to = Math.Min(height, bottom + BandMargin);
        using var band = new SKBitmap(new SKImageInfo(target.Width, to - from, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(picture, band, place, from);
        int rowBytes = target.RowBytes;
        band.GetPixelSpan().Slice((top - from) * rowBytes, (bottom - top) * rowBytes).CopyTo(target.GetPixelSpan().Slice(targetRow * rowBytes));
    }

    /// <summary>Draws the picture into the target, whose first row is the given row of the bitmap.</summary>
    private static void Draw(SKPicture picture, SKBitmap target, Placement place, int firstRow)
    {
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-place.Left, -place.Top - firstRow);
        canvas.Scale(place.ScaleX, place.ScaleY);
        canvas.DrawPicture(picture);
        canvas.Flush();
    }

    /// <summary>The pixels of a part (in fractions) of a picture of the given pixels: its fractions rounded outwards, at least one pixel.</summary>
    public static Rectangle PartPixels(RectangleF part, Size picture)
    {
        int left = Math.Clamp((int)MathF.Floor(part.Left * picture.Width + 1e-3f), 0, picture.Width - 1);
        int top = Math.Clamp((int)MathF.Floor(part.Top * picture.Height + 1e-3f), 0, picture.Height - 1);
        int right = Math.Clamp((int)MathF.Ceiling(part.Right * picture.Width - 1e-3f), left + 1, picture.Width);
        int bottom = Math.Clamp((int)MathF.Ceiling(part.Bottom * picture.Height - 1e-3f), top + 1, picture.Height);
        return Rectangle.FromLTRB(left, top, right, bottom);
    }

    /// <summary>The bitmap side for a drawing side in design pixels: rounded up, at least one pixel.</summary>
    public static int PixelSize(float designPixels, float scale) => Math.Max(1, (int)Math.Ceiling(designPixels * scale - 0.01f));
}
