using Makeover.Platform.Assets;
using SkiaSharp;
using Svg.Skia;

namespace Makeover.Desktop.Rendering;

/// <summary>An SVG file read into a picture of drawing commands, in design pixels of its own box (<see cref="Width"/> x <see cref="Height"/>).</summary>
public sealed class SvgDrawing : IDisposable
{
    private readonly SKSvg _svg;

    private SvgDrawing(SKSvg svg, SKPicture picture, float width, float height) => (_svg, Picture, Width, Height) = (svg, picture, width, height);

    public SKPicture Picture { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>The drawing of an art file; <paramref name="path"/> names it in the error of a file that cannot be drawn.</summary>
    public static SvgDrawing Read(string path)
    {
        var (width, height) = AssetLibrary.ReadSvgSize(path);
        return Read(AssetFile.ReadAllBytes(path, "art file", AssetFile.MaxArtBytes), width, height, path);
    }

    public static SvgDrawing Read(byte[] document, float width, float height, string path)
    {
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(document, writable: false);
            var picture = svg.Load(stream) ?? throw new AssetException($"art file {path} cannot be drawn");
            return new SvgDrawing(svg, picture, width, height);
        }
        catch (Exception e)
        {
            svg.Dispose();
            if (e is AssetException) throw;
            throw new AssetException($"art file {path} cannot be drawn: {e.Message}");
        }
    }

    public void Dispose() => _svg.Dispose();
}
