/*
 * Turns a bitmap's pixels, or a raw buffer, into a texture the caller must later unload.
 */
using Raylib_cs;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>Hands premultiplied RGBA pixels to the GPU (main thread only).</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D FromBitmap(SKBitmap bitmap) => FromPixels((void*)bitmap.GetPixels(), bitmap.Width, bitmap.Height);

    public static unsafe Texture2D FromPixels(void* pixels, int width, int height)
    {
        // Only borrows the pixels: rows must be unpadded, and the buffer alive until the load
        // returns.
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // With repeat wrapping, bilinear filtering would bleed the opposite edge into each border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
