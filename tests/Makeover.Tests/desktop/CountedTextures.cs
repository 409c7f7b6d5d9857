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
    public HashSet<uint> Loaded { get; } = new();

    /// <summary>Every picture uploaded (atlas pages aside), in order.</summary>
    public List<Texture2D> Uploaded { get; } = new();

    public Texture2D Upload(SKBitmap bitmap)
    {
        var texture = Blank(bitmap.Width, bitmap.Height);
        Uploaded.Add(texture);
        return texture;
    }

    public Texture2D Blank(int width, int height)
    {
        var texture = new Texture2D { Id = _next++, Width = width, Height = height };
        Loaded.Add(texture.Id);
        return texture;
    }

    public void Write(Texture2D texture, Rectangle area, ReadOnlySpan<byte> pixels) => Assert.Contains(texture.Id, Loaded);

    public void Unload(Texture2D texture) => Assert.True(Loaded.Remove(texture.Id), "a texture was unloaded twice");
}
