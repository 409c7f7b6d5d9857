/*
 * Checks how DesktopSystemServices turns a link into a web address and hands it to an opener
 * program. Settings come from environment variables, which WithVariables sets around a test and
 * then restores. The opener is a constructor argument, so the tests pass the commands "true" and
 * "false", a path that does not exist, or a script of their own in place of a browser. The opener
 * runs as a separate process, so tests that look at its effects have to poll for them.
 */
using Makeover.Desktop;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class DesktopSystemServicesTests
{
    private static DesktopSystemServices Services(string? opener) => new(opener);

    /// <summary>Runs with environment variables set for the moment, then puts them back.</summary>
    private static void WithVariables(Dictionary<string, string?> variables, Action test)
    {
        // The old values are read before any is changed. A variable that was not set is kept as
        // null, and setting null removes it again. The environment belongs to the whole process,
        // so code running at the same time sees the changed values too.
        var old = variables.Keys.ToDictionary(k => k, Environment.GetEnvironmentVariable);
        try
        {
            foreach (var (name, value) in variables) Environment.SetEnvironmentVariable(name, value);
            test();
        }
        finally
        {
            foreach (var (name, value) in old) Environment.SetEnvironmentVariable(name, value);
        }
    }

    /// <summary>
    /// An unset variable and a blank one both fall back to the built-in identifier.
    /// </summary>
    [Theory]
    [InlineData(null, "com.pellowtazzo.makeover")]
    [InlineData("  ", "com.pellowtazzo.makeover")]
    [InlineData("org.example.beta", "org.example.beta")]
    public void TheStoreIdentifierIsASettingTheEnvironmentCanOverride(string? variable, string expected) =>
        WithVariables(new() { [DesktopSystemServices.StoreIdentifierVariable] = variable },
            () => Assert.Equal(expected, Services("true").StoreIdentifier));

    /// <summary>
    /// A market link has its identifier put in place of {id}, escaped first: "a&amp;b=c d" becomes
    /// a%26b%3Dc%20d and so cannot add a parameter of its own. Web links pass unchanged, and other
    /// schemes, paths and plain text give null. The ftp row shows that the configured page has to
    /// be a web address as well.
    /// </summary>
    [Theory]
    [InlineData(null, "market://details?id=org.example.game", "https://play.google.com/store/apps/details?id=org.example.game")]
    [InlineData("https://example.org/games/{id}/", "market://details?id=org.example.game", "https://example.org/games/org.example.game/")]
    // An identifier never changes more than its own place in the address.
    [InlineData("https://example.org/?app={id}", "market://details?id=a&b=c d", "https://example.org/?app=a%26b%3Dc%20d")]
    [InlineData(null, "https://example.org/app", "https://example.org/app")]
    [InlineData(null, "http://example.org/app", "http://example.org/app")]
    [InlineData(null, "file:///etc/passwd", null)]
    [InlineData(null, "/etc/passwd", null)]
    [InlineData(null, "-x", null)]
    [InlineData(null, "not a link", null)]
    [InlineData(null, "javascript:alert(1)", null)]
    [InlineData("ftp://example.org/{id}", "market://details?id=org.example.game", null)]
    public void OnTheDesktopTheStoreLinkIsTheStorePageAndOnlyWebLinksAreOpened(string? page, string link, string? expected) =>
        WithVariables(new() { [DesktopSystemServices.StorePageVariable] = page },
            () => Assert.Equal(expected, Services("true").WebAddress(link)));

    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open")]
    [InlineData(HostSystem.MacOS, "/usr/bin/open")]
    [InlineData(HostSystem.Windows, null)] // Windows opens a web link with its own protocol handler
    public void EachSystemHasItsOwnOpener(HostSystem system, string? opener) =>
        Assert.Equal(opener, DesktopSystemServices.OpenerFor(system));

    /// <summary>
    /// The result tells whether an opener was started, not whether a page appeared: "true" exits at
    /// once and still counts. The file link gives false although its opener could start.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app", "true", true)]
    [InlineData("market://details?id=com.pellowtazzo.makeover", "true", true)]
    [InlineData("https://example.org/app", "/no/such/opener", false)]
    [InlineData("file:///etc/passwd", "true", false)]
    public void OnlyWebLinksAreHandedToAnOpenerThatStarts(string url, string opener, bool opened) =>
        Assert.Equal(opened, Services(opener).OpenLink(url));

    /// <summary>
    /// The commands end at once, "false" with code 1 and "true" with code 0. Only the failing one
    /// may leave a warning.
    /// </summary>
    [Theory]
    [InlineData("false", 1)]
    [InlineData("true", 0)]
    public void AnOpenerThatStartsAndThenFailsIsOneWarningLine(string opener, int warnings)
    {
        var log = new Log { EchoToConsole = false };
        var services = Services(opener);
        services.Warn = log.Warning;
        Assert.True(services.OpenLink("https://example.org/app"));
        // The opener runs on its own; give it time to end (generously, this is no speed check).
        for (int i = 0; i < 100 && log.Lines.Count == 0 && warnings > 0; i++) Thread.Sleep(50);
        // There is no event to wait for when nothing should be logged, so a wrong warning gets 300
        // ms to show up.
        if (warnings == 0) Thread.Sleep(300);
        Assert.Equal(warnings, log.Lines.Count);
        // Assert.All passes on an empty list, so this also holds for the case without warnings.
        Assert.All(log.Lines, line => Assert.Equal((LogLevel.Warning, true), (line.Level, line.Text.Contains("https://example.org/app"))));
    }

    [Fact]
    public void TheLinkReachesTheOpenerAsOneArgumentWithoutAShell()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string opener = folder.File("opener"), seen = folder.File("seen");
        // The script records its argument count and first argument. It writes to a .part file and
        // renames it, so once "seen" exists it is complete and the polling below cannot read half
        // of it.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{seen}.part' && mv '{seen}.part' '{seen}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // A shell would act on the &, the semicolon, the quotes and the $(...). There ${IFS} would
        // expand to white space, so touch would make a file named "pwned".
        const string url = "https://example.org/a?x=1&y=$(touch${IFS}pwned);z='q'";

        Assert.True(Services(opener).OpenLink(url));

        for (int i = 0; i < 200 && !File.Exists(seen); i++) Thread.Sleep(50);
        // The first line is the argument count, which would differ if the link were split. The
        // second is compared with AbsoluteUri, the escaped form that Uri gives, not with the raw
        // text.
        Assert.Equal(new[] { "1", new Uri(url).AbsoluteUri }, File.ReadAllLines(seen));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }
}
