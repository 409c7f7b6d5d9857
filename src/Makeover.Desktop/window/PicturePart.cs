using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Rendering;

namespace Makeover.Desktop.Window;

/// <summary>
/// Which part of a picture to rasterize: a zoom makes a backdrop's picture several times the view, of
/// which the view shows only its own size, so a picture larger than <see cref="WholeUpTo"/> views is
/// made only for the part of it in the view, with a margin of <see cref="Margin"/> of the view on each
/// side for the camera to move in. All parts are in fractions of the whole picture, from the top left.
/// </summary>
public static class PicturePart
{
    /// <summary>A picture of at most this many views of pixels is made whole.</summary>
    public const float WholeUpTo = 1.5f;

    /// <summary>Room around the view on each side, in views.</summary>
    public const float Margin = 0.125f;

    /// <summary>A part that would hold this much of the picture is made whole instead.</summary>
    public const float MostOfIt = 0.75f;

    /// <summary>
    /// Pixels along a part's inner edge that never count as holding the view: drawn without what lies
    /// beyond them, they may come out a little otherwise than in the whole picture.
    /// </summary>
    public const int EdgePixels = 32;

    private static readonly RectangleF Whole = new(0, 0, 1, 1);

    /// <summary>
    /// The part of a picture of the given pixels to make for a visible part of it in a view of the given
    /// pixels; null for the whole picture.
    /// </summary>
    public static RectangleF? For(RectangleF visible, Size picture, SizeF view)
    {
        if ((float)picture.Width * picture.Height <= WholeUpTo * view.Width * view.Height) return null;
        if (visible.Width <= 0 || visible.Height <= 0) return null;
        float x = Margin * view.Width / picture.Width, y = Margin * view.Height / picture.Height;
        var part = RectangleF.Intersect(RectangleF.FromLTRB(visible.Left - x, visible.Top - y, visible.Right + x, visible.Bottom + y), Whole);
        return part.Width * part.Height >= MostOfIt ? null : part;
    }

    /// <summary>Whether a part (null: the whole picture) holds the visible part, its edge pixels left out where the picture goes on.</summary>
    public static bool Holds(RectangleF? part, RectangleF visible, Size picture) =>
        Within(part, visible, EdgePixels / (float)picture.Width, EdgePixels / (float)picture.Height);

    /// <summary>Whether a part still holds the visible part with half its margin to spare (else the next part is asked for).</summary>
    public static bool HoldsWithRoom(RectangleF? part, RectangleF visible, Size picture, SizeF view) =>
        Within(part, visible, Math.Max(Margin / 2 * view.Width, EdgePixels) / picture.Width,
            Math.Max(Margin / 2 * view.Height, EdgePixels) / picture.Height);

    /// <summary>A rectangle given in fractions of a part, as fractions of the whole picture.</summary>
    public static RectangleF InWhole(RectangleF inPart, RectangleF part) => inPart.IsEmpty ? inPart
        : new RectangleF(part.X + inPart.X * part.Width, part.Y + inPart.Y * part.Height, inPart.Width * part.Width, inPart.Height * part.Height);

    /// <summary>Opaque parts found in a part, as fractions of the whole picture.</summary>
    public static SolidParts InWhole(SolidParts inPart, RectangleF part) => new(InWhole(inPart.Middle, part),
        InWhole(inPart.Above, part), InWhole(inPart.Below, part), InWhole(inPart.Left, part), InWhole(inPart.Right, part));

    /// <summary>
    /// The part of a picture that lies in the view, for an upright quad on screen whose source is the
    /// given part of the picture; the whole picture for a turned one (it is made whole).
    /// </summary>
    public static RectangleF InView(ScreenQuad onScreen, RectangleF source, RectangleF view)
    {
        if (!onScreen.Upright) return Whole;
        Vector2 topLeft = onScreen.TopLeft;
        float width = onScreen.TopRight.X - topLeft.X, height = onScreen.BottomLeft.Y - topLeft.Y;
        if (width == 0 || height == 0) return Whole;
        float u(float x) => source.Left + (x - topLeft.X) / width * source.Width;
        float v(float y) => source.Top + (y - topLeft.Y) / height * source.Height;
        float u0 = u(view.Left), u1 = u(view.Right), v0 = v(view.Top), v1 = v(view.Bottom);
        var inView = RectangleF.Intersect(RectangleF.FromLTRB(MathF.Min(u0, u1), MathF.Min(v0, v1), MathF.Max(u0, u1), MathF.Max(v0, v1)), source);
        return inView.Width > 0 && inView.Height > 0 ? inView : RectangleF.Empty;
    }

    private static bool Within(RectangleF? part, RectangleF visible, float spareX, float spareY)
    {
        if (part is not { } p) return true;
        if (visible.Width <= 0 || visible.Height <= 0) return true;
        // Where the part reaches the picture's own edge, nothing lies beyond: no pixels to spare there.
        float left = p.Left > 0 ? p.Left + spareX : 0, top = p.Top > 0 ? p.Top + spareY : 0;
        float right = p.Right < 1 ? p.Right - spareX : 1, bottom = p.Bottom < 1 ? p.Bottom - spareY : 1;
        return visible.Left >= left && visible.Top >= top && visible.Right <= right && visible.Bottom <= bottom;
    }
}
