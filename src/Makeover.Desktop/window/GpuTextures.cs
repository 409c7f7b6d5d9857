/*
 * Creates, fills and frees textures by direct Raylib calls and keeps no record of them, so each
 * texture's holder must pass it to Unload.
 */
using Raylib_cs;
using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;

namespace Makeover.Desktop.Window;

/// <summary>The GPU's textures, through Raylib.</summary>
public sealed class GpuTextures : ITextureStore
{
    public Texture2D Upload(SKBitmap bitmap) => TextureUpload.FromBitmap(bitmap);

    public unsafe Texture2D Blank(int width, int height)
    {
        // The null pointer reserves storage without filling it, so contents are undefined until
        // Write covers them.
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public unsafe void Write(Texture2D texture, Rectangle area, ReadOnlySpan<byte> pixels)
    {
        // Raylib reads tightly packed RGBA rows: a 10 x 4 area needs 160 bytes.
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(texture, new Raylib_cs.Rectangle(area.X, area.Y, area.Width, area.Height), p);
    }

    public void Unload(Texture2D texture) => Raylib.UnloadTexture(texture);
}
