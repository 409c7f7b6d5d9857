using System.Drawing;
using System.Numerics;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// The shown part of a sprite's unit square (centred on the origin, y up) in sprite units, and the
/// matching part of its picture in texture fractions (from the top left).
/// </summary>
public readonly record struct SpriteQuad(Vector2 TopLeft, Vector2 BottomRight, RectangleF Source)
{
    private static readonly RectangleF Whole = new(0, 0, 1, 1);

    public bool IsEmpty => Source.Width <= 0 || Source.Height <= 0;

    /// <summary>The quad of a visible part given in fractions; parts outside the picture are cut off.</summary>
    public static SpriteQuad For(RectangleF visible) => For(visible, Whole);

    /// <summary>
    /// The quad of a visible part of a picture that keeps only its content box (both in fractions of
    /// the whole picture): only what lies in both is drawn, and the source is given in fractions of
    /// the kept content.
    /// </summary>
    public static SpriteQuad For(RectangleF visible, RectangleF content)
    {
        var shown = RectangleF.Intersect(RectangleF.Intersect(visible, Whole), content);
        if (shown.Width <= 0 || shown.Height <= 0) return default;
        float left = -0.5f + shown.X, top = 0.5f - shown.Y;
        var source = new RectangleF((shown.X - content.X) / content.Width, (shown.Y - content.Y) / content.Height,
            shown.Width / content.Width, shown.Height / content.Height);
        return new SpriteQuad(new Vector2(left, top), new Vector2(left + shown.Width, top - shown.Height), source);
    }
}
