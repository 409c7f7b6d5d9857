using Raylib_cs;
using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;

namespace Makeover.Desktop.Window;

/// <summary>Where the art's pixels go: textures of the GPU in the window (main thread only).</summary>
public interface ITextureStore
{
    /// <summary>A texture holding the bitmap's premultiplied pixels.</summary>
    Texture2D Upload(SKBitmap bitmap);

    /// <summary>A texture of the given size whose pixels are left as they come (every part is written before it is drawn).</summary>
    Texture2D Blank(int width, int height);

    /// <summary>Writes premultiplied pixels into a part of a texture.</summary>
    void Write(Texture2D texture, Rectangle area, ReadOnlySpan<byte> pixels);

    void Unload(Texture2D texture);
}
