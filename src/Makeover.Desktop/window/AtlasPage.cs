using System.Buffers;
using Raylib_cs;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>
/// One large texture that holds many small pictures of one art scale side by side, in rows. Sprites
/// drawn one after another from the same page need no texture switch, and every switch costs a draw
/// call (dear on a software renderer). Pictures are never taken out again: a page is unloaded as a
/// whole once none of its pictures is in use.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 1024;

    /// <summary>Pictures as large as this fit on a page; larger ones get a texture of their own.</summary>
    public const int MaxPicture = 384;

    /// <summary>Transparent pixels around each picture, so smooth sampling at its edge never reaches a neighbour.</summary>
    private const int Gutter = 2;

    private int _x, _y, _rowHeight;

    private AtlasPage(Texture2D texture, float scale)
    {
        Texture = texture;
        Scale = scale;
    }

    public Texture2D Texture { get; }
    public float Scale { get; }
    public long Bytes => 4L * Size * Size;

    /// <summary>Pictures on this page that are still in use.</summary>
    public int Live { get; set; }

    public static bool Fits(SKBitmap bitmap) => bitmap.Width <= MaxPicture && bitmap.Height <= MaxPicture;

    public static unsafe AtlasPage Create(float scale)
    {
        // Left uninitialised: only the pictures and their gutters, written together, are ever sampled.
        uint id = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new AtlasPage(texture, scale);
    }

    /// <summary>Copies the picture onto the page; false when the page has no room left for it.</summary>
    public unsafe bool TryPut(SKBitmap bitmap, out System.Drawing.RectangleF uv)
    {
        uv = default;
        int w = bitmap.Width + 2 * Gutter, h = bitmap.Height + 2 * Gutter;
        if (_x + w > Size)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }
        if (_y + h > Size) return false;
        var padded = new Rectangle(_x, _y, w, h);
        _x += w;
        _rowHeight = Math.Max(_rowHeight, h);
        Upload(bitmap, padded);
        uv = new System.Drawing.RectangleF((padded.X + Gutter) / Size, (padded.Y + Gutter) / Size, bitmap.Width / (float)Size, bitmap.Height / (float)Size);
        return true;
    }

    /// <summary>Writes the picture with its transparent gutter around it.</summary>
    private unsafe void Upload(SKBitmap bitmap, Rectangle padded)
    {
        int w = (int)padded.Width, h = (int)padded.Height, rowBytes = bitmap.Width * 4;
        var pixels = ArrayPool<byte>.Shared.Rent(w * h * 4);
        try
        {
            var target = pixels.AsSpan(0, w * h * 4);
            target.Clear();
            var source = bitmap.GetPixelSpan();
            for (int y = 0; y < bitmap.Height; y++)
                source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(target.Slice(((y + Gutter) * w + Gutter) * 4, rowBytes));
            fixed (byte* p = pixels) Raylib.UpdateTextureRec(Texture, padded, p);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
