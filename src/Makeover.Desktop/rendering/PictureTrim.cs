using System.Drawing;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Cuts a rasterized picture down to the box of its visible pixels (with one transparent pixel
/// around, so smooth sampling at the cut edge blends into clear as before), so that drawing it fills
/// only that box. A face feature drawn on a whole head frame keeps just its own patch.
/// </summary>
public static class PictureTrim
{
    /// <summary>
    /// The kept pixels and their box in fractions of the whole picture (from the top left; empty when
    /// nothing shows). The given bitmap is returned when nothing can be cut, else it is disposed.
    /// </summary>
    public static (SKBitmap Bitmap, RectangleF Content) Trim(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var pixels = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        int left = w, right = -1, top = h, bottom = -1;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * rowBytes, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
            {
                byte alpha = row[x * 4 + 3];
                if (alpha == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }
        if (right < 0)
        {
            bitmap.Dispose();
            var clear = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
            clear.Erase(SKColors.Transparent);
            return (clear, RectangleF.Empty);
        }
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(w - 1, right + 1);
        bottom = Math.Min(h - 1, bottom + 1);
        var content = RectangleF.FromLTRB(left / (float)w, top / (float)h, (right + 1) / (float)w, (bottom + 1) / (float)h);
        if (left == 0 && top == 0 && right == w - 1 && bottom == h - 1) return (bitmap, content);

        int keptWidth = right - left + 1, keptHeight = bottom - top + 1;
        var kept = new SKBitmap(new SKImageInfo(keptWidth, keptHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var target = kept.GetPixelSpan();
        for (int y = 0; y < keptHeight; y++)
            pixels.Slice((top + y) * rowBytes + left * 4, keptWidth * 4).CopyTo(target.Slice(y * kept.RowBytes, keptWidth * 4));
        bitmap.Dispose();
        return (kept, content);
    }
}
