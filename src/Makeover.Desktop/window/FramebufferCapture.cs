using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>
/// Reads the view part of the frame being drawn (call before it is shown) and scales it to the
/// 960 x 640 design screen, so a window screenshot has the same size as a headless one.
/// </summary>
public static class FramebufferCapture
{
    public static unsafe OffscreenImage Read(Letterbox view)
    {
        Rlgl.DrawRenderBatchActive();
        int fbWidth = Raylib.GetRenderWidth(), fbHeight = Raylib.GetRenderHeight();
        float sx = fbWidth / (float)Raylib.GetScreenWidth(), sy = fbHeight / (float)Raylib.GetScreenHeight();
        var crop = SKRectI.Intersect(
            new SKRectI(0, 0, fbWidth, fbHeight),
            SKRectI.Round(new SKRect(view.X * sx, view.Y * sy, (view.X + view.Width) * sx, (view.Y + view.Height) * sy)));

        // Rows come back from the top (Raylib flips them) with alpha forced to opaque.
        byte* pixels = Rlgl.ReadScreenPixels(fbWidth, fbHeight);
        try
        {
            var info = new SKImageInfo(fbWidth, fbHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var frame = new SKBitmap();
            frame.InstallPixels(info, (IntPtr)pixels, fbWidth * 4);
            using var viewPart = new SKBitmap(new SKImageInfo(crop.Width, crop.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            frame.ExtractSubset(viewPart, crop);
            var target = new SKImageInfo(Screen.DesignWidth, Screen.DesignHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var scaled = new SKBitmap(target);
            viewPart.ScalePixels(scaled, new SKSamplingOptions(SKCubicResampler.Mitchell));
            return new OffscreenImage(target.Width, target.Height, scaled.Bytes);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }
}
