using Makeover.Desktop.Audio;
using Makeover.Desktop.Rendering;
using Makeover.Desktop.Window;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Assets;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Platform.Files;
using Makeover.Platform.Hosts;

namespace Makeover.Desktop;

/// <summary>The program `makeover`: reads the command line, checks the assets, starts the game in the window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        ComposeTable.LeaveOut();
        // Most runs draw art (every window, headless screenshots), and the SVG reader's first drawing
        // costs about 150 ms: it is paid beside reading the command line, checking and booting.
        ThreadPool.QueueUserWorkItem(_ => SvgRasterizer.WarmUp());
        return Run(args, Console.Out, Console.Error, AssetLibrary.NextToProgram());
    }

    /// <summary>
    /// One run of the program. Exit codes: 0 a normal end, 1 broken assets, an unusable data folder or
    /// replay, or an output that could not be written, 2 a bad command line or no display for the window.
    /// </summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, AssetLibrary assets)
    {
        // The assets are checked while the rest of the start is: the command line, the data folder and the
        // display. What the check found is said first, before any other problem of the start.
        var checking = Task.Run(assets.Validate);
        bool AssetsBroken()
        {
            var problems = checking.GetAwaiter().GetResult();
            foreach (var problem in problems) error.WriteLine($"makeover: {problem}");
            if (problems.Count > 0) error.WriteLine("makeover: the game cannot start until its assets are whole.");
            return problems.Count > 0;
        }
        int Refuse(int code, string line)
        {
            if (AssetsBroken()) return 1;
            error.WriteLine(line);
            return code;
        }

        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            error.WriteLine($"makeover: {parsed.Error} (see --help)");
            return 2;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            output.Write(CommandLine.Help());
            return 0;
        }

        // A window's start opens its window while the assets are still being checked, and makes the data
        // folder first; a start without one begins only on whole assets.
        if (options.Headless && AssetsBroken()) return 1;

        InputRecording? replay = null;
        string dataDirectory;
        FolderLock dataLock;
        try
        {
            if (options.ReplayPath != null)
            {
                // A replay runs with the seed and start scene it was recorded with.
                replay = InputRecording.Load(options.ReplayPath);
                options = options with { Seed = replay.Seed, Scene = replay.Scene };
            }
            dataDirectory = DataFolder.Prepare(options.DataDirectory ?? DataFolder.Default(), warning => error.WriteLine($"makeover: warning: {warning}"));
            // Two games on one folder would overwrite each other's settings: the second one stops here.
            dataLock = FolderLock.Take(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Refuse(1, $"makeover: {e.Message}");
        }

        try
        {
            // Checked before the game starts, and so before any window opens.
            if (StartScene.Problem(BuildList.Scenes, options.Scene) is { } sceneError) return Refuse(2, $"makeover: {sceneError}");
            // Checked before the game starts, so that with no display this is the program's only line.
            if (!options.Headless && !DisplayCheck.WindowCanOpen()) return Refuse(2, DisplayCheck.NoDisplayMessage);
            using var renderer = new SkiaSceneRenderer { KeepsPictures = options.Headless };
            RunSession? session = null;
            RunSession? Start() => AssetsBroken() ? null : session = StartGame(options, replay, dataDirectory, assets, renderer);
            int code;
            if (options.Headless) code = Start() is { } headless ? HeadlessHost.Run(headless.Engine, headless) : 1;
            // The window opens while the assets are checked and the game boots, and shows only once both are done.
            else code = WindowHost.Run(Start);
            if (code != 0 || session == null) return code;
            var engine = session.Engine;
            // The window host writes the outputs from its framebuffer as it closes; then this writes nothing.
            return session.Finish(() => engine.MainCamera?.Render(Screen.DesignWidth, Screen.DesignHeight)) ? 0 : 1;
        }
        catch (AssetException e)
        {
            // A file that a scene asks for and that is not there (the check above sees only files that exist).
            error.WriteLine($"makeover: {e.Message}");
            return 1;
        }
        finally
        {
            dataLock.Dispose();
        }
    }

    /// <summary>Boots the game in its first scene (one the start's checks found).</summary>
    private static RunSession StartGame(RunOptions options, InputRecording? replay, string dataDirectory, AssetLibrary assets, SkiaSceneRenderer renderer)
    {
        var engine = MakeoverGame.Create(new EngineOptions
        {
            Seed = options.Seed,
            DataDirectory = dataDirectory,
            Assets = assets,
            Audio = options.Headless ? new SilentAudio() : new RaylibAudio(),
            Renderer = renderer,
            Codec = new SkiaImageCodec(),
            // A headless run starts no other program: its links go nowhere.
            System = options.Headless ? new InertSystemServices() : new DesktopSystemServices(),
            Ads = HouseAdCards.Service(failLoads: Environment.GetEnvironmentVariable(HouseAdCards.FailVariable) == "1"),
        });
        if (engine.System is DesktopSystemServices desktop) desktop.Warn = engine.Log.Warning;
        StartScene.Boot(engine, options.Scene);
        return new RunSession(engine, options, replay);
    }
}
