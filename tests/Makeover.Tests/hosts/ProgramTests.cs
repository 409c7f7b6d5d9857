/*
 * Runs the desktop program's entry point inside the test process and checks its exit code, its two
 * output streams and the files it leaves. Run passes string writers in place of the console, and
 * the asset library as an argument, so a test can hand over a damaged copy. The codes checked are
 * 0 for a normal end, 2 for a refused command line or start scene, and 1 for a broken asset,
 * replay or output.
 */
using Makeover.Desktop;
using Makeover.Platform.Assets;
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class ProgramTests
{
    /// <summary>
    /// Shared by the tests and only read: those that need broken assets copy from it into a
    /// TempFolder first.
    /// </summary>
    private static readonly AssetLibrary GameAssets = AssetLibrary.NextToProgram();

    /// <summary>
    /// The writers are read only after Program.Run has returned, so both texts are complete.
    /// </summary>
    private static (int Code, string Output, string Error) Run(AssetLibrary assets, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error, assets);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void HelpPrintsTheUsageAndEndsNormally()
    {
        var (code, output, error) = Run(GameAssets, "--help");
        Assert.Equal(0, code);
        Assert.Equal(CommandLine.Help(), output);
        Assert.Empty(error);
    }

    /// <summary>
    /// The cases are an unknown option, a value that is no number, and an option whose value is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--dt")]
    public void ABadOptionPrintsOneLineWithTheReasonToStandardErrorWithCode2(params string[] args)
    {
        var (code, output, error) = Run(GameAssets, args);
        Assert.Equal(2, code);
        Assert.Empty(output);
        // The reason comes from parsing the same arguments again, so the test fixes the line's
        // frame and not the parser's wording.
        Assert.Equal($"makeover: {CommandLine.Parse(args).Error} (see --help){Environment.NewLine}", error);
    }

    // A window's start is refused before the display is looked for (or a window opens).
    [Theory]
    [InlineData("NoSuchScene", "no scene \"NoSuchScene\"", true)]
    [InlineData("99", "no scene with build index 99", true)]
    [InlineData("NoSuchScene", "no scene \"NoSuchScene\"", false)]
    [InlineData("99", "no scene with build index 99", false)]
    public void AnUnknownStartSceneIsRefusedWithCode2(string scene, string message, bool headless)
    {
        using var data = new TempFolder();
        // The frame limit of 1 keeps the run short should the scene be accepted by mistake.
        string[] args = ["--frames", "1", "--data-dir", data.Path, "--scene", scene];
        var (code, _, error) = Run(GameAssets, headless ? ["--headless", .. args] : args);
        Assert.Equal(2, code);
        Assert.Contains(message, error);
        // The error must also mention Title, a scene that does exist.
        Assert.Contains("Title", error);
    }

    [Theory]
    [InlineData("art/ui/ok.svg", "<svg width=\"10\"", "art/ui/ok.svg")]
    [InlineData("art/ui/ok.svg", "<html/>", "art/ui/ok.svg")]
    [InlineData("sounds/ok.wav", "RIFF....WAVEjunk", "sounds/ok.wav")]
    [InlineData("fonts/Quicksand-Bold.ttf", null, "fonts/Quicksand-Bold.ttf")]
    public void ABrokenOrMissingAssetStopsTheStartNamingTheFile(string file, string? content, string named)
    {
        // Builds a small asset folder with one valid file of each kind, then spoils just the one
        // under test. Any error is then due to that file. Null content stands for a missing file,
        // so it is deleted instead of overwritten.
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets.File("art/ui"));
        Directory.CreateDirectory(assets.File("sounds"));
        Directory.CreateDirectory(assets.File("fonts"));
        File.WriteAllText(assets.File("art/ui/ok.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>");
        File.Copy(GameAssets.SoundPath("click-up"), assets.File("sounds/ok.wav"));
        File.Copy(GameAssets.FontPath, assets.File("fonts/Quicksand-Bold.ttf"));
        if (content == null) File.Delete(assets.File(file));
        else File.WriteAllText(assets.File(file), content);

        using var data = new TempFolder();
        // The data folder is a child that does not exist yet, so its absence afterwards shows that
        // the start stopped before making it.
        var (code, _, error) = Run(new AssetLibrary(assets.Path), "--headless", "--frames", "1", "--data-dir", data.File("game"));
        Assert.Equal(1, code);
        Assert.Contains(assets.File(named), error);
        // Nothing was started: not even the data folder was made.
        Assert.False(Directory.Exists(data.File("game")));
    }

    [Fact]
    public void AFileTheFirstSceneNeedsThatIsMissingStopsTheRunNamingIt()
    {
        using var assets = new TempFolder();
        assets.CopyIn(GameAssets.Root);
        // The check at the start sees only the files that are there; the first scene's sound cues then find none.
        string sounds = Path.Combine(assets.Path, "sounds");
        // The folder itself stays, only the .wav files go, so the start check passes and the
        // failure comes later, when a cue is looked up.
        foreach (var wav in Directory.GetFiles(sounds, "*.wav")) File.Delete(wav);
        using var data = new TempFolder();
        var (code, _, error) = Run(new AssetLibrary(assets.Path), "--headless", "--frames", "1", "--data-dir", data.Path);
        Assert.Equal(1, code);
        // Only the folder part of the path is matched, so the test does not depend on which cue is
        // looked up first.
        Assert.Contains($"missing sound file {sounds}", error);
    }

    [Fact]
    public void ABrokenReplayFileStopsTheStartNamingTheFile()
    {
        using var data = new TempFolder();
        // A lone opening brace is cut-off JSON, so the file is found but cannot be parsed.
        File.WriteAllText(data.File("replay.json"), "{");
        var (code, _, error) = Run(GameAssets, "--headless", "--data-dir", data.Path, "--replay", data.File("replay.json"));
        Assert.Equal(1, code);
        Assert.Contains(data.File("replay.json"), error);
    }

    [Fact]
    public void AHeadlessRunWritesItsDumpRecordingAndScreenshotAndEndsNormally()
    {
        using var folder = new TempFolder();
        // Left for the program to create, because the permissions checked below are the ones it
        // sets itself.
        string data = folder.File("data");
        var (code, _, _) = Run(GameAssets, "--headless", "--frames", "30", "--seed", "9", "--data-dir", data,
            "--dump", folder.File("dump.json"), "--record", folder.File("run.json"), "--screenshot", folder.File("view.png"));

        Assert.Equal(0, code);
        // Owner read, write and execute is mode 700. Windows has no such modes and
        // File.GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        var dump = SceneDump.FromJson(File.ReadAllText(folder.File("dump.json")))!;
        Assert.Equal((30L, "Title"), (dump.Frame, dump.Scene));
        var recording = InputRecording.Load(folder.File("run.json"));
        // The seed given on the command line must reach the recording, and its last frame must
        // equal the frame limit of 30.
        Assert.Equal((9, "Title", 30L), (recording.Seed, recording.Scene, recording.LastFrame));
        var png = File.ReadAllBytes(folder.File("view.png"));
        // These four bytes open the PNG signature, enough to tell that an encoded image was
        // written.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
    }

    [Fact]
    public void AnOutputThatCannotBeWrittenEndsWithCode1()
    {
        using var folder = new TempFolder();
        // The folder "missing" is never made, so the dump has nowhere to go. The run itself is
        // valid, which is why the code is 1 and not the 2 of a bad option.
        var (code, _, _) = Run(GameAssets, "--headless", "--frames", "1", "--data-dir", folder.Path, "--dump", folder.File("missing/dump.json"));
        Assert.Equal(1, code);
    }
}
