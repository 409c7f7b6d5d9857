using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>
/// Draws a frame: the letterbox bars, the camera's background in the view, then every sprite and label
/// as a textured quad whose four corners go through the item's full transform (so rotation, flips and a
/// parent's uneven scale all come out right), tinted by its colour. Only pixels that can show are
/// filled: a picture's quad covers just its visible pixels, and what lies behind the front-most opaque
/// picture that fills the whole view is not drawn at all.
/// </summary>
public sealed class SceneDrawer
{
    private static readonly Color LetterboxBars = new(24, 16, 26, 255);

    private readonly ArtTextures _art;
    private readonly TextTextures _text;
    private readonly ImageTextures _images;
    private readonly DrawPlan _plan;
    private readonly List<System.Drawing.Rectangle> _bars = new(4);

    public SceneDrawer(ArtTextures art, TextTextures text, ImageTextures images)
    {
        _art = art;
        _text = text;
        _images = images;
        _plan = new DrawPlan(art);
    }

    /// <summary>Pixels filled by the last frame's quads, in screens (views) of pixels.</summary>
    public float ScreensDrawn { get; private set; }

    /// <summary>When set, the last frame's quads in drawing order (for benchmarks).</summary>
    public List<DrawnQuad>? Recorded { get; set; }

    /// <summary>
    /// Asks for the pictures of everything in the scene now, at the size they show (those in the view
    /// first, front to back), and paints its labels, without drawing or the GPU.
    /// </summary>
    public void Request(SceneEngine engine, Letterbox view)
    {
        if (engine.MainCamera is not { } camera) return;
        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        float textScale = ViewTransform.ArtScale(camera, view.Width);
        // Front to back: what lies in front is the most likely to show, and its pictures are made first.
        var items = DrawList.Collect(engine);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Sprite is not { Image: null } sprite) continue;
            var quad = SpriteQuad.For(item.Visible);
            if (quad.IsEmpty) continue;
            var onScreen = ScreenQuad.Of(quad, item.Transform * toPixels);
            _art.TryGet(sprite.Key, onScreen.Scale(sprite.PixelWidth, sprite.PixelHeight, quad), out _, shows: onScreen.PixelsWithin(view.Bounds) > 0);
        }
        // The labels are painted here, while the pictures rasterize on their threads.
        foreach (var item in items)
            if (item.Text is { } label) _text.PaintAhead(label, textScale);
    }

    /// <summary>Draws the whole window: bars around the view, and in it what the engine shows.</summary>
    public void Draw(SceneEngine engine, Letterbox view)
    {
        var camera = engine.MainCamera;
        // Clearing is nearly free even for a software renderer; filling the view with a rectangle is not.
        Raylib.ClearBackground(Opaque(camera?.Background ?? new Color4(0, 0, 0, 1)));
        ScreensDrawn = 0;
        Recorded?.Clear();
        if (camera != null) DrawView(engine, camera, view);
        // The bars lie outside the view, so they come last, where they join the frame's closing batch: drawn
        // first, they sent a batch of their own to the renderer (about 0.1 ms for a software one), even empty.
        Bars(view);
    }

    private void DrawView(SceneEngine engine, Camera camera, Letterbox view)
    {
        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        float textScale = ViewTransform.ArtScale(camera, view.Width);
        var bounds = view.Bounds;
        var items = DrawList.Collect(engine);
        _plan.Make(items, toPixels, bounds);
        float pixels = 0;
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        // Textures hold premultiplied colour, so blending adds the source and keeps (1 - alpha) of what is behind.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Sprite is { Image: { } image })
            {
                var quad = SpriteQuad.For(item.Visible);
                if (!quad.IsEmpty) pixels += Quad(_images.Get(image), quad, item.Transform * toPixels, item.Color, bounds);
            }
            else if (item.Sprite is not null)
            {
                foreach (var quad in _plan.Quads(i))
                {
                    quad.Submit();
                    Recorded?.Add(quad);
                }
                pixels += _plan.Pixels(i);
            }
            else if (item.Text is { } label)
            {
                var texture = _text.Get(label, textScale, out var quad);
                pixels += Quad(texture, quad, item.Transform * toPixels, item.Color, bounds);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        ScreensDrawn = pixels / (bounds.Width * bounds.Height);
    }

    private void Bars(Letterbox view)
    {
        _bars.Clear();
        view.Bars(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _bars);
        foreach (var bar in _bars) Raylib.DrawRectangle(bar.X, bar.Y, bar.Width, bar.Height, LetterboxBars);
    }

    /// <summary>Draws one quad (noting it when recording); returns the pixels of the view it fills.</summary>
    private float Quad(Texture2D texture, SpriteQuad quad, Matrix3x2 toPixels, Color4 color, RectangleF view)
    {
        var drawn = new DrawnQuad(texture, ScreenQuad.Of(quad, toPixels), quad.Source, color);
        drawn.Submit();
        Recorded?.Add(drawn);
        return drawn.Corners.PixelsWithin(view);
    }

    /// <summary>
    /// The premultiplied tint of a quad. Make-up layers fade in past an alpha of 1 on their last step, so
    /// every channel is clamped first: a layer never draws brighter than opaque, and a byte never wraps.
    /// </summary>
    internal static (byte R, byte G, byte B, byte A) VertexColor(Color4 color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        return (Premultiplied(color.R, a), Premultiplied(color.G, a), Premultiplied(color.B, a), SkiaColors.Byte(a));
    }

    private static byte Premultiplied(float channel, float alpha) => SkiaColors.Byte(Math.Clamp(channel, 0f, 1f) * alpha);

    private static Color Opaque(Color4 c) => new(SkiaColors.Byte(c.R), SkiaColors.Byte(c.G), SkiaColors.Byte(c.B), (byte)255);
}
