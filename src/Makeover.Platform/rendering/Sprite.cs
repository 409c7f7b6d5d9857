namespace Makeover.Platform.Rendering;

/// <summary>
/// A picture from the art folder: its key (the SVG path below assets/art without ".svg") and its size.
/// Sizes are in world units at 100 design pixels per unit; the pivot is the centre.
/// </summary>
public sealed record Sprite(string Key, float PixelWidth, float PixelHeight)
{
    public const float PixelsPerUnit = 100f;

    public float Width => PixelWidth / PixelsPerUnit;
    public float Height => PixelHeight / PixelsPerUnit;
}
