/*
 * Checks the pass that folds a shape's own opacity attribute into its fill-opacity or
 * stroke-opacity. String tests fix which shapes are rewritten and that the text around them is
 * kept; a pixel test rasterizes a drawing before and after the rewrite and compares the two. The
 * last test runs the pass over the art folder next to the program and fails if any file would
 * still change. The pass may rewrite only where the picture stays the same, so in doubtful cases
 * the input has to come back untouched.
 */
using Makeover.ArtPass;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Assets;
using Makeover.Tests.Desktop;
using Xunit;

namespace Makeover.Tests.Art;

public sealed class OpacityPassTests
{
    /// <summary>
    /// Wraps a fragment in a fixed root element, so input and expectation differ only in the body.
    /// </summary>
    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">{body}</svg>""";

    /// <summary>
    /// A null expectation means that the body must come back unchanged. Opacities multiply: 0.5 on
    /// the fill with 0.5 on the shape gives 0.25, and an inherited 0.5 with 0.6 gives 0.3. A shape
    /// with both fill and stroke is left alone because the stroke overlaps the fill: with separate
    /// opacities the fill would show through the stroke, which it does not when the shape is faded
    /// as a whole. The same holds for overlapping children of a group.
    /// </summary>
    [Theory]
    // A shape that paints one thing takes the opacity into that paint.
    [InlineData("""<rect width="9" height="9" fill="#F00" opacity="0.5"/>""", """<rect width="9" height="9" fill="#F00" fill-opacity="0.5"/>""")]
    [InlineData("""<circle r="9" fill="none" stroke="#F00" opacity="0.4"/>""", """<circle r="9" fill="none" stroke="#F00" stroke-opacity="0.4"/>""")]
    [InlineData("""<path d="M0 0H9V9Z" opacity="0.3"/>""", """<path d="M0 0H9V9Z" fill-opacity="0.3"/>""")]
    [InlineData("""<line x2="9" stroke="#F00" opacity="0.3"/>""", """<line x2="9" stroke="#F00" stroke-opacity="0.3"/>""")]
    [InlineData("""<path d="M-10 466 L970 466" stroke="#F00" opacity="0.8"/>""", """<path d="M-10 466 L970 466" stroke="#F00" stroke-opacity="0.8"/>""")]
    [InlineData("""<path d="M0 0 L9 9 L0 9" stroke="#F00" opacity="0.8"/>""", null)] // two segments enclose a fill
    // The paint opacity it already has, its own or inherited, is multiplied in.
    [InlineData("""<rect width="9" height="9" fill="#F00" fill-opacity="0.5" opacity="0.5"/>""", """<rect width="9" height="9" fill="#F00" fill-opacity="0.25"/>""")]
    [InlineData("""<g fill-opacity="0.5"><rect width="9" height="9" opacity="0.6"/></g>""", """<g fill-opacity="0.5"><rect width="9" height="9" fill-opacity="0.3"/></g>""")]
    [InlineData("""<g fill="none" stroke="#00F"><rect width="9" height="9" opacity="0.6"/></g>""", """<g fill="none" stroke="#00F"><rect width="9" height="9" stroke-opacity="0.6"/></g>""")]
    // Left alone: fill and stroke both painted, groups, and paint the pass cannot be sure of.
    [InlineData("""<rect width="9" height="9" fill="#F00" stroke="#00F" opacity="0.5"/>""", null)]
    [InlineData("""<g stroke="#00F"><rect width="9" height="9" opacity="0.5"/></g>""", null)]
    [InlineData("""<g opacity="0.5"><rect width="9" height="9"/></g>""", null)]
    [InlineData("""<rect width="9" height="9" style="fill:#F00" opacity="0.5"/>""", null)]
    [InlineData("""<style>rect{fill:none}</style><rect width="9" height="9" opacity="0.5"/>""", null)]
    [InlineData("""<defs><rect id="r" width="9" height="9" opacity="0.5"/></defs>""", null)]
    [InlineData("""<rect id="r" width="9" height="9" opacity="0.5"/><use href="#r" fill="none" stroke="#F00"/>""", null)]
    [InlineData("""<path d="M0 0H9" stroke="#F00" fill="none" marker-end="url(#m)" opacity="0.5"/>""", null)]
    [InlineData("""<rect width="9" height="9" filter="url(#blur)" opacity="0.5"/>""", null)]
    [InlineData("""<rect width="9" height="9" opacity="50%"/>""", null)]
    public void RewritesOnlyWhatDrawsTheSame(string body, string? expected)
    {
        Assert.Equal(Svg(expected ?? body), OpacityPass.Rewrite(Svg(body)));
    }

