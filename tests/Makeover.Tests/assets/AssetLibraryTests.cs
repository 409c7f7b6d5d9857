/*
 * Checks how AssetLibrary finds, measures and validates art, sounds and fonts. Two tests look at
 * the assets next to the program; the others work in a temporary folder that the constructor fills
 * with the expected layout and Dispose removes. Validate returns a list of problem texts, and the
 * tests match file names in them, whereas asking for a missing sprite throws. Art is a special
 * case: a file whose hash is on the build's list is not read again, unless the caller passes
 * trustBuiltArt: false.
 */
using System.IO.Hashing;
using Makeover.Platform.Assets;
using Xunit;

namespace Makeover.Tests.Assets;

public sealed class AssetLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets a folder of its own and
    /// broken files cannot leak into the next one.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "makeover-assets-" + Guid.NewGuid().ToString("N"));

    public AssetLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art"));
        Directory.CreateDirectory(Path.Combine(_root, "sounds"));
        Directory.CreateDirectory(Path.Combine(_root, "fonts"));
        // Validate must raise no problem about this file even though it holds only text: the test
        // with many broken files expects nothing but its own files in the list.
        File.WriteAllText(Path.Combine(_root, "fonts", "Quicksand-Bold.ttf"), "font");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Turning trust off has each art file read in full here, which is what lets other runs skip
    /// the files on the build's list.
    /// </summary>
    [Fact]
    public void TheShippedAssetsAreAllSound() => Assert.Empty(AssetLibrary.NextToProgram().Validate(trustBuiltArt: false));

    [Fact]
    public void TheBuildListsEveryShippedArtFileWithItsHash()
    {
        var shipped = AssetLibrary.NextToProgram();
        var art = Path.Combine(shipped.Root, "art");
        var listed = shipped.BuiltArtHashes();
        foreach (var file in Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            // The list uses forward slashes on every platform, so the path is converted before the
            // lookup.
            var path = Path.GetRelativePath(art, file).Replace('\\', '/');
            Assert.True(listed.TryGetValue(path, out var hash), $"{path} is not on the build's list {shipped.ArtHashesPath}");
            Assert.Equal(Convert.ToHexString(XxHash128.Hash(File.ReadAllBytes(file))), hash);
        }
    }

    /// <summary>
    /// The first text is what the build hashed, the second is what lies on disk. In the last row
    /// the broken file is the listed one, so it goes unreported: this shows that matching bytes are
    /// not parsed again.
    /// </summary>
    [Theory]
    // changed since the build: read in full, so the break is found
    [InlineData("<svg width=\"10\" height=\"10\"/>", "<svg width=\"10\" height=\"10\"><rect></svg>", true)]
    // one byte changed after the build, or the file cut short: read in full
    [InlineData("<svg width=\"10\" height=\"10\"><rect/></svg>", "<svg width=\"10\" height=\"10\"><rect/></svh>", true)]
    [InlineData("<svg width=\"10\" height=\"10\"><rect/></svg>", "<svg width=\"10\" height=\"10\"><rect/>", true)]
    // the very file the build listed (and the tests read): not read again
    [InlineData("<svg width=\"10\" height=\"10\"><rect></svg>", "<svg width=\"10\" height=\"10\"><rect></svg>", false)]
    public void AnArtFileIsReadInFullUnlessTheBuildListedItsBytes(string listed, string onDisk, bool reported)
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "spa"));
        File.WriteAllText(Path.Combine(_root, "art", "spa", "odd.svg"), onDisk);
        var library = new AssetLibrary(_root);
        // One line of the list is the hash in upper-case hex, a space and the path below art. The
        // library has to exist first because it supplies the path of the list.
        File.WriteAllText(library.ArtHashesPath, Convert.ToHexString(XxHash128.Hash(System.Text.Encoding.UTF8.GetBytes(listed))) + " spa/odd.svg\n");

        Assert.Equal(reported, library.Validate().Any(p => p.Contains("odd.svg")));
    }

    /// <summary>
    /// Width and height win over the viewBox, with or without px: 50px by 20px beside a 9 by 9
    /// viewBox gives 50 by 20. The viewBox counts when they are absent.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"120\" height=\"80\"/>", 120, 80)]
    [InlineData("<svg viewBox=\"0 0 340 440\"></svg>", 340, 440)]
    [InlineData("<svg width=\"50px\" height=\"20px\" viewBox=\"0 0 9 9\"/>", 50, 20)]
    public void ASpriteTakesItsSizeFromTheSvg(string svg, float width, float height)
    {
        File.WriteAllText(Path.Combine(_root, "art", "thing.svg"), svg);
        var sprite = new AssetLibrary(_root).Sprite("thing");
        Assert.Equal((width, height), (sprite.PixelWidth, sprite.PixelHeight));
        // 100 pixels make one unit, so a sprite 120 pixels wide is 1.2 units wide.
        Assert.Equal(width / 100f, sprite.Width);
    }

    /// <summary>
    /// The cases are unclosed markup, an SVG without any size, another root element, a wave file
    /// that ends after its first four bytes and one that is plain text.
    /// </summary>
    [Theory]
    [InlineData("art/broken.svg", "<svg width=\"10\" height=\"10\"><rect></svg>")]
    [InlineData("art/nosize.svg", "<svg/>")]
    [InlineData("art/notsvg.svg", "<html/>")]
    [InlineData("sounds/short.wav", "RIFF")]
    [InlineData("sounds/text.wav", "not a wave file at all")]
    public void ABrokenFileIsReportedByName(string file, string content)
    {
        File.WriteAllText(Path.Combine(_root, file), content);
        var problems = new AssetLibrary(_root).Validate();
        Assert.Contains(problems, p => p.Contains(Path.GetFileName(file)));
    }

    [Fact]
    public void ManyBrokenFilesAreEachReportedOnceInTheFoldersOrder()
    {
        for (int i = 0; i < 40; i++) File.WriteAllText(Path.Combine(_root, "art", $"broken{i:D2}.svg"), "<svg width=\"10\" height=\"10\"><rect></svg>");
        var inFolder = Directory.GetFiles(Path.Combine(_root, "art"), "*.svg", SearchOption.AllDirectories);

        var problems = new AssetLibrary(_root).Validate();

        // Compares whole sequences, so a missing, repeated or misplaced report fails. Single also
        // throws if a problem names none of the files or more than one.
        Assert.Equal(inFolder.Select(Path.GetFileName), problems.Select(p => inFolder.Select(Path.GetFileName).Single(name => p.Contains(name!))));
    }

    [Theory]
    [InlineData("art/x.svg", "pipe", "art file", "is not a regular file")]
    [InlineData("art/x.svg", "device", "art file", "is not a regular file")]
    [InlineData("art/x.svg", "oversize", "art file", "is larger than 4 MiB")]
    [InlineData("sounds/x.wav", "pipe", "sound file", "is not a regular file")]
    [InlineData("sounds/x.wav", "oversize", "sound file", "is larger than 32 MiB")]
    [InlineData("fonts/Quicksand-Bold.ttf", "pipe", "font", "is not a regular file")]
    public void AnAssetThatIsNoRegularFileOfItsSizeIsReportedByNameAndNeverRead(string file, string kind, string what, string reason)
    {
        // On Windows the cases return at once and count as passed.
        if (OperatingSystem.IsWindows()) return;
        string path = Path.Combine(_root, file);
        // Clears the way for the bad file. Only the font exists at this point; File.Delete does
        // nothing for the others.
        File.Delete(path);
        // The limit depends on the kind of asset, and BadFile.Make receives it along with the kind
        // of bad file to create.
        long limit = what switch { "art file" => AssetFile.MaxArtBytes, "sound file" => AssetFile.MaxSoundBytes, _ => AssetFile.MaxFontBytes };
        Files.BadFile.Make(kind, path, limit);
        // The problem must start with the kind of asset, the full path and the reason, in that
        // order.
        Assert.Contains(new AssetLibrary(_root).Validate(), problem => problem.StartsWith($"{what} {path} {reason}", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingSpriteThrowsWithTheFileName()
    {
        var e = Assert.Throws<AssetException>(() => new AssetLibrary(_root).Sprite("spa/nowhere"));
        Assert.Contains("nowhere.svg", e.Message);
    }
}
