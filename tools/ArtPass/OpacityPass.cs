using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Makeover.ArtPass;

/// <summary>
/// Rewrites a leaf shape's `opacity` as its `fill-opacity` or `stroke-opacity`. A shape with its own
/// opacity is drawn through an offscreen layer that is then blended back, which costs far more than
/// the shape itself; a shape that paints only its fill (or only its stroke) draws the same pixels with
/// that paint's opacity instead. Shapes that paint both keep their `opacity` (where fill and stroke
/// overlap, the layer shows the stroke alone, the two opacities would show both), and so does
/// anything whose paint the pass cannot read for certain: style sheets or `style` attributes, markers,
/// filters, masks, shapes inside definitions and shapes another element refers to. Only the changed
/// start tags are touched, so the rest of the file stays byte for byte.
/// </summary>
public static partial class OpacityPass
{
    private static readonly HashSet<string> Shapes = new(StringComparer.Ordinal) { "rect", "circle", "ellipse", "path", "polygon", "polyline", "line" };
    private static readonly HashSet<string> PlainContainers = new(StringComparer.Ordinal) { "svg", "g", "a" };

    /// <summary>The file's text with every rewritable leaf opacity rewritten (the same text when there is none).</summary>
    public static string Rewrite(string svg)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(svg, LoadOptions.SetLineInfo | LoadOptions.PreserveWhitespace);
        }
        catch (XmlException)
        {
            return svg; // broken files are for the asset check to report
        }
        if (document.Descendants().Any(e => e.Name.LocalName == "style")) return svg;
        var referenced = ReferencedIds(document);
        var lineStarts = LineStarts(svg);
        var edits = new List<(int TagStart, string Paint, string Value)>();
        foreach (var shape in document.Descendants())
        {
            if (Planned(shape, referenced) is not { } edit) continue;
            var info = (IXmlLineInfo)shape;
            edits.Add((lineStarts[info.LineNumber - 1] + info.LinePosition - 2, edit.Paint, edit.Value));
        }
        if (edits.Count == 0) return svg;
        var text = new StringBuilder(svg);
        foreach (var (tagStart, paint, value) in edits.OrderByDescending(e => e.TagStart))
        {
            int tagEnd = TagEnd(svg, tagStart);
            var tag = svg[tagStart..tagEnd];
            tag = Attribute(paint).Replace(tag, "");
            tag = Attribute("opacity").Replace(tag, m => $"{m.Groups["space"].Value}{paint}=\"{value}\"", 1);
            text.Remove(tagStart, tagEnd - tagStart).Insert(tagStart, tag);
        }
        return text.ToString();
    }

    /// <summary>The paint opacity that replaces this element's opacity, or null when it must keep it.</summary>
    private static (string Paint, string Value)? Planned(XElement shape, HashSet<string> referenced)
    {
        if (!Shapes.Contains(shape.Name.LocalName) || shape.HasElements) return null;
        if (Number(Own(shape, "opacity")) is not { } opacity) return null;
        if (Own(shape, "filter") != null || Own(shape, "mask") != null) return null;
        var lineage = shape.AncestorsAndSelf().ToList();
        foreach (var element in lineage)
        {
            if (element != shape && !PlainContainers.Contains(element.Name.LocalName)) return null;
            if (Own(element, "style") != null) return null;
            if (element.Attributes().Any(a => a.Name.LocalName.StartsWith("marker", StringComparison.Ordinal))) return null;
            if (Own(element, "id") is { } id && referenced.Contains(id)) return null;
        }
        bool fills = !HasNoArea(shape) && Inherited(lineage, "fill", "black") != "none";
        bool strokes = Inherited(lineage, "stroke", "none") != "none";
        if (fills == strokes) return null;
        var paint = fills ? "fill-opacity" : "stroke-opacity";
        if (Number(Inherited(lineage, paint, "1")) is not { } inherited) return null;
        return (paint, Math.Round(opacity * inherited, 4).ToString("0.####", CultureInfo.InvariantCulture));
    }

    /// <summary>A line, or a path that is one straight segment: its fill covers nothing.</summary>
    private static bool HasNoArea(XElement shape) =>
        shape.Name.LocalName == "line" || (shape.Name.LocalName == "path" && OneSegment().IsMatch(Own(shape, "d") ?? ""));

    private static string? Own(XElement element, string name) => element.Attribute(name)?.Value.Trim();

    /// <summary>A presentation attribute's value as the shape inherits it: its own, else the nearest ancestor's.</summary>
    private static string Inherited(List<XElement> lineage, string name, string initial)
    {
        foreach (var element in lineage)
            if (Own(element, name) is { } value && value != "inherit") return value;
        return initial;
    }

    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v is >= 0 and <= 1 ? v : null;

    private static HashSet<string> ReferencedIds(XDocument document)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var attribute in document.Descendants().Attributes())
            foreach (Match m in Reference().Matches(attribute.Value))
                ids.Add(m.Groups["id"].Value);
        return ids;
    }

    private static List<int> LineStarts(string text)
    {
        var starts = new List<int> { 0 };
        for (int i = 0; i < text.Length; i++)
            if (text[i] == '\n') starts.Add(i + 1);
        return starts;
    }

    /// <summary>The index just after the start tag that begins at the given '&lt;'.</summary>
    private static int TagEnd(string text, int tagStart)
    {
        char quote = '\0';
        for (int i = tagStart; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0') { if (c == quote) quote = '\0'; }
            else if (c is '"' or '\'') quote = c;
            else if (c == '>') return i + 1;
        }
        throw new InvalidOperationException("unterminated start tag");
    }

    private static Regex Attribute(string name) => new($"(?<space>\\s+){Regex.Escape(name)}\\s*=\\s*(\"[^\"]*\"|'[^']*')", RegexOptions.CultureInvariant);

    [GeneratedRegex(@"^\s*M\s*[-+.\deE]+[\s,]*[-+.\deE]+\s*(?:[Ll]\s*[-+.\deE]+[\s,]*[-+.\deE]+|[HhVv]\s*[-+.\deE]+)\s*[Zz]?\s*$", RegexOptions.CultureInvariant)]
    private static partial Regex OneSegment();

    [GeneratedRegex("(?:#|url\\(\\s*#)(?<id>[^\\s)\"']+)", RegexOptions.CultureInvariant)]
    private static partial Regex Reference();
}
