using System.Drawing;
using System.Numerics;
using Makeover.Platform.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Draws a camera's view on the CPU with Skia: for headless screenshots and the game's photos, which
/// render on a worker thread (renders take turns). Art is rasterized at the size each sprite is shown
/// (the view's scale times the sprite's own scale, rounded up to a quarter octave) and kept per art key
/// and scale, so no picture is shrunk by more than a fifth and no mipmaps are needed. Without
/// <see cref="KeepsPictures"/> no picture is made: each drawing is drawn straight onto the image, so a
/// render holds little beside the image itself.
/// </summary>
public sealed class SkiaSceneRenderer : IOffscreenRenderer, IDisposable
{
    /// <summary>The longest side of a rasterized picture; larger uses draw it stretched.</summary>
    public const int MaxPictureSide = 4096;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly Dictionary<(string Path, float Scale), SKImage> _pictures = new();
    private readonly Lock _lock = new();
    private TextPainter? _text;
    private string? _fontPath;

    /// <summary>
    /// Whether pictures are made and kept from one render to the next (the window's photos are few and
    /// far between, and the pictures of a scene at photo size take tens of megabytes, so it makes none).
    /// </summary>
    public bool KeepsPictures { get; init; } = true;

    /// <summary>Pictures kept for the next render.</summary>
    internal int KeptPictures
    {
        get { lock (_lock) return _pictures.Count; }
    }

