/*
 * Runs the real install script in a temporary game folder and reads the menu entry and icon it
 * writes under a temporary home. GameFolder lays out the files and Install starts the script with
 * HOME and XDG_DATA_HOME redirected, so the user's own menu is not touched. The tests cover odd
 * but usable folder names, names that must be refused, and the choice of data folder. On Windows
 * each test returns early and passes without checking anything.
 */
using System.Diagnostics;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Packaging;

/// <summary>
/// The Linux build's menu entry installer, run on a small stand-in of the published folder (the
/// script, the entry, the icon and a "makeover" that notes it was started) with a home folder of its own.
/// </summary>
public sealed class DesktopEntryTests : IDisposable
{
    private readonly TempFolder _root = new();

    private string Home => _root.File("home");
    private string Entry => Path.Combine(Home, ".local/share/applications/makeover.desktop");
    private string Icon => Path.Combine(Home, ".local/share/icons/hicolor/scalable/apps/makeover.svg");

    /// <summary>A game folder under the given name, with everything the script looks for.</summary>
    private string GameFolder(string name)
    {
        var folder = _root.File(name);
        Directory.CreateDirectory(Path.Combine(folder, "assets/art/app"));
        foreach (var file in new[] { "install-desktop-entry.sh", "makeover.desktop" })
            File.Copy(Path.Combine(AppContext.BaseDirectory, "packaging/linux", file), Path.Combine(folder, file));
        File.WriteAllText(Path.Combine(folder, "assets/art/app/icon.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        // The marker file lies in the root and not in the game folder, so the apostrophe in a name
        // such as "l'été" cannot end the single-quoted path inside this script.
        File.WriteAllText(Path.Combine(folder, "makeover"), $"#!/bin/sh\necho started > '{_root.File("started")}'\n");
        // The bits are rwxr-xr-x (755); without the execute bit neither program could be started
        // directly.
        foreach (var program in new[] { "install-desktop-entry.sh", "makeover" })
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(folder, program), (UnixFileMode)0b111_101_101);
        return folder;
    }

    /// <summary>
    /// Gives back the exit code and both output streams, standard output first, so that a failed
    /// assertion can show what the script said.
    /// </summary>
    private (int Code, string Output) Install(string folder, string? dataHome = null, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(folder, "install-desktop-entry.sh"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = Home;
        // Set even when no folder is given, since the script would otherwise inherit the value of
        // the machine running the tests. An empty value must lead to the default, .local/share
        // under the home folder.
        start.Environment["XDG_DATA_HOME"] = dataHome ?? "";
        using var script = Process.Start(start)!;
        string output = script.StandardOutput.ReadToEnd() + script.StandardError.ReadToEnd();
        script.WaitForExit();
        return (script.ExitCode, output);
    }

    [Theory]
    [InlineData("Makeover")]
    [InlineData("My Games/Makeover 1.0")]
    [InlineData("jeux/l'été")]
    public void TheEntryStartsTheGameInItsFolderAndComesWithItsIcon(string name)
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = GameFolder(name);
        var (code, output) = Install(folder);
        Assert.True(code == 0, output);

        var lines = File.ReadAllLines(Entry);
        var program = Path.Combine(folder, "makeover");
        Assert.Contains($"Exec=\"{program}\"", lines);
        // Exec carries the path in quotes and TryExec carries it bare, so a path with spaces must
        // appear in both forms.
        Assert.Contains($"TryExec={program}", lines);
        Assert.Contains("Icon=makeover", lines);
        Assert.DoesNotContain(lines, l => l.Contains('@'));
        Assert.True(File.Exists(Icon));

        // What a menu does with the entry: the quoted command, run without a shell of its own.
        var command = lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Trim('"');
        // Without a shell, the path is taken as one file name, spaces and apostrophe included. The
        // marker file then proves that the program really ran.
        using (var started = Process.Start(new ProcessStartInfo(command) { UseShellExecute = false })!) started.WaitForExit();
        Assert.True(File.Exists(_root.File("started")));

        // Removal has to look in the same data folder as the installation, so dataHome is null
        // both times.
        Assert.Equal(0, Install(folder, null, "--remove").Code);
        Assert.False(File.Exists(Entry) || File.Exists(Icon));
    }

    /// <summary>
    /// Inside a quoted Exec value the dollar sign, double quote, backtick and backslash have a
    /// special meaning, and a percent sign begins a field code, so such a path would not reach the
    /// menu unchanged.
    /// </summary>
    [Theory]
    [InlineData("a$HOME")]
    [InlineData("a\"b")]
    [InlineData("a`b`")]
    [InlineData("a\\b")]
    [InlineData("100%")]
    public void AFolderWhosePathAMenuWouldReadOtherwiseIsRefusedAndNothingIsWritten(string name)
    {
        if (OperatingSystem.IsWindows()) return;
        var (code, output) = Install(GameFolder(name));
        Assert.Equal(1, code);
        Assert.Contains("plainer", output);
        // Refusal must come before the first write; half an installation would leave one of these
        // two behind.
        Assert.False(File.Exists(Entry) || File.Exists(Icon));
    }

    [Theory]
    [InlineData(null, ".local/share")]
    [InlineData("data", ".local/share")] // the XDG rules ignore a relative path
    [InlineData("ABSOLUTE", "xdg")]
    public void TheEntryGoesIntoTheUsersOwnDataFolder(string? dataHome, string under)
    {
        if (OperatingSystem.IsWindows()) return;
        // Attribute arguments must be constants, while the temporary folder is known only at run
        // time, so the word ABSOLUTE is swapped for the real path here.
        string? given = dataHome == "ABSOLUTE" ? _root.File("xdg") : dataHome;
        var (code, output) = Install(GameFolder("Makeover"), given);
        Assert.True(code == 0, output);
        var root = under == "xdg" ? _root.File("xdg") : Path.Combine(Home, under);
        Assert.True(File.Exists(Path.Combine(root, "applications/makeover.desktop")), output);
        Assert.True(File.Exists(Path.Combine(root, "icons/hicolor/scalable/apps/makeover.svg")));
    }

    public void Dispose() => _root.Dispose();
}
