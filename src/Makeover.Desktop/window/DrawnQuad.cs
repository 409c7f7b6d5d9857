using Makeover.Platform.Rendering;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Makeover.Desktop.Window;

/// <summary>One textured quad as the window submits it: texture, corners in window pixels, source in texture fractions, tint.</summary>
public readonly record struct DrawnQuad(Texture2D Texture, ScreenQuad Corners, RectangleF Source, Color4 Color)
{
    /// <summary>Sends the quad to Raylib's batch (inside a frame, with the premultiplied blend mode on).</summary>
    public void Submit()
    {
        var (tl, bl, br, tr) = (Corners.TopLeft, Corners.BottomLeft, Corners.BottomRight, Corners.TopRight);
        var src = Source;
        var (r, g, b, a) = SceneDrawer.VertexColor(Color);
        Rlgl.SetTexture(Texture.Id);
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
    }
}
