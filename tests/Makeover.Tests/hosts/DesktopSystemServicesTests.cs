using Makeover.Desktop;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class DesktopSystemServicesTests
{
    [Theory]
    [InlineData(null, "com.pellowtazzo.makeover")]
    [InlineData("  ", "com.pellowtazzo.makeover")]
    [InlineData("org.example.beta", "org.example.beta")]
    public void TheStoreIdentifierIsASettingTheEnvironmentCanOverride(string? variable, string expected)
    {
        var old = Environment.GetEnvironmentVariable(DesktopSystemServices.StoreIdentifierVariable);
        try
        {
            Environment.SetEnvironmentVariable(DesktopSystemServices.StoreIdentifierVariable, variable);
            Assert.Equal(expected, new DesktopSystemServices().StoreIdentifier);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DesktopSystemServices.StoreIdentifierVariable, old);
        }
    }

    [Theory]
    [InlineData("https://example.org/app", "true", true)]
    [InlineData("market://details?id=com.pellowtazzo.makeover", "true", true)]
    [InlineData("https://example.org/app", "/no/such/opener", false)]
    [InlineData("-x", "true", false)]
    [InlineData("/etc/passwd", "true", false)]
    [InlineData("file:///etc/passwd", "true", false)]
    [InlineData("not a link", "true", false)]
    public void OnlyRealLinksAreHandedToAnOpenerThatStarts(string url, string opener, bool opened)
    {
        Assert.Equal(opened, new DesktopSystemServices(opener).OpenLink(url));
    }

    [Fact]
    public void TheLinkReachesTheOpenerAsOneArgumentWithoutAShell()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string opener = folder.File("opener"), seen = folder.File("seen");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{seen}.part' && mv '{seen}.part' '{seen}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const string url = "https://example.org/a b?x=1&y=$(touch pwned);z='q'";

        Assert.True(new DesktopSystemServices(opener).OpenLink(url));

        // The opener runs on its own; wait for its note (generously, this is no speed check).
        for (int i = 0; i < 200 && !File.Exists(seen); i++) Thread.Sleep(50);
        Assert.Equal(new[] { "1", url }, File.ReadAllLines(seen));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }
}
