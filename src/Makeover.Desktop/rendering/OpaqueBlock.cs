using System.Drawing;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// The largest rectangle of a picture that is opaque throughout, found on blocks of pixels (a block
/// counts when all its pixels are opaque), so what lies behind it on screen need not be drawn. A round
/// picture hides much more than its largest rectangle, so the largest ones beside it on each side count too.
/// </summary>
public static class OpaqueBlock
{
    public const int BlockPixels = 4;

    /// <summary>The rectangle in fractions of the picture (from the top left); empty when there is none.</summary>
    public static RectangleF Largest(SKBitmap bitmap) => Largest(bitmap, new Rectangle(0, 0, bitmap.Width / BlockPixels, bitmap.Height / BlockPixels), out _);

    /// <summary>
    /// The largest rectangle, and the largest ones wholly above it, wholly below it, and beside it on
    /// its left and on its right within its rows.
    /// </summary>
    public static SolidParts Parts(SKBitmap bitmap)
    {
        int columns = bitmap.Width / BlockPixels, rows = bitmap.Height / BlockPixels;
        var middle = Largest(bitmap, new Rectangle(0, 0, columns, rows), out var m);
        if (middle.IsEmpty) return default;
        return new SolidParts(middle,
            Largest(bitmap, Rectangle.FromLTRB(0, 0, columns, m.Top), out _),
            Largest(bitmap, Rectangle.FromLTRB(0, m.Bottom, columns, rows), out _),
            Largest(bitmap, Rectangle.FromLTRB(0, m.Top, m.Left, m.Bottom), out _),
            Largest(bitmap, Rectangle.FromLTRB(m.Right, m.Top, columns, m.Bottom), out _));
    }

    /// <summary>The largest rectangle within a rectangle of blocks, in fractions of the picture and in blocks.</summary>
    private static RectangleF Largest(SKBitmap bitmap, Rectangle within, out Rectangle found)
    {
        found = Rectangle.Empty;
        int columns = within.Width;
        if (columns <= 0 || within.Height <= 0) return RectangleF.Empty;
        var pixels = bitmap.GetPixelSpan();
        var heights = new int[columns];
        var stack = new int[columns + 1];
        int bestArea = 0, bestLeft = 0, bestTop = 0, bestWidth = 0, bestHeight = 0;
        for (int row = within.Top; row < within.Bottom; row++)
        {
            for (int column = 0; column < columns; column++)
                heights[column] = Solid(pixels, bitmap.RowBytes, within.Left + column, row) ? heights[column] + 1 : 0;
            // The largest rectangle under this row's histogram of opaque runs, with a stack of rising bars.
            int depth = 0;
            for (int column = 0; column <= columns; column++)
            {
                int height = column < columns ? heights[column] : 0;
                while (depth > 0 && heights[stack[depth - 1]] >= height)
                {
                    int bar = heights[stack[--depth]];
                    int left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    int area = bar * (column - left);
                    if (area > bestArea) (bestArea, bestLeft, bestTop, bestWidth, bestHeight) = (area, left, row - bar + 1, column - left, bar);
                }
                stack[depth++] = column;
            }
        }
        if (bestArea == 0) return RectangleF.Empty;
        bestLeft += within.Left;
        found = new Rectangle(bestLeft, bestTop, bestWidth, bestHeight);
        float w = bitmap.Width, h = bitmap.Height;
        return new RectangleF(bestLeft * BlockPixels / w, bestTop * BlockPixels / h, bestWidth * BlockPixels / w, bestHeight * BlockPixels / h);
    }

    private static bool Solid(ReadOnlySpan<byte> pixels, int rowBytes, int column, int row)
    {
        for (int y = 0; y < BlockPixels; y++)
        {
            var line = pixels.Slice((row * BlockPixels + y) * rowBytes + column * BlockPixels * 4, BlockPixels * 4);
            for (int x = 3; x < line.Length; x += 4)
                if (line[x] != 255) return false;
        }
        return true;
    }
}

/// <summary>Opaque rectangles of a picture in fractions of it: the largest, and the largest on each side of it (any may be empty).</summary>
public readonly record struct SolidParts(RectangleF Middle, RectangleF Above, RectangleF Below, RectangleF Left, RectangleF Right)
{
    /// <summary>
    /// The parts, as far as they hold for the picture drawn at another size: each a pixel (of the size they
    /// were found at, in fractions) smaller on every side, since smoothing at another size can leave an
    /// opaque edge a little see-through, and cut to the given area (empty where nothing is left).
    /// </summary>
    public SolidParts Inset(SizeF pixel, RectangleF within) =>
        new(Inset(Middle, pixel, within), Inset(Above, pixel, within), Inset(Below, pixel, within), Inset(Left, pixel, within), Inset(Right, pixel, within));

    private static RectangleF Inset(RectangleF part, SizeF pixel, RectangleF within)
    {
        if (part.IsEmpty) return part;
        var inset = RectangleF.Intersect(RectangleF.FromLTRB(part.Left + pixel.Width, part.Top + pixel.Height, part.Right - pixel.Width, part.Bottom - pixel.Height), within);
        return inset.Width > 0 && inset.Height > 0 ? inset : RectangleF.Empty;
    }
}
