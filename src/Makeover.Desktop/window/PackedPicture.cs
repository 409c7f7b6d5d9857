using System.Drawing;
using System.IO.Compression;
using Makeover.Desktop.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>
/// A picture made ahead of need and kept compressed in memory until its scene comes up: cartoon art
/// of flat colours and clear margins packs to a small part of its pixels, and unpacking it takes a
/// fraction of the time rasterizing it again would.
/// </summary>
public sealed class PackedPicture
{
    private readonly byte[] _data;

    private PackedPicture(byte[] data, int width, int height, float scale, RectangleF content, SolidParts solid)
    {
        _data = data;
        Width = width;
        Height = height;
        Scale = scale;
        Content = content;
        Solid = solid;
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }
    public RectangleF Content { get; }
    public SolidParts Solid { get; }

    /// <summary>Memory the packed pixels take.</summary>
    public long Bytes => _data.Length;

    public static PackedPicture Pack(SKBitmap bitmap, float scale, RectangleF content, SolidParts solid)
    {
        using var packed = new MemoryStream();
        // Packed once in the background and kept for the whole run: the thorough level packs all the art in
        // two thirds of the fastest one's bytes (2.1 against 3.3 MB), for a tenth of a second more work in all.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var pixels = bitmap.GetPixelSpan();
            int rowBytes = bitmap.Width * 4;
            for (int y = 0; y < bitmap.Height; y++) deflate.Write(pixels.Slice(y * bitmap.RowBytes, rowBytes));
        }
        return new PackedPicture(packed.ToArray(), bitmap.Width, bitmap.Height, scale, content, solid);
    }

    /// <summary>The picture's premultiplied pixels in a new bitmap.</summary>
    public SKBitmap Unpack()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var deflate = new DeflateStream(new MemoryStream(_data), CompressionMode.Decompress);
        var pixels = bitmap.GetPixelSpan();
        int rowBytes = Width * 4;
        for (int y = 0; y < Height; y++) deflate.ReadExactly(pixels.Slice(y * bitmap.RowBytes, rowBytes));
        return bitmap;
    }
}
