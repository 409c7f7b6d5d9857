/*
 * Checks that DurableFile replaces a file in one piece by writing a temporary file beside it and
 * renaming it over the target. Each test works in its own temporary folder and lists it
 * afterwards, since a forgotten temporary file would show there. Covered are a finished write, one
 * cut off, one whose rename fails, and several at once.
 */
using Makeover.Platform.Engine;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class DurableFileTests
{
    [Fact]
    public void AWriteReplacesTheWholeFileReadableByItsOwnerOnlyAndLeavesNothingBeside()
    {
        using var folder = new TempFolder();
        var path = folder.File("Image0.png");
        File.WriteAllText(path, "an older and much longer picture");
        // The two parts are written one after the other. The old text is longer than the six new
        // bytes, so writing over it without replacing the file would leave its tail.
        DurableFile.Write(path, "P6\n"u8, "new"u8);
        Assert.Equal("P6\nnew", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void AWriterCutOffBeforeItsRenameLeavesTheOldFileWholeAndItsLeftoverGoesAtTheNextStart()
    {
        using var folder = new TempFolder();
        var path = folder.File("Image1.png");
        File.WriteAllText(path, "the old picture");
        // What a write killed half way leaves: its temporary file, never renamed.
        var leftover = folder.File($".Image1.png.{Guid.NewGuid():N}{DurableFile.TemporarySuffix}");
        // The leftover is made by hand in the form RemoveLeftovers must recognise; a change to the
        // temporary names has to be followed here.
        File.WriteAllText(leftover, "the new pic");

        Assert.Equal("the old picture", File.ReadAllText(path));
        Assert.Equal(1, DurableFile.RemoveLeftovers(folder.Path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AWriteThatCannotFinishLeavesTheOldFileAndNoTemporaryFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("Image2.png");
        Directory.CreateDirectory(path); // the name is taken by a folder: the rename must fail
        Assert.ThrowsAny<IOException>(() => DurableFile.Write(path, [], "x"u8));
        Assert.True(Directory.Exists(path));
        // GetFiles does not list folders, so anything it finds would be a temporary file left by
        // the failed write.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void WritersOfDifferentFilesInOneFolderDoNotMeet()
    {
        using var folder = new TempFolder();
        // Each writer fills its file with its own letter, 'c' for file 2, so contents mixed
        // between writers would show.
        Parallel.For(0, 8, i => DurableFile.WriteAllText(folder.File($"Image{i}.png"), new string((char)('a' + i), 10_000)));
        for (int i = 0; i < 8; i++) Assert.Equal(new string((char)('a' + i), 10_000), File.ReadAllText(folder.File($"Image{i}.png")));
        Assert.Equal(8, Directory.GetFiles(folder.Path).Length);
    }
}