    [Fact]
    public void TheRestOfTheFileStaysByteForByte()
    {
        // Mixes CRLF and LF, a tab, a double space, single quotes and spaces around an equals
        // sign, all of which must survive. Only the opacity attribute changes, in its own place,
        // and it is written out in plain form: opacity = '0.5' becomes fill-opacity="0.5".
        const string before = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"40\">\r\n<!-- a note -->\n  <rect  width='9'\n height=\"9\" opacity = '0.5' fill=\"#F00\"/>\n\t<circle r=\"4\" opacity=\"0.2\"/></svg>";
        const string after = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"40\">\r\n<!-- a note -->\n  <rect  width='9'\n height=\"9\" fill-opacity=\"0.5\" fill=\"#F00\"/>\n\t<circle r=\"4\" fill-opacity=\"0.2\"/></svg>";
        Assert.Equal(after, OpacityPass.Rewrite(before));
    }

    [Fact]
    public void TheRewrittenArtRasterizesToTheSamePixels()
    {
        using var art = new ArtFolder();
        // Covers a gradient fill with a translucent stop, an inherited fill opacity (0.5 * 0.7 =
        // 0.35) and a stroke that has its own (0.8 * 0.5 = 0.4).
        var body = """
            <defs><linearGradient id="sky" x2="0" y2="1"><stop offset="0" stop-color="#FF8FB8"/><stop offset="1" stop-color="#5B3A5E" stop-opacity="0.5"/></linearGradient></defs>
            <rect width="40" height="40" fill="#FFF0E0"/>
            <ellipse cx="14" cy="14" rx="12" ry="9" fill="url(#sky)" opacity="0.6"/>
            <g fill-opacity="0.5" stroke-linecap="round"><circle cx="26" cy="24" r="10" fill="#3A9" opacity="0.7"/></g>
            <path d="M4 36 C12 20 28 40 36 8" fill="none" stroke="#00F" stroke-width="4" stroke-opacity="0.8" opacity="0.5"/>
            """;
        var before = art.Add("before", Svg(body));
        var after = art.Add("after", OpacityPass.Rewrite(Svg(body)));
        // Makes sure that every shape was rewritten; otherwise the comparison below could pass on
        // shapes that never changed. The leading space keeps fill-opacity and stop-opacity from
        // matching.
        Assert.DoesNotContain(" opacity=", File.ReadAllText(after));

        using var expected = SvgRasterizer.Rasterize(before, 2);
        using var actual = SvgRasterizer.Rasterize(after, 2);

        var e = expected.GetPixelSpan();
        var a = actual.GetPixelSpan();
        int worst = 0;
        // Keeps the largest single difference rather than an average, so one wrong spot is enough
        // to fail.
        for (int i = 0; i < e.Length; i++) worst = Math.Max(worst, Math.Abs(e[i] - a[i]));
        Assert.InRange(worst, 0, 3); // the two ways round a fraction of a colour step differently
    }

    [Fact]
    public void TheCommittedArtHasNoLeafOpacityLeftToRewrite()
    {
        var art = Path.Combine(AssetLibrary.NextToProgram().Root, "art");
        // A file counts as slow if the pass would change it, so this check has no rules of its own
        // that could drift from the pass. Forward slashes and ordinal order make the list read the
        // same on every platform.
        var slow = Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories)
            .Where(f => OpacityPass.Rewrite(File.ReadAllText(f)) != File.ReadAllText(f))
            .Select(f => "assets/art/" + Path.GetRelativePath(art, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        // The files are read from the library's root next to the program, while the message names
        // them under assets/art, the folder that the command rewrites.
        Assert.True(slow.Count == 0,
            $"these files have shapes with their own `opacity`, which rasterize slowly: {string.Join(", ", slow)}. " +
            "Rewrite them (same pixels, faster) with: dotnet run --project tools/ArtPass -- assets/art");
    }
}
