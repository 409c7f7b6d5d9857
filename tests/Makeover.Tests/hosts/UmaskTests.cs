/*
 * Starts the real program under a umask that masks nothing and checks that the folders and files
 * it makes are still open to their owner only. A umask belongs to a process, so a child process is
 * used and the test runner's own stays untouched.
 */
using System.Diagnostics;
using Makeover.Platform.Engine;
using Makeover.Platform.Files;
using Makeover.Platform.Hosts;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class UmaskTests
{
    [Fact]
    public async Task UnderAnOpenUmaskEveryFolderAndFileTheGameMakesIsItsOwnersOnly()
    {
        // Windows has neither a umask nor /bin/sh.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string data = folder.File("share/games/makeover");
        // Accepting the privacy page of a first run stores a setting.
        var accept = new InputScript().Wait(10).Tap(ShellTaps.PrivacyOk.X, ShellTaps.PrivacyOk.Y, holdFrames: 3).Wait(5);
        accept.ToRecording("Title").Save(folder.File("accept.json"));
        // The shell sets the umask, then exec replaces it with the game, so the process waited for
        // or killed is the game itself.
        var start = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList =
            {
                "-c", "umask 000 && exec \"$0\" \"$@\"", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                Path.Combine(AppContext.BaseDirectory, "makeover.dll"), "--headless", "--replay", folder.File("accept.json"), "--data-dir", data,
                "--dump", folder.File("dump.json"),
            },
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var game = Process.Start(start)!;
        // Reading starts before the wait, or a full pipe could block the game.
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60))) game.Kill();
        Assert.True(game.HasExited && game.ExitCode == 0, await errors);

        // The parent folders are checked too, since the game has to make all three levels.
        foreach (var made in new[] { "share", "share/games", "share/games/makeover" })
            Assert.Equal(OwnerOnlyFile.FolderPermissions, File.GetUnixFileMode(folder.File(made)));
        foreach (var file in new[] { Path.Combine(data, Preferences.FileName), Path.Combine(data, FolderLock.FileName), folder.File("dump.json") })
            Assert.Equal(OwnerOnlyFile.FilePermissions, File.GetUnixFileMode(file));
    }
}
