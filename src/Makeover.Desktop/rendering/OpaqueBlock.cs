using System.Drawing;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// The largest rectangle of a picture that is opaque throughout, found on blocks of pixels (a block
/// counts when all its pixels are opaque), so what lies behind it on screen need not be drawn.
/// </summary>
public static class OpaqueBlock
{
    public const int BlockPixels = 4;

    /// <summary>The rectangle in fractions of the picture (from the top left); empty when there is none.</summary>
    public static RectangleF Largest(SKBitmap bitmap)
    {
        int columns = bitmap.Width / BlockPixels, rows = bitmap.Height / BlockPixels;
        if (columns == 0 || rows == 0) return RectangleF.Empty;
        var pixels = bitmap.GetPixelSpan();
        var heights = new int[columns];
        var stack = new int[columns + 1];
        int bestArea = 0, bestLeft = 0, bestTop = 0, bestWidth = 0, bestHeight = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
                heights[column] = Solid(pixels, bitmap.RowBytes, column, row) ? heights[column] + 1 : 0;
            // The largest rectangle under this row's histogram of opaque runs, with a stack of rising bars.
            int top = 0;
            for (int column = 0; column <= columns; column++)
            {
                int height = column < columns ? heights[column] : 0;
                while (top > 0 && heights[stack[top - 1]] >= height)
                {
                    int bar = heights[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    int area = bar * (column - left);
                    if (area > bestArea) (bestArea, bestLeft, bestTop, bestWidth, bestHeight) = (area, left, row - bar + 1, column - left, bar);
                }
                stack[top++] = column;
            }
        }
        if (bestArea == 0) return RectangleF.Empty;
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
