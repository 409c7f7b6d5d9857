/*
 * Checks the Unix modes that OwnerOnlyFile gives to what it makes, and that it leaves the modes of
 * existing folders and files as they are. The tests set a wider mode on something that exists,
 * call the class, and read the modes back.
 */
using Makeover.Platform.Files;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Files;

public sealed class OwnerOnlyFileTests
{
    [Fact]
    public void EveryMissingFolderOnTheWayIsMadeForItsOwnerOnlyAndTheOnesThereAreLeftAlone()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        // Octal 755: the owner may do everything, group and others may read and enter. A call that
        // tightened the existing folder would change this.
        var open = (UnixFileMode)0b111_101_101;
        File.SetUnixFileMode(temp.Path, open);

        OwnerOnlyFile.CreateFolder(temp.File("a/b/c"));

        Assert.Equal(open, File.GetUnixFileMode(temp.Path));
        foreach (var made in new[] { "a", "a/b", "a/b/c" }) Assert.Equal(OwnerOnlyFile.FolderPermissions, File.GetUnixFileMode(temp.File(made)));
    }

    [Fact]
    public void AFileInTheWayOfAFolderIsRefusedByName()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("a"), "");
        // The file is at "a" while "a/b" is asked for, so the exception must name the parent that
        // blocks the way, not the requested path.
        var e = Assert.Throws<RefusedFileException>(() => OwnerOnlyFile.CreateFolder(temp.File("a/b")));
        Assert.Equal((temp.File("a"), "is a file"), (e.Path, e.Reason));
    }

    [Fact]
    public void AnOutputFileIsMadeForItsOwnerOnlyButOneThatIsThereKeepsItsMode()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        OwnerOnlyFile.WriteAllText(temp.File("new.json"), "{}");
        Assert.Equal(OwnerOnlyFile.FilePermissions, File.GetUnixFileMode(temp.File("new.json")));

        // The added group right makes this mode differ from that of a new file, so a write that
        // resets the mode is noticed.
        var shared = OwnerOnlyFile.FilePermissions | UnixFileMode.GroupRead;
        File.WriteAllText(temp.File("old.json"), "old");
        File.SetUnixFileMode(temp.File("old.json"), shared);
        OwnerOnlyFile.WriteAllText(temp.File("old.json"), "{}");
        Assert.Equal(("{}", shared), (File.ReadAllText(temp.File("old.json")), File.GetUnixFileMode(temp.File("old.json"))));
    }
}
