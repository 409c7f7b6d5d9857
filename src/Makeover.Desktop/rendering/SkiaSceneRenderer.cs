using System.Drawing;
using System.Numerics;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using SkiaSharp;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Draws a camera's view on the CPU with Skia: for headless screenshots and the game's off-screen
/// renders. Pictures are rasterized at the size they are shown and kept per art key and scale.
/// </summary>
public sealed class SkiaSceneRenderer : IOffscreenRenderer, IDisposable
{
    private readonly Dictionary<(string Path, float Scale), SKImage> _pictures = new();
    private TextPainter? _text;
    private string? _fontPath;

    public OffscreenImage Render(SceneEngine engine, Camera camera, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"image size {width} x {height}");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no {width} x {height} drawing surface");
        var canvas = surface.Canvas;
        var background = camera.Background;
        canvas.Clear(SkiaColors.From(background with { A = 1 }));

        var toPixels = ViewTransform.WorldToPixels(camera, new RectangleF(0, 0, width, height));
        float scale = MathF.Round(ViewTransform.ArtScale(camera, width), 3);
        foreach (var item in DrawList.Collect(engine))
        {
            if (item.Sprite is { } sprite) DrawSprite(canvas, engine, sprite, item, toPixels, scale);
            else if (item.Text is { } label) DrawText(canvas, engine, label, item, toPixels);
        }
        canvas.Flush();

        var pixels = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = pixels) surface.ReadPixels(straight, (IntPtr)p, width * 4, 0, 0);
        }
        return new OffscreenImage(width, height, pixels);
    }

    private void DrawSprite(SKCanvas canvas, SceneEngine engine, Sprite sprite, DrawItem item, Matrix3x2 toPixels, float scale)
    {
        var quad = SpriteQuad.For(item.Visible);
        if (quad.IsEmpty) return;
        var picture = Picture(engine.Assets.ArtPath(sprite.Key), scale);
        // Sprite units are y up; the picture is drawn y down, so flip before the item's own transform.
        canvas.SetMatrix(SkiaColors.Matrix(Matrix3x2.CreateScale(1, -1) * item.Transform * toPixels));
        var src = new SKRect(quad.Source.Left * picture.Width, quad.Source.Top * picture.Height,
            quad.Source.Right * picture.Width, quad.Source.Bottom * picture.Height);
        var dst = new SKRect(quad.TopLeft.X, -quad.TopLeft.Y, quad.BottomRight.X, -quad.BottomRight.Y);
        using var paint = Tint(item.Color);
        canvas.DrawImage(picture, src, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        canvas.ResetMatrix();
    }

    private void DrawText(SKCanvas canvas, SceneEngine engine, TextLabel label, DrawItem item, Matrix3x2 toPixels)
    {
        var painter = Painter(engine);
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

    private SKImage Picture(string path, float scale)
    {
        if (_pictures.TryGetValue((path, scale), out var image)) return image;
        using var bitmap = SvgRasterizer.Rasterize(path, scale);
        image = SKImage.FromBitmap(bitmap);
        return _pictures[(path, scale)] = image;
    }

    private TextPainter Painter(SceneEngine engine)
    {
        if (_text != null && _fontPath == engine.Assets.FontPath) return _text;
        _text?.Dispose();
        _fontPath = engine.Assets.FontPath;
        return _text = new TextPainter(_fontPath);
    }

    public void Dispose()
    {
        foreach (var image in _pictures.Values) image.Dispose();
        _pictures.Clear();
        _text?.Dispose();
    }
}
