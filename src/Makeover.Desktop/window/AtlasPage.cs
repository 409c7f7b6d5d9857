using System.Buffers;
using Raylib_cs;
using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;
using RectangleF = System.Drawing.RectangleF;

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

    private readonly ITextureStore _store;
    private int _x, _y, _rowHeight;

    private AtlasPage(ITextureStore store, Texture2D texture, float scale)
    {
        _store = store;
        Texture = texture;
        Scale = scale;
    }

    public Texture2D Texture { get; }
    public float Scale { get; }
    public long Bytes => 4L * Size * Size;

    /// <summary>Pictures on this page that are still in use.</summary>
    public int Live { get; set; }

    public static bool Fits(SKBitmap bitmap) => bitmap.Width <= MaxPicture && bitmap.Height <= MaxPicture;

    // Left uninitialised: only the pictures and their gutters, written together, are ever sampled.
    public static AtlasPage Create(ITextureStore store, float scale) => new(store, store.Blank(Size, Size), scale);

    /// <summary>Copies the picture onto the page; false when the page has no room left for it.</summary>
    public bool TryPut(SKBitmap bitmap, out RectangleF uv)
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
        uv = new RectangleF((padded.X + Gutter) / (float)Size, (padded.Y + Gutter) / (float)Size, bitmap.Width / (float)Size, bitmap.Height / (float)Size);
        return true;
    }

    /// <summary>Writes the picture with its transparent gutter around it.</summary>
    private void Upload(SKBitmap bitmap, Rectangle padded)
    {
        int w = padded.Width, h = padded.Height, rowBytes = bitmap.Width * 4;
        var pixels = ArrayPool<byte>.Shared.Rent(w * h * 4);
        try
        {
            var target = pixels.AsSpan(0, w * h * 4);
            target.Clear();
            var source = bitmap.GetPixelSpan();
            for (int y = 0; y < bitmap.Height; y++)
                source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(target.Slice(((y + Gutter) * w + Gutter) * 4, rowBytes));
            _store.Write(Texture, padded, target);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }
    }

    public void Dispose() => _store.Unload(Texture);
}
