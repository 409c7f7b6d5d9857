namespace Makeover.Platform.Rendering;

public enum ImageFormat { Png, Jpeg }

/// <summary>Encodes and decodes image files.</summary>
public interface IImageCodec
{
    byte[] Encode(ImagePixels image, ImageFormat format, int quality = 90);

    /// <summary>The size an encoded image declares in its header, read without decoding it; null when the bytes are not a readable image.</summary>
    (int Width, int Height)? ReadSize(byte[] data);

    /// <summary>The pixels of an encoded image, or null when the bytes are not a readable image.</summary>
    OffscreenImage? Decode(byte[] data);

    /// <summary>The image scaled down (never up) to fit within a width and a height, keeping its proportions, in a new image.</summary>
    OffscreenImage ShrinkToFit(ImagePixels image, int maxWidth, int maxHeight);

    /// <summary>
    /// An encoded image decoded and scaled down as <see cref="ShrinkToFit"/> does, without its full-size
    /// pixels ever being handed out; null when the bytes are not a readable image.
    /// </summary>
    OffscreenImage? DecodeToFit(byte[] data, int maxWidth, int maxHeight);
}
