using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Desktop.Window;

/// <summary>
/// Where the 960 x 640 design screen sits in a window: as large as fits at 3:2, centred, with bars
/// on the two other sides. Whole pixels, so the view has sharp edges.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Width / (float)Screen.DesignWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = Math.Min(windowWidth / (float)Screen.DesignWidth, windowHeight / (float)Screen.DesignHeight);
        int width = Math.Clamp((int)MathF.Round(Screen.DesignWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(Screen.DesignHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window pixel as a design-screen pixel (outside the view when the point is on a bar).</summary>
    public Vector2 ToDesign(Vector2 window) => new(
        (window.X - X) * Screen.DesignWidth / Width,
        (window.Y - Y) * Screen.DesignHeight / Height);

    public System.Drawing.RectangleF Bounds => new(X, Y, Width, Height);

    /// <summary>
    /// Adds the bars around the view in a window of the given size, only those with pixels: a 3:2
    /// window has none, a wide one two beside the view, a tall one two above and below it.
    /// </summary>
    public void Bars(int windowWidth, int windowHeight, List<System.Drawing.Rectangle> bars)
    {
        Bar(0, 0, windowWidth, Y);
        Bar(0, Y + Height, windowWidth, windowHeight - Y - Height);
        Bar(0, Y, X, Height);
        Bar(X + Width, Y, windowWidth - X - Width, Height);

        void Bar(int x, int y, int width, int height)
        {
            if (width > 0 && height > 0) bars.Add(new System.Drawing.Rectangle(x, y, width, height));
        }
    }
}
