using Makeover.Desktop.Window;
using Raylib_cs;
using SkiaSharp;
using Xunit;
using Rectangle = System.Drawing.Rectangle;

namespace Makeover.Tests.Desktop;

/// <summary>Textures counted instead of made: what is loaded now, by id.</summary>
internal sealed class CountedTextures : ITextureStore
{
    private uint _next = 1;
    // The rows written so far of each texture made blank.
    private readonly Dictionary<uint, int> _rowsWritten = new(256);

    public HashSet<uint> Loaded { get; } = new();

    /// <summary>Every picture uploaded or made to be written in strips (atlas pages aside), in order.</summary>
    public List<Texture2D> Uploaded { get; } = new();

    public Texture2D Upload(SKBitmap bitmap)
    {
        var texture = Make(bitmap.Width, bitmap.Height);
        Uploaded.Add(texture);
        return texture;
    }

    public Texture2D Blank(int width, int height)
    {
        var texture = Make(width, height);
        _rowsWritten[texture.Id] = 0;
        if ((width, height) != (AtlasPage.Size, AtlasPage.Size))
        {
            Uploaded.Add(texture);
            MadeInStrips.Add(texture);
        }
        return texture;
    }

    /// <summary>The pictures made blank to be written in strips (atlas pages aside), in order.</summary>
    public List<Texture2D> MadeInStrips { get; } = new();

    /// <summary>Whether every row of a texture made blank has been written, from the top down.</summary>
    public bool Written(Texture2D texture) => !_rowsWritten.TryGetValue(texture.Id, out int rows) || rows == texture.Height;

    public void Write(Texture2D texture, Rectangle area, ReadOnlySpan<byte> pixels)
    {
        // Checked without asserting each time: the frames that write pixels are measured for allocations.
        if (!Loaded.Contains(texture.Id)) Assert.Fail("a texture was written after it was unloaded");
        if (area.Left < 0 || area.Top < 0 || area.Right > texture.Width || area.Bottom > texture.Height) Assert.Fail($"{area} lies outside the texture");
        if (pixels.Length != 4 * area.Width * area.Height) Assert.Fail($"{pixels.Length} bytes for {area}");
        // Strips come in order; an atlas page is written wherever a picture goes.
        if (area.Top == _rowsWritten[texture.Id] && area.Width == texture.Width) _rowsWritten[texture.Id] = area.Bottom;
    }

    private Texture2D Make(int width, int height)
    {
        var texture = new Texture2D { Id = _next++, Width = width, Height = height };
        Loaded.Add(texture.Id);
        return texture;
    }

    public void Unload(Texture2D texture) => Assert.True(Loaded.Remove(texture.Id), "a texture was unloaded twice");
}
