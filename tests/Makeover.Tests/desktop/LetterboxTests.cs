using System.Numerics;
using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1440, 960, 0, 0, 1440, 960)]     // exactly 3:2
    [InlineData(1920, 1080, 150, 0, 1620, 1080)] // wide: bars left and right
    [InlineData(1000, 900, 0, 116, 1000, 667)]   // tall: bars above and below
    [InlineData(961, 641, 0, 0, 961, 641)]       // a pixel over the design size in each direction
    [InlineData(0, 0, 0, 0, 1, 1)]               // a minimised window still gives a usable view
    public void ViewIsTheLargestCentredThreeByTwo(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(1920, 1080, 150, 0, 0, 0)]          // view's top-left corner
    [InlineData(1920, 1080, 1770, 1080, 960, 640)]  // bottom-right corner
    [InlineData(1920, 1080, 960, 540, 480, 320)]    // centre
    [InlineData(1920, 1080, 75, 540, -44.444f, 320)] // on the left bar: outside the design screen
    [InlineData(720, 480, 360, 120, 480, 160)]      // half size
    public void WindowPointsBecomeDesignPixels(int windowWidth, int windowHeight, float wx, float wy, float dx, float dy)
    {
        var design = Letterbox.Fit(windowWidth, windowHeight).ToDesign(new Vector2(wx, wy));

        Assert.Equal(dx, design.X, 2);
        Assert.Equal(dy, design.Y, 2);
    }

    [Theory]
    [InlineData(1440, 960, 1.5f)]
    [InlineData(960, 640, 1f)]
    [InlineData(3840, 2160, 3.375f)]
    public void ScaleIsWindowPixelsPerDesignPixel(int windowWidth, int windowHeight, float scale)
    {
        Assert.Equal(scale, Letterbox.Fit(windowWidth, windowHeight).Scale, 3);
    }

    [Theory]
    [InlineData(1440, 960, new int[0])]                                   // exactly 3:2: no bars at all
    [InlineData(1920, 1080, new[] { 0, 0, 150, 1080, 1770, 0, 150, 1080 })] // wide: left and right
    [InlineData(1000, 900, new[] { 0, 0, 1000, 116, 0, 783, 1000, 117 })]  // tall: above and below, the odd pixel below
    [InlineData(1441, 960, new[] { 1440, 0, 1, 960 })]                   // one pixel too wide: one bar of one column
    public void BarsFillTheWindowAroundTheViewAndOnlyWhereThereArePixels(int windowWidth, int windowHeight, int[] expected)
    {
        var view = Letterbox.Fit(windowWidth, windowHeight);
        var bars = new List<System.Drawing.Rectangle>();

        view.Bars(windowWidth, windowHeight, bars);

        Assert.Equal(expected, bars.SelectMany(b => new[] { b.X, b.Y, b.Width, b.Height }));
        var pieces = bars.Append(new System.Drawing.Rectangle(view.X, view.Y, view.Width, view.Height)).ToList();
        Assert.Equal(windowWidth * windowHeight, pieces.Sum(p => p.Width * p.Height));
        Assert.All(pieces, p => Assert.Equal(p, System.Drawing.Rectangle.Intersect(p, new(0, 0, windowWidth, windowHeight))));
        for (int a = 0; a < pieces.Count; a++)
            for (int b = a + 1; b < pieces.Count; b++) Assert.False(pieces[a].IntersectsWith(pieces[b]), $"pieces {a} and {b} overlap");
    }
}
