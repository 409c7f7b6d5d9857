using SkiaSharp;

/// <summary>Lays a word out letter by letter so letters can be spaced apart and rocked for a bouncy look.</summary>
sealed class WordPath : IDisposable
{
    /// <summary>The word's outline, centred on (0, 0).</summary>
    public SKPath Outline { get; }
    /// <summary>The same letters with their holes filled in, for the rim and outline behind them.</summary>
    public SKPath Silhouette { get; }
    /// <summary>One spot near the top left inside each letter where a small glint fits.</summary>
    public IReadOnlyList<SKPoint> Glints { get; }

    WordPath(SKPath outline, SKPath silhouette, List<SKPoint> glints)
    {
        Outline = outline;
        Silhouette = silhouette;
        Glints = glints;
    }

    /// <summary>Every other letter tilts the other way by <paramref name="wobble"/> degrees.</summary>
    public static WordPath Build(SKFont font, string word, float track, float wobble, float glintRadius)
    {
        var letters = new List<SKPath>();
        float x = 0;
        var glyphs = font.GetGlyphs(word);
        var widths = font.GetGlyphWidths(glyphs);
        for (int i = 0; i < glyphs.Length; i++)
        {
            var glyph = font.GetGlyphPath(glyphs[i]) ?? new SKPath();
            var box = glyph.TightBounds;
            float angle = wobble * (i % 2 == 0 ? -1 : 1);
            // Rock each letter about its own middle so it stays on the baseline.
            glyph.Transform(SKMatrix.CreateRotationDegrees(angle, box.MidX, box.MidY)
                .PostConcat(SKMatrix.CreateTranslation(x, 0)));
            letters.Add(glyph);
            x += widths[i] + track;
        }

        using var builder = new SKPathBuilder();
        foreach (var letter in letters)
            builder.AddPath(letter, SKPathAddMode.Append);
        var outline = builder.Detach();
        var centre = outline.TightBounds;
        var toCentre = SKMatrix.CreateTranslation(-centre.MidX, -centre.MidY);
        outline.Transform(toCentre);

        var silhouette = new SKPath();
        var glints = new List<SKPoint>();
        foreach (var letter in letters)
        {
            letter.Transform(toCentre);
            foreach (var contour in Contours(letter))
            {
                using var solid = contour;
                using var merged = silhouette.Op(solid, SKPathOp.Union);
                if (merged != null) { silhouette.Dispose(); silhouette = new SKPath(merged); }
            }
            if (GlintSpot(letter, glintRadius) is { } spot) glints.Add(spot);
            letter.Dispose();
        }
        return new WordPath(outline, silhouette, glints);
    }

    /// <summary>Each closed contour of a letter as its own path, so on its own it fills solid.</summary>
    static IEnumerable<SKPath> Contours(SKPath letter)
    {
        using var measure = new SKPathMeasure(letter, true);
        do
        {
            using var piece = new SKPathBuilder();
            if (measure.GetSegment(0, measure.Length, piece, true))
            {
                piece.Close();
                var contour = piece.Detach();
                if (contour.IsEmpty) contour.Dispose();
                else yield return contour;
            }
        } while (measure.NextContour());
    }

    /// <summary>Walks down from the letter's top left corner and takes the first spot where a glint fits inside.</summary>
    static SKPoint? GlintSpot(SKPath letter, float r)
    {
        var b = letter.TightBounds;
        for (float down = 0; down < b.Height * 0.6f; down += 1)
            for (float across = 0; across < b.Width * 0.7f; across += 1)
            {
                var p = new SKPoint(b.Left + across, b.Top + down);
                if (Fits(letter, p, r)) return p;
            }
        return null;
    }

    static bool Fits(SKPath letter, SKPoint p, float r)
    {
        if (!letter.Contains(p.X, p.Y)) return false;
        for (int k = 0; k < 12; k++)
        {
            double a = k * Math.PI / 6;
            if (!letter.Contains(p.X + (float)(r * Math.Cos(a)), p.Y + (float)(r * Math.Sin(a)))) return false;
        }
        return true;
    }

    public void Dispose()
    {
        Outline.Dispose();
        Silhouette.Dispose();
    }
}
