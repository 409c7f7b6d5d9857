using Raylib_cs;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>Hands a premultiplied RGBA bitmap to the GPU (main thread only).</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D FromBitmap(SKBitmap bitmap)
    {
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