    public OffscreenImage Render(ViewSnapshot view, int width, int height)
    {
        CheckSize(width, height);
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels) RenderInto(p, view, width, height);
        }
        return new OffscreenImage(width, height, pixels);
    }

    public OwnedImage RenderOwned(ViewSnapshot view, int width, int height)
    {
        CheckSize(width, height);
        var image = new NativeImage(width, height);
        try
        {
            unsafe { RenderInto(image.Address, view, width, height); }
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image size {width} x {height}");
    }

    // Drawn straight into the image's own pixels, so a photo is never held twice. The background is
    // opaque and so is every pixel drawn over it: premultiplied pixels are the straight ones.
    private unsafe void RenderInto(byte* pixels, ViewSnapshot view, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        lock (_lock)
        {
            using var surface = SKSurface.Create(info, (IntPtr)pixels, width * 4) ?? throw new InvalidOperationException($"no {width} x {height} drawing surface");
            Draw(surface.Canvas, view, width, height);
        }
    }

    private void Draw(SKCanvas canvas, ViewSnapshot view, int width, int height)
    {
        canvas.Clear(SkiaColors.From(view.Background with { A = 1 }));

        var toPixels = ViewTransform.WorldToPixels(view.Eye, view.ViewWidth, view.ViewHeight, new RectangleF(0, 0, width, height));
        float viewScale = width / (view.ViewWidth * Sprite.PixelsPerUnit);
        var images = new Dictionary<OffscreenImage, SKImage>(ReferenceEqualityComparer.Instance);
        var drawings = new Dictionary<string, SvgDrawing>();
        try
        {
            foreach (var item in view.Items)
            {
                if (item.Sprite is { Image: { } shown }) DrawPicture(canvas, Photo(images, shown), item, toPixels);
                else if (item.Sprite is { } sprite && KeepsPictures)
                    DrawPicture(canvas, Picture((view.Assets.ArtPath(sprite.Key), RasterScale(sprite, item, viewScale))), item, toPixels);
                else if (item.Sprite is { } drawn) DrawDrawing(canvas, Drawing(drawings, view.Assets.ArtPath(drawn.Key)), item, toPixels);
                else if (item.Text is { } label) DrawText(canvas, view.Assets.FontPath, label, item, toPixels);
            }
        }
        finally
        {
            foreach (var image in images.Values) image.Dispose();
            foreach (var drawing in drawings.Values) drawing.Dispose();
        }
        canvas.Flush();
    }

    /// <summary>Pixels per design pixel for a sprite's picture: as shown, rounded up to a quarter octave.</summary>
    public static float RasterScale(Sprite sprite, DrawItem item, float viewScale)
    {
        float shown = viewScale * new Vector2(item.Transform.M11, item.Transform.M12).Length() / MathF.Max(sprite.Width, 1e-6f);
        if (!(shown > 0) || float.IsInfinity(shown)) return viewScale;
        float rounded = MathF.Pow(2, MathF.Ceiling(MathF.Log2(shown) * 4 - 1e-3f) / 4);
        float largest = MaxPictureSide / MathF.Max(sprite.PixelWidth, sprite.PixelHeight);
        return MathF.Round(MathF.Min(rounded, largest), 4);
    }

    private static void DrawPicture(SKCanvas canvas, SKImage picture, DrawItem item, Matrix3x2 toPixels)
    {
        var quad = SpriteQuad.For(item.Visible);
        if (quad.IsEmpty) return;
        // Sprite units are y up; the picture is drawn y down, so flip before the item's own transform.
        canvas.SetMatrix(SkiaColors.Matrix(Matrix3x2.CreateScale(1, -1) * item.Transform * toPixels));
        var src = new SKRect(quad.Source.Left * picture.Width, quad.Source.Top * picture.Height,
            quad.Source.Right * picture.Width, quad.Source.Bottom * picture.Height);
        var dst = new SKRect(quad.TopLeft.X, -quad.TopLeft.Y, quad.BottomRight.X, -quad.BottomRight.Y);
        using var paint = Tint(item.Color);
        canvas.DrawImage(picture, src, dst, Sampling, paint);
        canvas.ResetMatrix();
    }

    /// <summary>
    /// The sprite's drawing drawn straight onto the image, its own box onto the sprite's quad and cut to
    /// the visible part: no picture of it is made at all (the studio's backdrop at photo size is 12 MB).
    /// </summary>
    private static void DrawDrawing(SKCanvas canvas, SvgDrawing drawing, DrawItem item, Matrix3x2 toPixels)
    {
        var quad = SpriteQuad.For(item.Visible);
        if (quad.IsEmpty) return;
        canvas.SetMatrix(SkiaColors.Matrix(Matrix3x2.CreateScale(1, -1) * item.Transform * toPixels));
        canvas.Save();
        canvas.ClipRect(new SKRect(quad.TopLeft.X, -quad.TopLeft.Y, quad.BottomRight.X, -quad.BottomRight.Y), antialias: true);
        // Sprite units from the quad's top left, y down: the drawing's box is the unit square.
        canvas.Translate(-0.5f, -0.5f);
        canvas.Scale(1 / drawing.Width, 1 / drawing.Height);
        using var paint = Tint(item.Color);
        canvas.DrawPicture(drawing.Picture, paint);
        canvas.Restore();
        canvas.ResetMatrix();
    }

    private static SKImage Photo(Dictionary<OffscreenImage, SKImage> images, OffscreenImage pixels)
    {
        if (images.TryGetValue(pixels, out var image)) return image;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image = SKImage.FromPixelCopy(info, pixels.Rgba) ?? throw new ArgumentException($"{pixels.Width} x {pixels.Height} image cannot be drawn");
        return images[pixels] = image;
    }

    private void DrawText(SKCanvas canvas, string fontPath, TextLabel label, DrawItem item, Matrix3x2 toPixels)
    {
        var painter = Painter(fontPath);
        var block = painter.Layout(label.Text, label.FontSize, label.Align, label.WrapWidth * Sprite.PixelsPerUnit);
        // Design pixels (y down) to the label's local units (y up), then on to the image.
        var local = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit, -1 / Sprite.PixelsPerUnit);
        canvas.SetMatrix(SkiaColors.Matrix(local * item.Transform * toPixels));
        painter.Draw(canvas, block, SkiaColors.From(item.Color));
        canvas.ResetMatrix();
    }

    private static SKPaint? Tint(Color4 color)
    {
        if (color.R >= 1 && color.G >= 1 && color.B >= 1 && color.A >= 1) return null;
        // Modulate multiplies every premultiplied channel of the picture by the (premultiplied) tint.
        return new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SkiaColors.From(color), SKBlendMode.Modulate) };
    }

    private SKImage Picture((string Path, float Scale) key)
    {
        if (_pictures.TryGetValue(key, out var image)) return image;
        // Drawn whole, not in bands side by side: each band takes a bitmap of its own while the whole one
        // is filled, and at photo size the backdrop's bands alone were 12 MB more at the photo's peak.
        using var bitmap = SvgRasterizer.Rasterize(key.Path, key.Scale, bands: 1);
        // An image of an unchangeable bitmap shares its pixels instead of copying them.
        bitmap.SetImmutable();
        image = SKImage.FromBitmap(bitmap);
        return _pictures[key] = image;
    }

    private static SvgDrawing Drawing(Dictionary<string, SvgDrawing> drawings, string path)
    {
        if (!drawings.TryGetValue(path, out var drawing)) drawings[path] = drawing = SvgDrawing.Read(path);
        return drawing;
    }

    private TextPainter Painter(string fontPath)
    {
        if (_text != null && _fontPath == fontPath) return _text;
        _text?.Dispose();
        _fontPath = fontPath;
        return _text = new TextPainter(_fontPath);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var image in _pictures.Values) image.Dispose();
            _pictures.Clear();
            _text?.Dispose();
        }
    }
}
