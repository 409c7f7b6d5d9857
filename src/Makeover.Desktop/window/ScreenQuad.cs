using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Rendering;

namespace Makeover.Desktop.Window;

/// <summary>A sprite quad's four corners in window pixels: what it covers of the view.</summary>
public readonly record struct ScreenQuad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
{
    public static ScreenQuad Of(SpriteQuad quad, Matrix3x2 toPixels) => new(
        Vector2.Transform(quad.TopLeft, toPixels),
        Vector2.Transform(new Vector2(quad.TopLeft.X, quad.BottomRight.Y), toPixels),
        Vector2.Transform(quad.BottomRight, toPixels),
        Vector2.Transform(new Vector2(quad.BottomRight.X, quad.TopLeft.Y), toPixels));

    /// <summary>The upright box around the corners.</summary>
    public RectangleF Box => RectangleF.FromLTRB(
        MathF.Min(MathF.Min(TopLeft.X, BottomLeft.X), MathF.Min(BottomRight.X, TopRight.X)),
        MathF.Min(MathF.Min(TopLeft.Y, BottomLeft.Y), MathF.Min(BottomRight.Y, TopRight.Y)),
        MathF.Max(MathF.Max(TopLeft.X, BottomLeft.X), MathF.Max(BottomRight.X, TopRight.X)),
        MathF.Max(MathF.Max(TopLeft.Y, BottomLeft.Y), MathF.Max(BottomRight.Y, TopRight.Y)));

    /// <summary>Square and upright on screen (turned by no angle, only scaled, moved or flipped).</summary>
    public bool Upright => MathF.Abs(TopLeft.X - BottomLeft.X) < 0.01f && MathF.Abs(TopLeft.Y - TopRight.Y) < 0.01f;

    /// <summary>The pixels of the view the quad fills (for a turned quad, its area times the part of its box in the view).</summary>
    public float PixelsWithin(RectangleF view)
    {
        var box = Box;
        var inView = RectangleF.Intersect(box, view);
        if (inView.Width <= 0 || inView.Height <= 0) return 0;
        if (Upright) return inView.Width * inView.Height;
        var a = BottomLeft - TopLeft;
        var b = TopRight - TopLeft;
        float area = MathF.Abs(a.X * b.Y - a.Y * b.X);
        return area * inView.Width * inView.Height / (box.Width * box.Height);
    }

    /// <summary>Window pixels per design pixel along the larger of the quad's two sides, for a picture this many design pixels large.</summary>
    public float Scale(float designWidth, float designHeight, SpriteQuad quad)
    {
        float width = Vector2.Distance(TopLeft, TopRight) / MathF.Max(1e-6f, MathF.Abs(quad.BottomRight.X - quad.TopLeft.X));
        float height = Vector2.Distance(TopLeft, BottomLeft) / MathF.Max(1e-6f, MathF.Abs(quad.TopLeft.Y - quad.BottomRight.Y));
        return MathF.Max(width / designWidth, height / designHeight);
    }
}
