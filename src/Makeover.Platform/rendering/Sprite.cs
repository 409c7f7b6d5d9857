namespace Makeover.Platform.Rendering;

/// <summary>
/// A picture: art from the art folder (its key is the SVG path below assets/art without ".svg"), or a
/// decoded image such as a photo (<see cref="Image"/>, one pixel per design pixel). Sizes are in world
/// units at 100 design pixels per unit; the pivot is the centre.
/// </summary>
public sealed record Sprite(string Key, float PixelWidth, float PixelHeight)
{
    public const float PixelsPerUnit = 100f;

    public float Width => PixelWidth / PixelsPerUnit;
    public float Height => PixelHeight / PixelsPerUnit;

    /// <summary>The pixels of a sprite made from an image; null for art.</summary>
    public OffscreenImage? Image { get; private init; }

    /// <summary>A sprite that shows an image; <paramref name="key"/> names it in dumps and logs.</summary>
    public static Sprite FromImage(string key, OffscreenImage image) => new(key, image.Width, image.Height) { Image = image };
}
