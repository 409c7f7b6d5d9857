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

    /// <summary>
    /// Draws every sprite whole and the hidden ones too, and keeps pictures uncut, as frames were drawn
    /// before; only there to measure the difference.
    /// </summary>
    public static bool EveryPixel { get; set; }

    /// <summary>Pixels filled by the last frame's quads, in screens (views) of pixels.</summary>
    public float ScreensDrawn { get; private set; }

    /// <summary>Asks for the pictures of everything in the scene now, at the size they show (those in the view first), without drawing.</summary>
    public void Request(SceneEngine engine, Letterbox view)
    {
        if (engine.MainCamera is not { } camera) return;
        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        foreach (var item in DrawList.Collect(engine))
        {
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
        if (camera == null) return;

        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        float textScale = ViewTransform.ArtScale(camera, view.Width);
        var bounds = view.Bounds;
        float pixels = 0;
        var items = DrawList.Collect(engine);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        // Textures hold premultiplied colour, so blending adds the source and keeps (1 - alpha) of what is behind.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = EveryPixel ? 0 : FrontBackdrop(items, toPixels, bounds); i < items.Count; i++)
        {
            var item = items[i];
            var m = item.Transform * toPixels;
            if (item.Sprite is { Image: { } image })
            {
                var quad = SpriteQuad.For(item.Visible);
                if (!quad.IsEmpty) pixels += Quad(_images.Get(image), quad, m, item.Color, bounds);
            }
            else if (item.Sprite is { } sprite)
            {
                var whole = SpriteQuad.For(item.Visible);
                if (whole.IsEmpty) continue;
                var onScreen = ScreenQuad.Of(whole, m);
                bool shows = onScreen.PixelsWithin(bounds) > 0; // one outside the view is only made ready
                if (!_art.TryGet(sprite.Key, onScreen.Scale(sprite.PixelWidth, sprite.PixelHeight, whole), out var picture, shows) || !shows) continue;
                var quad = SpriteQuad.For(item.Visible, picture.Content);
                if (!quad.IsEmpty) pixels += Quad(picture.Texture, quad with { Source = Within(picture.Uv, quad.Source) }, m, item.Color, bounds);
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

    /// <summary>The front-most item that is an opaque picture filling the whole view (what is behind it cannot show), else 0.</summary>
    private int FrontBackdrop(List<DrawItem> items, Matrix3x2 toPixels, RectangleF view)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            var item = items[i];
            if (item.Sprite is not { Image: null } sprite || item.Color.A < 1) continue;
            if (item.Visible != new RectangleF(0, 0, 1, 1) || !_art.TryPeek(sprite.Key, out var picture) || !picture.Opaque) continue;
            if (ScreenQuad.Of(SpriteQuad.For(item.Visible), item.Transform * toPixels).Covers(view)) return i;
        }
        return 0;
    }

    private static void Bars(Letterbox view)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, windowWidth, view.Y, LetterboxBars);
        Raylib.DrawRectangle(0, view.Y + view.Height, windowWidth, windowHeight - view.Y - view.Height, LetterboxBars);
        Raylib.DrawRectangle(0, view.Y, view.X, view.Height, LetterboxBars);
        Raylib.DrawRectangle(view.X + view.Width, view.Y, windowWidth - view.X - view.Width, view.Height, LetterboxBars);
    }

    /// <summary>Draws one quad; returns the pixels of the view it fills.</summary>
    private static float Quad(Texture2D texture, SpriteQuad quad, Matrix3x2 toPixels, Color4 color, RectangleF view)
    {
        var corners = ScreenQuad.Of(quad, toPixels);
        var (tl, bl, br, tr) = (corners.TopLeft, corners.BottomLeft, corners.BottomRight, corners.TopRight);
        var src = quad.Source;

        var (r, g, b, a) = VertexColor(color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(src.Left, src.Top);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(src.Left, src.Bottom);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(src.Right, src.Bottom);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(src.Right, src.Top);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return corners.PixelsWithin(view);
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
