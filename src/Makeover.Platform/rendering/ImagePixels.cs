namespace Makeover.Platform.Rendering;

/// <summary>A look at an image's pixels wherever they are held: RGBA, 8 bits per channel, rows from the top.</summary>
public readonly ref struct ImagePixels(int width, int height, ReadOnlySpan<byte> rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public ReadOnlySpan<byte> Rgba { get; } = rgba;

    public static implicit operator ImagePixels(OffscreenImage image) => new(image.Width, image.Height, image.Rgba);
}
