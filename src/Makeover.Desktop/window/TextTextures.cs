using System.Drawing;
using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>
/// Labels as textures: each text, size, alignment, wrap width and scale is rasterized once in white
/// (the label's colour tints it when drawn) and dropped again when no frame has shown it for a while.
/// The first frame's labels are painted ahead, while the window opens, and only uploaded when drawn.
/// </summary>
public sealed class TextTextures : IDisposable
{
    private const int KeepUnusedFrames = 300;

    private readonly record struct Key(string Text, float FontSize, TextAlign Align, float WrapWidth, float Scale);

    private sealed class Entry
    {
        public Texture2D Texture;
        /// <summary>Pixels painted ahead, not yet a texture.</summary>
        public SKBitmap? Painted;
        public SpriteQuad Quad;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _stale = new();
    private readonly TextPainter _painter;
    private long _frame;

    public TextTextures(TextPainter painter) => _painter = painter;

    /// <summary>Paints a label's pixels without the GPU (the window need not be open yet); its texture is made when it is drawn.</summary>
    public void PaintAhead(TextLabel label, float scale)
    {
        var key = KeyOf(label, scale);
        if (!_entries.ContainsKey(key)) _entries[key] = Paint(key);
    }

    /// <summary>The label's texture and the part of the label's local space (units, y up) it covers.</summary>
    public Texture2D Get(TextLabel label, float scale, out SpriteQuad quad)
    {
        var key = KeyOf(label, scale);
        if (!_entries.TryGetValue(key, out var entry)) _entries[key] = entry = Paint(key);
        if (entry.Painted is { } painted)
        {
            entry.Texture = TextureUpload.FromBitmap(painted);
            painted.Dispose();
            entry.Painted = null;
        }
        entry.LastUsedFrame = _frame;
        quad = entry.Quad;
        return entry.Texture;
    }

    /// <summary>Ends a frame: textures not shown for a while are unloaded.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsedFrame > KeepUnusedFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            Unload(_entries[key]);
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    private static Key KeyOf(TextLabel label, float scale) => new(label.Text, label.FontSize, label.Align, label.WrapWidth, scale);

    private static void Unload(Entry entry)
    {
        if (entry.Painted is { } painted) painted.Dispose();
        else Raylib.UnloadTexture(entry.Texture);
    }

    private Entry Paint(Key key)
    {
        var block = _painter.Layout(key.Text, key.FontSize, key.Align, key.WrapWidth * Sprite.PixelsPerUnit);
        var box = block.Bounds;
        int w = SvgRasterizer.PixelSize(box.Width, key.Scale), h = SvgRasterizer.PixelSize(box.Height, key.Scale);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / box.Width, h / box.Height);
            canvas.Translate(-box.Left, -box.Top);
            _painter.Draw(canvas, block, SKColors.White);
        }
        float unit = Sprite.PixelsPerUnit;
        return new Entry
        {
            Painted = bitmap,
            // Design pixels are y down; local units are y up.
            Quad = new SpriteQuad(new Vector2(box.Left / unit, -box.Top / unit), new Vector2(box.Right / unit, -box.Bottom / unit),
                new RectangleF(0, 0, 1, 1)),
            LastUsedFrame = _frame,
        };
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }
}
