/*
 * Checks where the game keeps its data and how that folder is made ready. DataFolder.Default is
 * tested once against the real environment variables and once with its inputs passed in, which
 * lets one machine check the paths of all three systems. The Prepare tests work on temporary
 * folders and look at permissions, warnings and error messages.
 */
using Makeover.Platform.Engine;
using Makeover.Platform.Files;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/data", "/srv/data/makeover")]
    [InlineData(null, "HOME/.local/share/makeover")]
    [InlineData("", "HOME/.local/share/makeover")]
    // The XDG rules ignore a relative path.
    [InlineData("data", "HOME/.local/share/makeover")]
    public void TheDefaultFolderFollowsXdgDataHomeElseTheHomeFolder(string? xdgDataHome, string expected)
    {
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block even when the assertion fails.
        string? oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME"), oldHome = Environment.GetEnvironmentVariable("HOME");
        using var home = new TempFolder();
        try
        {
            // A null value removes the variable, which makes the null row the case of an unset
            // XDG_DATA_HOME.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
            Environment.SetEnvironmentVariable("HOME", home.Path);
            Assert.Equal(expected.Replace("HOME", home.Path), DataFolder.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }

    /// <summary>
    /// XDG_DATA_HOME counts on Linux only: the Windows and macOS rows set it too and must ignore
    /// it.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, "/srv/data", "/srv/data/makeover")]
    [InlineData(HostSystem.Linux, null, "/home/kim/.local/share/makeover")]
    [InlineData(HostSystem.Windows, "/srv/data", "/roaming/Makeover")]
    [InlineData(HostSystem.MacOS, "/srv/data", "/home/kim/Library/Application Support/Makeover")]
    public void EachSystemHasItsOwnPerUserFolder(HostSystem system, string? xdgDataHome, string expected)
    {
        string folder = DataFolder.Default(system, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/kim", "/roaming");
        // The separator depends on the system running the test, so backslashes are turned round
        // before comparing.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    /// <summary>
    /// Returns the prepared path with the warnings reported on the way; an exception from
    /// DataFolder.Prepare passes through to the test.
    /// </summary>
    private static (string Path, List<string> Warnings) Prepare(string path)
    {
        var warnings = new List<string>();
        return (DataFolder.Prepare(path, warnings.Add), warnings);
    }

    [Fact]
    public void ANewFolderIsCreatedForItsOwnerOnly()
    {
        // Unix file modes do not exist on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var (path, warnings) = Prepare(Path.Combine(temp.Path, "share", "makeover"));
        Assert.True(Directory.Exists(path));
        Assert.Equal(OwnerOnlyFile.FolderPermissions, File.GetUnixFileMode(path));
        // The parent made along the way must be closed to others as well, not just the last
        // folder.
        Assert.Equal(OwnerOnlyFile.FolderPermissions, File.GetUnixFileMode(Path.Combine(temp.Path, "share")));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AnExistingFolderOpenToOthersIsNarrowedToItsOwner()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        // Nine set bits give read, write and execute to owner, group and others, the widest mode
        // to narrow from.
        File.SetUnixFileMode(temp.Path, (UnixFileMode)0b111_111_111);
        var (path, warnings) = Prepare(temp.Path);
        Assert.Equal(temp.Path, path);
        Assert.Equal(OwnerOnlyFile.FolderPermissions, File.GetUnixFileMode(temp.Path));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFileInPlaceOfTheFolderOrAboveItIsNamed()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("data"), "");
        Assert.Equal($"data folder {temp.File("data")} is a file", Assert.Throws<IOException>(() => Prepare(temp.File("data"))).Message);
        // Here the obstacle is one level up, so the message must name both the folder that was
        // wanted and the file that blocks it.
        var below = Assert.Throws<IOException>(() => Prepare(temp.File("data/makeover"))).Message;
        Assert.Equal($"data folder {temp.File("data/makeover")} cannot be made: {temp.File("data")} is a file", below);
    }
}
