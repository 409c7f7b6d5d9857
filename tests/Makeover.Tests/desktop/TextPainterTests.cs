/*
 * Checks how TextPainter lays out text: where lines break, how each line sits against the anchor,
 * how the block is centred on it, and what a missing font reports. xUnit builds a new instance of
 * the class for each test case, so each has its own painter, loaded from the program's font and
 * disposed afterwards. The layout tests only read the returned block and draw nothing.
 */
using Makeover.Desktop.Rendering;
using Makeover.Platform.Assets;
using Makeover.Platform.Rendering;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class TextPainterTests : IDisposable
{
    private readonly TextPainter _painter = new(AssetLibrary.NextToProgram().FontPath);

    [Theory]
    [InlineData("Press the button", 0f, new[] { "Press the button" })]
    [InlineData("Press the button", 140f, new[] { "Press the", "button" })]
    [InlineData("Press the button", 10f, new[] { "Press", "the", "button" })]          // a word wider than the wrap keeps its own line
    [InlineData("One\nTwo three", 0f, new[] { "One", "Two three" })]
    [InlineData("One\r\n\nTwo", 0f, new[] { "One", "", "Two" })]
    public void LinesBreakAtSpacesToFitAndAtLineFeeds(string text, float wrapWidth, string[] expected)
    {
        var block = _painter.Layout(text, 28, TextAlign.Center, wrapWidth);

        // A wrap width of 0 leaves long lines whole, and "\r\n" counts as one break, so
        // "One\r\n\nTwo" gives three lines with an empty one between.
        Assert.Equal(expected, block.Lines);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, -0.5f)]
    [InlineData(TextAlign.Right, -1f)]
    public void AlignmentPlacesEachLineAgainstTheAnchor(TextAlign align, float startInWidths)
    {
        var block = _painter.Layout("Hi\nHello there", 30, align, 0);

        for (int i = 0; i < block.Lines.Count; i++)
            Assert.Equal(startInWidths * block.LineWidths[i], block.LineLefts[i], 3);
        Assert.True(block.LineWidths[1] > block.LineWidths[0]);
        // The second line is the wider one, so its right end is the text's furthest reach; the
        // bounds must lie strictly outside it.
        Assert.True(block.Bounds.Left < block.LineLefts.Min() && block.Bounds.Right > block.LineLefts[1] + block.LineWidths[1]);
    }

    [Fact]
    public void BlockIsCentredVerticallyAndLinesStepDown()
    {
        var one = _painter.Layout("A", 40, TextAlign.Center, 0);
        var three = _painter.Layout("A\nB\nC", 40, TextAlign.Center, 0);

        Assert.InRange(one.Bounds.MidY, -1f, 1f);
        Assert.InRange(three.Bounds.MidY, -1f, 1f);
        Assert.True(three.Baselines[0] < three.Baselines[1] && three.Baselines[1] < three.Baselines[2]);
        Assert.True(three.Bounds.Height > 2.5f * one.Bounds.Height - 10);
    }

    [Fact]
    public void MissingFontNamesTheFile()
    {
        var error = Assert.Throws<AssetException>(() => new TextPainter("/nowhere/Quicksand-Bold.ttf"));
        Assert.Contains("/nowhere/Quicksand-Bold.ttf", error.Message);
    }

    public void Dispose() => _painter.Dispose();
}
