using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// A label laid out in design pixels around its anchor (the label's object), y down: the lines, where
/// each starts, and the baseline of each. The block is centred vertically on the anchor.
/// </summary>
public sealed record TextBlock(IReadOnlyList<string> Lines, float[] LineLefts, float[] Baselines, float FontSize, SKRect Bounds);
