using System.Drawing;
using Makeover.Desktop.Rendering;
using Makeover.Desktop.Window;
using Makeover.Platform.Assets;
using SkiaSharp;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class SvgRasterizerTests
{
    [Theory]
    [InlineData(200, 100, 1f, 200, 100)]
    [InlineData(200, 100, 1.5f, 300, 150)]
    [InlineData(200, 100, 0.333f, 67, 34)]
    [InlineData(3, 3, 0.01f, 1, 1)]
    public void BitmapIsTheDrawingAtTheScale(int width, int height, float scale, int expectedWidth, int expectedHeight)
    {
        using var art = new ArtFolder();
        var path = art.AddBlock("block", width, height, "#FF0000");

        using var bitmap = SvgRasterizer.Rasterize(path, scale);

        Assert.Equal((expectedWidth, expectedHeight), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        // The drawing covers the bitmap to its last pixel, though the size was rounded up.
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(expectedWidth - 1, expectedHeight - 1));
    }

    [Fact]
    public void ViewBoxIsStretchedToTheDeclaredSize()
    {
        using var art = new ArtFolder();
        var path = art.Add("small-box", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 10 10">
              <rect width="5" height="10" fill="#0000FF"/>
            </svg>
            """);

        using var bitmap = SvgRasterizer.Rasterize(path, 1);

        Assert.Equal(100, bitmap.Width);
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(45, 50));
        Assert.Equal(0, bitmap.GetPixel(55, 50).Alpha);
    }

    [Fact]
    public void HalfTransparentPixelsArePremultiplied()
    {
        using var art = new ArtFolder();
        var path = art.Add("glass", """
            <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#FFFFFF" fill-opacity="0.5"/></svg>
            """);

        using var bitmap = SvgRasterizer.Rasterize(path, 1);

        Assert.Equal(SKAlphaType.Premul, bitmap.AlphaType);
        var bytes = bitmap.GetPixelSpan().Slice((5 * 10 + 5) * 4, 4).ToArray();
        Assert.InRange(bytes[3], 126, 129);
        Assert.InRange(bytes[0], 126, 129); // white at half alpha is stored as half white
    }

    /// <summary>
    /// Large pictures are drawn in bands on several threads: gradients and see-through groups come out
    /// the same as drawn whole, and art with a clip path (which would not) is drawn whole.
    /// </summary>
    [Theory]
    [InlineData("shell/title-bg", 1.5f, 2)]
    [InlineData("shell/backdrop", 2f, 2)]
    [InlineData("shell/menu-bg", 1.5f, 0)]
    [InlineData("dressup/dress-party-dress", 4f, 0)]
    public void APictureDrawnInBandsIsThePictureDrawnWhole(string key, float scale, int tolerance)
    {
        var path = AssetLibrary.NextToProgram().ArtPath(key);

        using var whole = SvgRasterizer.Rasterize(path, scale, bands: 1);
        using var banded = SvgRasterizer.Rasterize(path, scale);

        Assert.Equal((whole.Width, whole.Height), (banded.Width, banded.Height));
        var a = whole.GetPixelSpan();
        var b = banded.GetPixelSpan();
        int worst = 0;
        for (int i = 0; i < a.Length; i++) worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        Assert.True(worst <= tolerance, $"{key}: a channel differs by {worst}");
    }

    /// <summary>
    /// A picture handed over in strips comes top down, each strip the rows below the one before, the
    /// last one marked so, and put together they are the picture drawn whole (a part of it too); art with
    /// a clip path comes as one strip. As in a part, Skia smooths a few edge pixels of shapes cut by a
    /// strip's edges a little otherwise (a few in a thousand, by at most a fifth).
    /// </summary>
    [Theory]
    [InlineData("spa/spa-bg", 2.12f, false, false)]
    [InlineData("cleaning/park-bg", 3f, true, false)]
    [InlineData("shell/menu-bg", 1.5f, false, true)]
    [InlineData(Stripes, 4f, false, false)] // hard black and white edges: a strip a row off differs by far
    public void APictureHandedOverInStripsIsThePictureDrawnWhole(string key, float scale, bool part, bool oneStrip)
    {
        using var art = new ArtFolder();
        var path = key == Stripes ? art.Add(key, StripesDrawing) : AssetLibrary.NextToProgram().ArtPath(key);
        RectangleF? asked = part ? RectangleF.FromLTRB(0.3f, 0.17f, 0.95f, 0.83f) : null;
        using var whole = SvgRasterizer.Rasterize(path, scale, asked, out var madeWhole, bands: 1);

        var strips = new List<(SKBitmap Bitmap, SvgRasterizer.Strip Where)>();
        SvgRasterizer.RasterizeInStrips(path, scale, asked, out var made, (bitmap, where) =>
        {
            strips.Add((bitmap, where));
            return true;
        });
        try
        {
            Assert.Equal(madeWhole, made);
            int row = 0;
            foreach (var (bitmap, where) in strips)
            {
                Assert.Equal((row, whole.Width, whole.Height), (where.Top, where.Picture.Width, where.Picture.Height));
                Assert.Equal(whole.Width, bitmap.Width);
                var a = whole.GetPixelSpan().Slice(row * whole.RowBytes, bitmap.Height * whole.RowBytes);
                var b = bitmap.GetPixelSpan();
                int worst = 0, differing = 0;
                for (int i = 0; i < a.Length; i += 4)
                {
                    int most = 0;
                    for (int c = 0; c < 4; c++) most = Math.Max(most, Math.Abs(a[i + c] - b[i + c]));
                    worst = Math.Max(worst, most);
                    if (most > 2) differing++;
                }
                Assert.True(worst <= 51 && differing <= a.Length / 4 / 200, $"{key}: in the strip at row {row}, {differing} pixels differ, by up to {worst}");
                row += bitmap.Height;
                Assert.Equal(row == whole.Height, where.Last);
            }
            Assert.Equal(whole.Height, row);
            Assert.True(oneStrip ? strips.Count == 1 : strips.Count >= 4, $"{key} came in {strips.Count} strips");
        }
        finally
        {
            foreach (var (bitmap, _) in strips) bitmap.Dispose();
        }
    }

    [Fact]
    public void HandingOverStopsWhenTheTakerSaysSo()
    {
        var path = AssetLibrary.NextToProgram().ArtPath("spa/spa-bg");
        int taken = 0;
        SvgRasterizer.RasterizeInStrips(path, 2f, null, out _, (bitmap, _) =>
        {
            bitmap.Dispose();
            return ++taken < 2;
        });
        Assert.Equal(2, taken);
    }

    /// <summary>
    /// A part of a picture is its pixels in the whole picture, all but the few along its inner edges (which
    /// a view never reaches): gradients, see-through groups and shapes running past its edges alike. As
    /// in a picture drawn in bands, Skia smooths a few edge pixels of shapes cut by the part's edges a
    /// little otherwise (a few in a thousand, by at most a fifth); a part placed a pixel off would differ
    /// along every edge it holds.
    /// </summary>
    [Theory]
    [InlineData("cleaning/park-bg", 3f, 0.3f, 0.2f, 0.8f, 0.7f)]
    [InlineData("cleaning/park-bg", 2f, 0, 0.5f, 0.4f, 1)]
    [InlineData("spa/spa-bg", 2.5f, 0.45f, 0.05f, 0.95f, 0.6f)]
    [InlineData(Stripes, 2f, 0.3f, 0.3f, 0.7f, 0.7f)] // hard black and white edges: a part a pixel off differs by far
    public void APartOfAPictureIsThatPartOfTheWholePicture(string key, float scale, float left, float top, float right, float bottom)
    {
        using var art = new ArtFolder();
        var path = key == Stripes ? art.Add(key, StripesDrawing) : AssetLibrary.NextToProgram().ArtPath(key);

        using var whole = SvgRasterizer.Rasterize(path, scale);
        using var part = SvgRasterizer.Rasterize(path, scale, RectangleF.FromLTRB(left, top, right, bottom), out var made);

        var pixels = SvgRasterizer.PartPixels(made, new Size(whole.Width, whole.Height));
        Assert.Equal((pixels.Width, pixels.Height), (part.Width, part.Height));
        Assert.True(made.Left <= left && made.Top <= top && made.Right >= right && made.Bottom >= bottom, $"{made} does not hold the part asked for");
        // Edge pixels are left out only where the picture goes on beyond the part.
        int edge = PicturePart.EdgePixels;
        int fromX = pixels.Left > 0 ? edge : 0, toX = pixels.Right < whole.Width ? part.Width - edge : part.Width;
        int fromY = pixels.Top > 0 ? edge : 0, toY = pixels.Bottom < whole.Height ? part.Height - edge : part.Height;
        var a = whole.GetPixelSpan();
        var b = part.GetPixelSpan();
        int worst = 0, differing = 0;
        for (int y = fromY; y < toY; y++)
            for (int x = fromX; x < toX; x++)
            {
                int most = 0;
                for (int c = 0; c < 4; c++) most = Math.Max(most, Math.Abs(a[(pixels.Top + y) * whole.RowBytes + 4 * (pixels.Left + x) + c] - b[y * part.RowBytes + 4 * x + c]));
                worst = Math.Max(worst, most);
                if (most > 2) differing++;
            }
        Assert.True(worst <= 51, $"{key}: a channel differs by {worst}");
        Assert.True(differing <= (toX - fromX) * (toY - fromY) / 200, $"{key}: {differing} pixels differ");
    }

    private const string Stripes = "stripes";

    private static readonly string StripesDrawing = """<svg xmlns="http://www.w3.org/2000/svg" width="400" height="300">""" +
        string.Concat(Enumerable.Range(0, 40).Select(i => $"""<rect x="{i * 10}" width="5" height="300"/><rect y="{i * 10}" width="400" height="3" fill="#FFF"/>""")) +
        """<circle cx="200" cy="150" r="40" fill="#F0F" fill-opacity="0.5"/></svg>""";

    [Theory]
    [InlineData("missing", null)]
    [InlineData("not-xml", "this is not an svg <<<")]
    [InlineData("no-size", """<svg xmlns="http://www.w3.org/2000/svg"><rect width="4" height="4"/></svg>""")]
    [InlineData("not-svg", """<html width="4" height="4"></html>""")]
    public void BrokenArtNamesTheFile(string key, string? content)
    {
        using var art = new ArtFolder();
        var path = content == null ? art.Assets.ArtPath(key) : art.Add(key, content);

        var error = Assert.Throws<AssetException>(() => SvgRasterizer.Rasterize(path, 1));

        Assert.Contains(path, error.Message);
    }
}
