namespace Makeover.Platform.Rendering;

public enum ImageFormat { Png, Jpeg }

/// <summary>Encodes and decodes image files.</summary>
public interface IImageCodec
{
    byte[] Encode(OffscreenImage image, ImageFormat format, int quality = 90);

    /// <summary>The pixels of an encoded image, or null when the bytes are not a readable image.</summary>
    OffscreenImage? Decode(byte[] data);
}
