using Makeover.Platform.Assets;
using Makeover.Platform.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Lays out and draws labels in the game's font. Sizes are design pixels; lines break at spaces to fit
/// the wrap width (a word longer than the width keeps a line of its own) and at line feeds. Left-aligned
/// lines start at the anchor, right-aligned ones end there, centred ones are centred on it.
/// </summary>
public sealed class TextPainter : IDisposable
{
    private readonly SKTypeface _typeface;

    public TextPainter(string fontPath)
    {
        using var data = SKData.CreateCopy(AssetFile.ReadAllBytes(fontPath, "font", AssetFile.MaxFontBytes));
        _typeface = SKTypeface.FromData(data) ?? throw new AssetException($"font {fontPath} cannot be read");
    }

    public TextBlock Layout(string text, float fontSize, TextAlign align, float wrapWidthPixels)
    {
        using var font = Font(fontSize);
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            Wrap(paragraph, font, wrapWidthPixels, lines);

        var metrics = font.Metrics;
        float spacing = font.Spacing;
        float height = (lines.Count - 1) * spacing + (metrics.Descent - metrics.Ascent);
        float top = -height / 2;
        var lefts = new float[lines.Count];
        var widths = new float[lines.Count];
        var baselines = new float[lines.Count];
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < lines.Count; i++)
        {
            float width = widths[i] = font.MeasureText(lines[i]);
            lefts[i] = align switch { TextAlign.Left => 0, TextAlign.Right => -width, _ => -width / 2 };
            baselines[i] = top - metrics.Ascent + i * spacing;
            minX = Math.Min(minX, lefts[i]);
            maxX = Math.Max(maxX, lefts[i] + width);
        }
        // Glyphs may reach a little past their advance (round letters, antialiasing): keep a margin.
        float margin = fontSize * 0.1f + 1;
        var bounds = new SKRect(minX - margin, top - margin, maxX + margin, top + height + margin);
        return new TextBlock(lines, lefts, widths, baselines, fontSize, bounds);
    }

    /// <summary>Draws the block with its anchor at the canvas origin (design pixels, y down).</summary>
    public void Draw(SKCanvas canvas, TextBlock block, SKColor color)
    {
        using var font = Font(block.FontSize);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        for (int i = 0; i < block.Lines.Count; i++)
            canvas.DrawText(block.Lines[i], block.LineLefts[i], block.Baselines[i], SKTextAlign.Left, font, paint);
    }

    private SKFont Font(float size) => new(_typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };

    private static void Wrap(string paragraph, SKFont font, float wrapWidth, List<string> lines)
    {
        if (wrapWidth <= 0)
        {
            lines.Add(paragraph);
            return;
        }
        string current = "";
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && font.MeasureText(candidate) > wrapWidth)
            {
                lines.Add(current);
                current = word;
            }
            else current = candidate;
        }
        lines.Add(current);
    }

    public void Dispose() => _typeface.Dispose();
}
