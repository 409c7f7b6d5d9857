using System.Drawing;
using System.Numerics;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// The shown part of a sprite's unit square (centred on the origin, y up) in sprite units, and the
/// matching part of its picture in texture fractions (from the top left).
/// </summary>
public readonly record struct SpriteQuad(Vector2 TopLeft, Vector2 BottomRight, RectangleF Source)
{
    public bool IsEmpty => Source.Width <= 0 || Source.Height <= 0;

    /// <summary>The quad of a visible part given in fractions; parts outside the picture are cut off.</summary>
    public static SpriteQuad For(RectangleF visible)
    {
        var shown = RectangleF.Intersect(visible, new RectangleF(0, 0, 1, 1));
        float left = -0.5f + shown.X, top = 0.5f - shown.Y;
        return new SpriteQuad(new Vector2(left, top), new Vector2(left + shown.Width, top - shown.Height), shown);
    }
}
