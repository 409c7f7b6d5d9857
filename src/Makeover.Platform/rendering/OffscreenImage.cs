namespace Makeover.Platform.Rendering;

/// <summary>Pixels read back from a render: RGBA, 8 bits per channel, rows from the top.</summary>
public sealed record OffscreenImage(int Width, int Height, byte[] Rgba);
