using Raylib_cs;
using SkiaSharp;
using Rectangle = System.Drawing.Rectangle;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>
/// One texture that holds many small pictures of one art scale side by side, in rows. Sprites
/// drawn one after another from the same page need no texture switch, and every switch costs a draw
/// call (dear on a software renderer). Pictures are never taken out again: a page is closed (its
/// texture unloaded) as a whole once none of its pictures is in use, and the page object is opened
/// again for a later page, so that a picture made while the game runs allocates nothing.
/// </summary>
internal sealed class AtlasPage
{
    /// <summary>A page's side: small, since pages only go whole, and a page partly in use wastes the rest (1 MB a page).</summary>
    public const int Size = 512;

    /// <summary>Pictures as large as this fit on a page; larger ones get a texture of their own.</summary>
    public const int MaxPicture = 192;

    /// <summary>Transparent pixels around each picture, so smooth sampling at its edge never reaches a neighbour.</summary>
    private const int Gutter = 2;

    /// <summary>Room for the largest picture with its gutter, the pixels of one upload.</summary>
    public const int UploadBytes = 4 * (MaxPicture + 2 * Gutter) * (MaxPicture + 2 * Gutter);

    private readonly ITextureStore _store;
    private readonly byte[] _upload;
    private int _x, _y, _rowHeight;

    /// <summary>A closed page; <paramref name="upload"/> (of <see cref="UploadBytes"/>) holds each picture's pixels on their way to the texture.</summary>
    public AtlasPage(ITextureStore store, byte[] upload)
    {
        _store = store;
        _upload = upload;
    }

    public Texture2D Texture { get; private set; }
    public float Scale { get; private set; }
    public long Bytes => 4L * Size * Size;

    /// <summary>Pictures on this page that are still in use.</summary>
    public int Live { get; set; }

    /// <summary>The pixels of the pictures on this page that are still in use.</summary>
    public int LivePixels { get; set; }

    /// <summary>Whether the pictures still in use here are being made again for another page, so that this one can go.</summary>
    public bool Moving { get; set; }

    public static bool Fits(SKBitmap bitmap) => bitmap.Width <= MaxPicture && bitmap.Height <= MaxPicture;

    /// <summary>Gives the page a new, empty texture for pictures of the scale.</summary>
    public void Open(float scale)
    {
        // Left uninitialised: only the pictures and their gutters, written together, are ever sampled.
        Texture = _store.Blank(Size, Size);
        Scale = scale;
        _x = _y = _rowHeight = 0;
        Live = LivePixels = 0;
        Moving = false;
    }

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
        var target = _upload.AsSpan(0, w * h * 4);
        target.Clear();
        var source = bitmap.GetPixelSpan();
        for (int y = 0; y < bitmap.Height; y++)
            source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(target.Slice(((y + Gutter) * w + Gutter) * 4, rowBytes));
        _store.Write(Texture, padded, target);
    }

    /// <summary>Unloads the page's texture; the page may be opened again.</summary>
    public void Close() => _store.Unload(Texture);
}
