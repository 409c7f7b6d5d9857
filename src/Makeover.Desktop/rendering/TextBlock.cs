using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// A label laid out in design pixels around its anchor (the label's object), y down: the lines, where
/// each starts, how wide it is and where its baseline is. The block is centred vertically on the anchor;
/// its bounds take in every glyph with a small margin.
/// </summary>
public sealed record TextBlock(IReadOnlyList<string> Lines, float[] LineLefts, float[] LineWidths, float[] Baselines, float FontSize, SKRect Bounds);
