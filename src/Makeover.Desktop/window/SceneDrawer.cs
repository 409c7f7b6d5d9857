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

    public SceneDrawer(ArtTextures art, TextTextures text, ImageTextures images)
    {
        _art = art;
        _text = text;
        _images = images;
    }

    /// <summary>Pixels filled by the last frame's quads, in screens (views) of pixels.</summary>
    public float ScreensDrawn { get; private set; }

    /// <summary>When set, the last frame's quads in drawing order (for benchmarks).</summary>
    public List<DrawnQuad>? Recorded { get; set; }

    /// <summary>
    /// Asks for the pictures of everything in the scene now, at the size they show (those in the view
    /// first), and paints its labels, without drawing or the GPU.
    /// </summary>
    public void Request(SceneEngine engine, Letterbox view)
    {
        if (engine.MainCamera is not { } camera) return;
        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        float textScale = ViewTransform.ArtScale(camera, view.Width);
        foreach (var item in DrawList.Collect(engine))
        {
            if (item.Text is { } label) _text.PaintAhead(label, textScale);
            if (item.Sprite is not { Image: null } sprite) continue;
            var quad = SpriteQuad.For(item.Visible);
            if (quad.IsEmpty) continue;
            var onScreen = ScreenQuad.Of(quad, item.Transform * toPixels);
            _art.TryGet(sprite.Key, onScreen.Scale(sprite.PixelWidth, sprite.PixelHeight, quad), out _, shows: onScreen.PixelsWithin(view.Bounds) > 0);
        }
    }

    /// <summary>Draws the whole window: bars around the view, and in it what the engine shows.</summary>
    public void Draw(SceneEngine engine, Letterbox view)
    {
        var camera = engine.MainCamera;
        // Clearing is nearly free even for a software renderer; filling the view with a rectangle is not.
        Raylib.ClearBackground(Opaque(camera?.Background ?? new Color4(0, 0, 0, 1)));
        Bars(view);
        ScreensDrawn = 0;
        Recorded?.Clear();
        if (camera == null) return;

        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        float textScale = ViewTransform.ArtScale(camera, view.Width);
        var bounds = view.Bounds;
        var items = DrawList.Collect(engine);
        Plan(items, toPixels, bounds);
        float pixels = 0;
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        // Textures hold premultiplied colour, so blending adds the source and keeps (1 - alpha) of what is behind.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var m = item.Transform * toPixels;
            var plan = _plans[i];
            if (item.Sprite is { Image: { } image })
            {
                var quad = SpriteQuad.For(item.Visible);
                if (!quad.IsEmpty) pixels += Quad(_images.Get(image), quad, m, item.Color, bounds);
            }
            else if (item.Sprite is not null)
            {
                if (!plan.Shows) continue;
                var source = plan.Quad with { Source = Within(plan.Picture.Uv, plan.Quad.Source) };
                if (plan.PartCount == 0) pixels += Quad(plan.Picture.Texture, source, m, item.Color, bounds);
                for (int p = plan.FirstPart; p < plan.FirstPart + plan.PartCount; p++)
                    pixels += Part(plan.Picture.Texture, source, ScreenQuad.Of(source, m), _parts[p], item.Color);
            }
            else if (item.Text is { } label)
            {
                var texture = _text.Get(label, textScale, out var quad);
                pixels += Quad(texture, quad, m, item.Color, bounds);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        ScreensDrawn = pixels / (bounds.Width * bounds.Height);
    }

    /// <summary>What one piece of art in the draw list draws this frame: nothing, its whole quad, or parts of it.</summary>
    private readonly record struct ItemPlan(bool Shows, ArtPicture Picture, SpriteQuad Quad, int FirstPart, int PartCount);

    /// <summary>Pictures filling fewer pixels than this are drawn whole: cutting them would save little.</summary>
    private const float CutPixels = 4 * CoverGrid.CellPixels * CoverGrid.CellPixels;

    // Room made up front, so that a frame with more items or parts than any before it still allocates nothing.
    private readonly List<ItemPlan> _plans = new(1024);
    private readonly List<RectangleF> _parts = new(1024);
    private readonly CoverGrid _cover = new();

    /// <summary>
    /// Front to back, which art shows and which of its parts: a picture wholly behind opaque pictures
    /// in front is left out, and of a large upright one only the parts still open are drawn; then its
    /// own opaque part covers what is behind it. Turned pictures are drawn whole and cover nothing.
    /// </summary>
    private void Plan(List<DrawItem> items, Matrix3x2 toPixels, RectangleF view)
    {
        _plans.Clear();
        _parts.Clear();
        _cover.Reset(view);
        for (int i = 0; i < items.Count; i++) _plans.Add(default);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Sprite is not { Image: null } sprite) continue;
            var whole = SpriteQuad.For(item.Visible);
            if (whole.IsEmpty) continue;
            var m = item.Transform * toPixels;
            var onScreen = ScreenQuad.Of(whole, m);
            bool shows = onScreen.PixelsWithin(view) > 0; // one outside the view is only made ready
            if (shows && onScreen.Upright && _cover.Hides(onScreen.Box))
            {
                _art.Touch(sprite.Key);
                continue;
            }
            if (!_art.TryGet(sprite.Key, onScreen.Scale(sprite.PixelWidth, sprite.PixelHeight, whole), out var picture, shows) || !shows) continue;
            var quad = SpriteQuad.For(item.Visible, picture.Content);
            if (quad.IsEmpty) continue;
            var drawn = ScreenQuad.Of(quad, m);
            int first = _parts.Count;
            bool cut = drawn.Upright && drawn.PixelsWithin(view) >= CutPixels;
            if (cut) _cover.Uncovered(drawn.Box, _parts);
            // A picture cut into parts of which none is left open is not drawn at all.
            _plans[i] = new ItemPlan(!cut || _parts.Count > first,
                picture, quad, first, _parts.Count - first);
            if (!drawn.Upright || item.Color.A < 1 || picture.Solid.Middle.IsEmpty) continue;
            Cover(item, picture.Solid.Middle, m);
            Cover(item, picture.Solid.Above, m);
            Cover(item, picture.Solid.Below, m);
            Cover(item, picture.Solid.Left, m);
            Cover(item, picture.Solid.Right, m);
        }
    }

    /// <summary>Marks an opaque part of an upright picture as covering what is behind it.</summary>
    private void Cover(DrawItem item, RectangleF opaque, Matrix3x2 m)
    {
        if (opaque.IsEmpty) return;
        var solid = SpriteQuad.For(item.Visible, opaque);
        // One pixel in from its edge, where smooth sampling already blends with what is behind.
        if (!solid.IsEmpty) _cover.Cover(RectangleF.Inflate(ScreenQuad.Of(solid, m).Box, -1, -1));
    }

    /// <summary>Draws the part of an upright quad that lies in a rectangle of the window; returns its pixels.</summary>
    private float Part(Texture2D texture, SpriteQuad quad, ScreenQuad corners, RectangleF part, Color4 color)
    {
        if (part.Width <= 0 || part.Height <= 0) return 0;
        var src = quad.Source;
        float u(float x) => src.Left + (x - corners.TopLeft.X) / (corners.TopRight.X - corners.TopLeft.X) * src.Width;
        float v(float y) => src.Top + (y - corners.TopLeft.Y) / (corners.BottomLeft.Y - corners.TopLeft.Y) * src.Height;
        var drawn = new DrawnQuad(texture,
            new ScreenQuad(new(part.Left, part.Top), new(part.Left, part.Bottom), new(part.Right, part.Bottom), new(part.Right, part.Top)),
            RectangleF.FromLTRB(u(part.Left), v(part.Top), u(part.Right), v(part.Bottom)), color);
        drawn.Submit();
        Recorded?.Add(drawn);
        return part.Width * part.Height;
    }

    private static void Bars(Letterbox view)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, windowWidth, view.Y, LetterboxBars);
        Raylib.DrawRectangle(0, view.Y + view.Height, windowWidth, windowHeight - view.Y - view.Height, LetterboxBars);
        Raylib.DrawRectangle(0, view.Y, view.X, view.Height, LetterboxBars);
        Raylib.DrawRectangle(view.X + view.Width, view.Y, windowWidth - view.X - view.Width, view.Height, LetterboxBars);
    }

    /// <summary>Draws one quad (noting it when recording); returns the pixels of the view it fills.</summary>
    private float Quad(Texture2D texture, SpriteQuad quad, Matrix3x2 toPixels, Color4 color, RectangleF view)
    {
        var drawn = new DrawnQuad(texture, ScreenQuad.Of(quad, toPixels), quad.Source, color);
        drawn.Submit();
        Recorded?.Add(drawn);
        return drawn.Corners.PixelsWithin(view);
    }

    /// <summary>A part given in fractions of a picture, as fractions of the texture that holds the picture at <paramref name="picture"/>.</summary>
    private static RectangleF Within(RectangleF picture, RectangleF part) => new(
        picture.X + part.X * picture.Width, picture.Y + part.Y * picture.Height, part.Width * picture.Width, part.Height * picture.Height);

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
