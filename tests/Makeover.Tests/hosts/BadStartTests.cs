/*
 * Calls Program.Run inside the test process, catches its error output in a StringWriter, and
 * compares the exit code and the text. In the table, the kind says what is put at DIR/bad and the
 * option says which argument points there. BadFile makes the kinds it knows, and the test makes
 * the rest itself. The last test covers a replay that can be read but names a scene of a million
 * characters.
 */
using Makeover.Desktop;
using Makeover.Platform.Assets;
using Makeover.Platform.Files;
using Makeover.Platform.Hosts;
using Makeover.Tests.Files;
using Xunit;

namespace Makeover.Tests.Hosts;

/// <summary>Starts on hostile files and folders: each one ends at once with code 1 and one line that says what is wrong.</summary>
public sealed class BadStartTests
{
    private static readonly AssetLibrary GameAssets = AssetLibrary.NextToProgram();

    /// <summary>One recorded frame that claims to be the last of a run of 2^63 - 1 frames.</summary>
    private const string EndlessReplay = """{"version":1,"seed":1,"scene":"Title","frames":[{"frame":9223372036854775807,"dt":0.1}]}""";

    /// <summary>
    /// DIR stands for the temporary folder, whose path is known only at run time, and is filled in
    /// just before the comparison.
    /// </summary>
    [Theory]
    [InlineData("replay", "device", "replay DIR/bad is not a regular file (a device, pipe or socket)")]
    [InlineData("replay", "pipe", "replay DIR/bad is not a regular file (a device, pipe or socket)")]
    [InlineData("replay", "folder", "replay DIR/bad is a folder")]
    [InlineData("replay", "oversize", "replay DIR/bad is larger than 64 MiB")]
    [InlineData("replay", "endless", "replay DIR/bad is not usable: frame 9223372036854775807 follows frame 0, so it claims more frames than it holds.")]
    [InlineData("data", "file", "data folder DIR/bad is a file")]
    [InlineData("data", "below a file", "data folder DIR/bad/makeover cannot be made: DIR/bad is a file")]
    [InlineData("data", "locked", "another game is already running on the data folder DIR/bad")]
    // The window's start is refused before it looks for a display.
    [InlineData("window", "locked", "another game is already running on the data folder DIR/bad")]
    public async Task ABadReplayOrDataFolderStopsTheStartAtOnceWithOneLine(string option, string kind, string message)
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string bad = folder.File("bad"), data = folder.File("data");
        // Set only for the "locked" kind. A using block accepts null, so the other kinds run
        // through the same code.
        FolderLock? held = null;
        switch (kind)
        {
            case "endless": File.WriteAllText(bad, EndlessReplay); break;
            case "file" or "below a file": File.WriteAllText(bad, ""); break;
            case "locked": Directory.CreateDirectory(bad); held = FolderLock.Take(bad); break;
            // The limit matters only to "oversize", which gets one byte more than it. It has to
            // agree with the 64 MiB in the expected message.
            default: BadFile.Make(kind, bad, InputRecording.MaxFileBytes); break;
        }
        // For "below a file" the data folder would be DIR/bad/makeover, whose parent is a plain
        // file.
        string dataDirectory = kind == "below a file" ? Path.Combine(bad, "makeover") : bad;
        // The replay cases get a data folder with nothing wrong in it, so only the replay can stop
        // the start. The window case differs from the plain data case by leaving out --headless.
        string[] args = option switch
        {
            "replay" => ["--headless", "--replay", bad, "--data-dir", data],
            "window" => ["--frames", "1", "--data-dir", dataDirectory],
            _ => ["--headless", "--frames", "1", "--data-dir", dataDirectory],
        };

        // The lock has to stay held until the run has ended, or the start would find the folder
        // free.
        using (held)
        {
            var error = new StringWriter();
            var run = Task.Run(() => Program.Run(args, new StringWriter(), error, GameAssets));
            Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60))));
            Assert.Equal(1, await run);
            // Comparing the whole text, line end included, also rules out a second line or a stack
            // trace.
            Assert.Equal($"makeover: {message.Replace("DIR", folder.Path)}{Environment.NewLine}", error.ToString());
        }
    }

    [Fact]
    public void AHugeSceneNameInAReplayIsShownShortened()
    {
        using var folder = new TempFolder();
        var scene = new string('x', 1_000_000);
        new InputScript().Wait(1).ToRecording(scene).Save(folder.File("r.json"));
        var error = new StringWriter();
        int code = Program.Run(new[] { "--headless", "--replay", folder.File("r.json"), "--data-dir", folder.File("data") }, new StringWriter(), error, GameAssets);
        // Code 2, unlike the 1 expected for the refused files and folders above.
        Assert.Equal(2, code);
        string line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        // The first MaxLength characters are kept, followed by an ellipsis and the full count. The
        // length check below fails if the whole name turns up anywhere else in the line.
        Assert.Contains($"\"{new string('x', MessageValue.MaxLength)}… (1000000 characters)\"", line);
        Assert.True(line.Length < 1000, line);
    }
}
