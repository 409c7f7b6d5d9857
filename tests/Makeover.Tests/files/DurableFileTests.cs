/*
 * Checks that DurableFile replaces a file as a whole: the old content and its wide permissions
 * both give way, and no second file stays beside it. Each test writes into its own TempFolder, so
 * a listing of that folder shows any file a write left behind.
 */
using System.Text;
using Makeover.Platform.Files;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Files;

public sealed class DurableFileTests
{
    [Fact]
    public void AWriteReplacesTheOldFileWholeForItsOwnerOnlyAndLeavesNothingElse()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        File.WriteAllText(path, "old and longer than the new content");
        // Group and others get rights here, so that the mode check below fails if the write keeps
        // the old file's mode.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherWrite);

        DurableFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(OwnerOnlyFile.FilePermissions, File.GetUnixFileMode(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AWriteThatCannotBeRenamedIntoPlaceFailsAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        // A folder already has the target name, so no file can be renamed onto it. GetFiles leaves
        // folders out, so the empty list below speaks only of leftover files.
        Directory.CreateDirectory(folder.File("taken"));
        Assert.ThrowsAny<IOException>(() => DurableFile.WriteAllBytes(folder.File("taken"), Encoding.UTF8.GetBytes("x")));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void WritersOfDifferentFilesInOneFolderDoNotMeet()
    {
        using var folder = new TempFolder();
        Parallel.For(0, 8, i => DurableFile.WriteAllText(folder.File($"photo{i}.png"), new string((char)('a' + i), 10_000)));
        for (int i = 0; i < 8; i++) Assert.Equal(new string((char)('a' + i), 10_000), File.ReadAllText(folder.File($"photo{i}.png")));
        Assert.Equal(8, Directory.GetFiles(folder.Path).Length);
    }
}
