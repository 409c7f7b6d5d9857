using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>
/// Draws a frame: the letterbox bars, the camera's background in the view, then every sprite and label as a textured quad whose four corners go through the item's full
/// transform (so rotation, flips and a parent's uneven scale all come out right), tinted by its colour.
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

    /// <summary>Asks for the textures of everything the engine would draw now, without drawing.</summary>
    public void Request(SceneEngine engine)
    {
        foreach (var item in DrawList.Collect(engine))
            if (item.Sprite is { Image: null } sprite) _art.TryGet(sprite.Key, out _, out _);
    }

    /// <summary>Draws the whole window: bars around the view, and in it what the engine shows.</summary>
    public void Draw(SceneEngine engine, Letterbox view)
    {
        var camera = engine.MainCamera;
        // Clearing is nearly free even for a software renderer; filling the view with a rectangle is not.
        Raylib.ClearBackground(Opaque(camera?.Background ?? new Color4(0, 0, 0, 1)));
        Bars(view);
        if (camera == null) return;

        var toPixels = ViewTransform.WorldToPixels(camera, view.Bounds);
        float textScale = ViewTransform.ArtScale(camera, view.Width);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        // Textures hold premultiplied colour, so blending adds the source and keeps (1 - alpha) of what is behind.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var item in DrawList.Collect(engine))
        {
            if (item.Sprite is { Image: { } image })
            {
                var quad = SpriteQuad.For(item.Visible);
                if (!quad.IsEmpty) Quad(_images.Get(image), quad, item.Transform * toPixels, item.Color);
            }
            else if (item.Sprite is { } sprite)
            {
                var quad = SpriteQuad.For(item.Visible);
                if (!quad.IsEmpty && _art.TryGet(sprite.Key, out var texture, out var uv))
                    Quad(texture, quad with { Source = Within(uv, quad.Source) }, item.Transform * toPixels, item.Color);
            }
            else if (item.Text is { } label)
            {
                var texture = _text.Get(label, textScale, out var quad);
                Quad(texture, quad, item.Transform * toPixels, item.Color);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static void Bars(Letterbox view)
    {
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, windowWidth, view.Y, LetterboxBars);
        Raylib.DrawRectangle(0, view.Y + view.Height, windowWidth, windowHeight - view.Y - view.Height, LetterboxBars);
        Raylib.DrawRectangle(0, view.Y, view.X, view.Height, LetterboxBars);
        Raylib.DrawRectangle(view.X + view.Width, view.Y, windowWidth - view.X - view.Width, view.Height, LetterboxBars);
    }

    private static void Quad(Texture2D texture, SpriteQuad quad, Matrix3x2 toPixels, Color4 color)
    {
        var tl = Vector2.Transform(quad.TopLeft, toPixels);
        var bl = Vector2.Transform(new Vector2(quad.TopLeft.X, quad.BottomRight.Y), toPixels);
        var br = Vector2.Transform(quad.BottomRight, toPixels);
        var tr = Vector2.Transform(new Vector2(quad.BottomRight.X, quad.TopLeft.Y), toPixels);
        var src = quad.Source;

        float a = Math.Clamp(color.A, 0f, 1f);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Premultiplied(color.R, a), Premultiplied(color.G, a), Premultiplied(color.B, a), SkiaColors.Byte(a));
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
    }

    /// <summary>A part given in fractions of a picture, as fractions of the texture that holds the picture at <paramref name="picture"/>.</summary>
    private static RectangleF Within(RectangleF picture, RectangleF part) => new(
        picture.X + part.X * picture.Width, picture.Y + part.Y * picture.Height, part.Width * picture.Width, part.Height * picture.Height);

    private static byte Premultiplied(float channel, float alpha) => SkiaColors.Byte(Math.Clamp(channel, 0f, 1f) * alpha);

    private static Color Opaque(Color4 c) => new(SkiaColors.Byte(c.R), SkiaColors.Byte(c.G), SkiaColors.Byte(c.B), (byte)255);
}
