using System.Drawing;
using System.Numerics;
using Makeover.Platform.Engine;

namespace Makeover.Desktop.Rendering;

/// <summary>
/// Maps world units (y up) onto a rectangle of pixels (y down) so that the camera's view fills it:
/// the view's top-left corner lands on the rectangle's top-left corner.
/// </summary>
public static class ViewTransform
{
    public static Matrix3x2 WorldToPixels(Camera camera, RectangleF target)
    {
        var eye = camera.Owner.Position;
        return WorldToPixels(new Vector2(eye.X, eye.Y), camera.ViewWidth, camera.ViewHeight, target);
    }

    public static Matrix3x2 WorldToPixels(Vector2 eye, float viewWidth, float viewHeight, RectangleF target)
    {
        float sx = target.Width / viewWidth, sy = target.Height / viewHeight;
        float left = eye.X - viewWidth / 2, top = eye.Y + viewHeight / 2;
        return new Matrix3x2(sx, 0, 0, -sy, target.X - left * sx, target.Y + top * sy);
    }

    /// <summary>Pixels per design pixel when the camera's view fills a target this many pixels wide.</summary>
    public static float ArtScale(Camera camera, float targetWidth) =>
        targetWidth / (camera.ViewWidth * Platform.Rendering.Sprite.PixelsPerUnit);
}
