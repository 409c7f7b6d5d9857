using System.Globalization;
using System.Text;
using SkiaSharp;

/// <summary>
/// Writes a word as a sticker-like sprite: the word is fattened with a stroke of its own fill, ringed by a light
/// rim and a thick dark outline (both drawn round the letters' solid silhouettes, so small holes stay clean),
/// sits on a soft shadow, is filled with a two-tone gloss gradient and carries a small glint on every letter.
/// </summary>
static class BubblySvg
{
    public const float GlintRadius = 4.5f;
    const float Fatten = 3f, RimWidth = 4f, OutlineWidth = 4.5f, ShadowDrop = 6f;

    public static string Write(WordPath word, WordOptions o)
    {
        string d = SvgNumbers.Round(word.Outline.ToSvgPathData());
        string solid = SvgNumbers.Round(word.Silhouette.ToSvgPathData());
        var b = word.Outline.TightBounds;
        float reach = Fatten + RimWidth + OutlineWidth;
        float w = MathF.Ceiling(b.Width + 2 * (reach + o.Pad));
        float h = MathF.Ceiling(b.Height + 2 * (reach + o.Pad) + ShadowDrop);
        // The word sits a little above the middle so the shadow below has room.
        float cx = w / 2, cy = h / 2 - ShadowDrop / 2;
        float top = b.Top - Fatten, bottom = b.Bottom + Fatten;

        var s = new StringBuilder();
        s.AppendLine(F($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">"));
        s.AppendLine("  <defs>");
        s.AppendLine(F($"    <linearGradient id=\"gloss\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"{top:0.##}\" x2=\"0\" y2=\"{bottom:0.##}\">"));
        s.AppendLine($"      <stop offset=\"0\" stop-color=\"#{o.Rim}\"/>");
        s.AppendLine($"      <stop offset=\"0.14\" stop-color=\"#{o.Top}\"/>");
        s.AppendLine($"      <stop offset=\"0.47\" stop-color=\"#{o.Top}\"/>");
        s.AppendLine($"      <stop offset=\"0.53\" stop-color=\"#{o.Bottom}\"/>");
        s.AppendLine($"      <stop offset=\"1\" stop-color=\"#{Darker(o.Bottom)}\"/>");
        s.AppendLine("    </linearGradient>");
        s.AppendLine("  </defs>");
        s.AppendLine(F($"  <g transform=\"translate({cx} {cy})\" stroke-linejoin=\"round\" stroke-linecap=\"round\">"));
        s.AppendLine(F($"    <path d=\"{solid}\" transform=\"translate(0 {ShadowDrop})\" fill=\"#{o.Outline}\" stroke=\"#{o.Outline}\" stroke-width=\"{2 * reach + 4}\" opacity=\"0.22\"/>"));
        s.AppendLine(F($"    <path d=\"{solid}\" fill=\"#{o.Outline}\" stroke=\"#{o.Outline}\" stroke-width=\"{2 * reach}\"/>"));
        s.AppendLine(F($"    <path d=\"{solid}\" fill=\"#{o.Rim}\" stroke=\"#{o.Rim}\" stroke-width=\"{2 * (Fatten + RimWidth)}\"/>"));
        s.AppendLine(F($"    <path d=\"{d}\" fill=\"url(#gloss)\" stroke=\"url(#gloss)\" stroke-width=\"{2 * Fatten}\"/>"));
        s.AppendLine("    <g fill=\"#FFFFFF\">");
        foreach (var g in word.Glints)
        {
            // A soft oval glint with a tiny dot beside it, tilted like light from the top left.
            s.AppendLine(F($"      <ellipse cx=\"{g.X:0.#}\" cy=\"{g.Y:0.#}\" rx=\"{GlintRadius - 1.5f}\" ry=\"{GlintRadius + 0.5f}\" transform=\"rotate(35 {g.X:0.#} {g.Y:0.#})\" fill-opacity=\"0.9\"/>"));
        }
        s.AppendLine("    </g>");
        s.AppendLine("  </g>");
        s.AppendLine("</svg>");
        return s.ToString();
    }

    static string Darker(string hex)
    {
        var c = SKColor.Parse(hex);
        byte Dim(byte v) => (byte)(v * 0.82f);
        return $"{Dim(c.Red):X2}{Dim(c.Green):X2}{Dim(c.Blue):X2}";
    }

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
