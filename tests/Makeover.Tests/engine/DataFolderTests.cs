using Makeover.Platform.Engine;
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
        string? oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME"), oldHome = Environment.GetEnvironmentVariable("HOME");
        using var home = new TempFolder();
        try
        {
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

    [Theory]
    [InlineData(HostSystem.Linux, "/srv/data", "/srv/data/makeover")]
    [InlineData(HostSystem.Linux, null, "/home/kim/.local/share/makeover")]
    [InlineData(HostSystem.Windows, "/srv/data", "/roaming/Makeover")]
    [InlineData(HostSystem.MacOS, "/srv/data", "/home/kim/Library/Application Support/Makeover")]
    public void EachSystemHasItsOwnPerUserFolder(HostSystem system, string? xdgDataHome, string expected)
    {
        string folder = DataFolder.Default(system, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/kim", "/roaming");
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void ANewFolderIsCreatedForItsOwnerOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        string path = DataFolder.Prepare(Path.Combine(temp.Path, "share", "makeover"));
        Assert.True(Directory.Exists(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(path));
    }

    [Fact]
    public void AnExistingFolderIsUsedAsItIs()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        var shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute;
        File.SetUnixFileMode(temp.Path, shared);
        Assert.Equal(temp.Path, DataFolder.Prepare(temp.Path));
        Assert.Equal(shared, File.GetUnixFileMode(temp.Path));
    }
}
