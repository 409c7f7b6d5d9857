using Makeover.Desktop.Rendering;
using Makeover.Platform.Assets;
using Raylib_cs;
using SkiaSharp;

namespace Makeover.Desktop.Window;

/// <summary>The game's icon on its window (title bar, task bar, window switcher); macOS takes the icon from the app bundle instead.</summary>
internal static class WindowIcon
{
    public const string ArtKey = "app/icon";

    /// <summary>Window managers scale the icon down as they need; this size stays sharp in a switcher.</summary>
    private const int Size = 128;

    public static unsafe void Apply(AssetLibrary assets)
    {
        var path = assets.ArtPath(ArtKey);
        var (width, _) = AssetLibrary.ReadSvgSize(path);
        using var premultiplied = SvgRasterizer.Rasterize(path, Size / width);
        // The window system wants plain (not premultiplied) RGBA.
        using var plain = new SKBitmap(new SKImageInfo(premultiplied.Width, premultiplied.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var source = premultiplied.PeekPixels())
        using (var target = plain.PeekPixels())
            source.ReadPixels(target);
        Raylib.SetWindowIcon(new Image
        {
            Data = (void*)plain.GetPixels(),
            Width = plain.Width,
            Height = plain.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }
}
