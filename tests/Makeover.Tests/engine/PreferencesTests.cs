/*
 * Tests the integer settings store against real files in temporary folders. A store reads its file
 * when constructed and writes it on a SetInt that changes something, so opening a second store on
 * the same folder stands for the next run of the program. Unusable files and failed saves must end
 * in defaults or in-memory values plus a logged warning, never in an exception.
 */
using Makeover.Platform.Engine;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class PreferencesTests
{
    /// <summary>
    /// Each store gets a log of its own, so warnings are counted per opening. A null folder gives a
    /// store without a file.
    /// </summary>
    private static (Preferences Store, Log Log) Open(string? folder)
    {
        var log = new Log { EchoToConsole = false };
        return (new Preferences(folder, log), log);
    }

    private static int Warnings(Log log) => log.Lines.Count(l => l.Level == LogLevel.Warning);

    [Fact]
    public void SettingsOutliveTheRunThatWroteThem()
    {
        using var folder = new TempFolder();
        var (first, _) = Open(folder.Path);
        first.SetInt("music", 0);
        first.SetInt("stars", -12);
        // The second value for "stars" must replace the first. There is no save call, since SetInt
        // itself writes the file.
        first.SetInt("stars", 40);

        var (second, log) = Open(folder.Path);
        // A missing key gives the fallback passed in, here 7, while a stored 0 must win over the
        // fallback of 1.
        Assert.Equal((0, 40, 7), (second.GetInt("music", 1), second.GetInt("stars"), second.GetInt("unset", 7)));
        Assert.True(second.HasKey("music"));
        Assert.False(second.HasKey("unset"));
        Assert.Empty(log.Lines);
        // Written through a temporary file that is renamed into place.
        Assert.Equal(new[] { Preferences.FileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Besides broken text, the cases include valid JSON of the wrong shape (null, an array) and
    /// values that are no int: text, 1.5, and 99999999999, which exceeds 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"music\": 1")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"music\": \"on\" }")]
    [InlineData("{ \"music\": 1.5 }")]
    [InlineData("{ \"music\": 99999999999 }")]
    public void ACorruptFileGivesTheDefaultsAndOneWarningAndIsReplacedOnTheNextChange(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, Preferences.FileName), content);

        var (store, log) = Open(folder.Path);
        Assert.Equal(1, store.GetInt("music", 1));
        Assert.False(store.HasKey("music"));
        Assert.Equal(1, Warnings(log));

        store.SetInt("music", 0);
        // A silent second opening shows that the change replaced the bad file rather than leaving
        // any of it behind.
        var (reopened, again) = Open(folder.Path);
        Assert.Equal(0, reopened.GetInt("music", 1));
        Assert.Empty(again.Lines);
    }

    [Fact]
    public void ASaveThatFailsWarnsAndKeepsTheValueForThisRun()
    {
        using var folder = new TempFolder();
        // A folder where the file should be: it cannot be read as settings, nor replaced by one.
        Directory.CreateDirectory(Path.Combine(folder.Path, Preferences.FileName));
        var (store, log) = Open(folder.Path);
        // Opening may already warn about the folder, so the count is taken here and the test fixes
        // only the one warning that the failed save adds.
        int atOpen = Warnings(log);
        store.SetInt("music", 0);
        Assert.Equal(0, store.GetInt("music", 1));
        Assert.Equal(atOpen + 1, Warnings(log));
        Assert.Contains("could not be saved", log.Lines[^1].Text);
    }

    [Fact]
    public void WithoutADataFolderTheStoreKeepsItsValuesInMemory()
    {
        var (store, log) = Open(null);
        store.SetInt("music", 0);
        Assert.Equal(0, store.GetInt("music", 1));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("device", "is not a regular file")]
    [InlineData("pipe", "is not a regular file")]
    [InlineData("oversize", "is larger than 16 KiB")]
    public async Task ASettingsFileThatIsNoRegularSmallFileGivesTheDefaultsAndOneWarningAtOnce(string kind, string reason)
    {
        // Skipped on Windows, where the case passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, Preferences.FileName);
        Files.BadFile.Make(kind, path, Preferences.MaxFileBytes);

        // Opening a pipe for reading can block until someone writes to it. Running the opening as
        // a task and racing it against 30 s turns such a hang into a failed assertion.
        var open = Task.Run(() => Open(folder.Path));
        Assert.Same(open, await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(30))));
        var (store, log) = await open;
        Assert.Equal(1, store.GetInt("music", 1));
        // Single also rules out a second log line of any level.
        Assert.Contains($"{path} {reason}", Assert.Single(log.Lines).Text);

        // The next change puts a regular file of settings in its place.
        store.SetInt("music", 0);
        Assert.Equal(Platform.Files.FileKindOf.Regular, Platform.Files.FileKind.Of(path));
        Assert.Equal(0, Open(folder.Path).Store.GetInt("music", 1));
    }

    [Fact]
    public void SettingAValueTheStoreHoldsWritesNothing()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, Preferences.FileName);
        var (store, _) = Open(folder.Path);
        store.SetInt("ConsentSet", 1);
        // Deleting the file makes a write visible: had the repeated value been saved, the file
        // would be back. A changed value does bring it back.
        File.Delete(path);
        store.SetInt("ConsentSet", 1);
        Assert.False(File.Exists(path));
        store.SetInt("ConsentSet", 0);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void TheSettingsFileIsForItsOwnerOnly()
    {
        // Unix file modes do not exist on Windows, where reading one throws.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        Open(folder.Path).Store.SetInt("music", 0);
        Assert.Equal(Platform.Files.OwnerOnlyFile.FilePermissions, File.GetUnixFileMode(Path.Combine(folder.Path, Preferences.FileName)));
    }
}
