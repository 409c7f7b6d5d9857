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
        // The assets are checked while the command line is read; what the check found is said only after it.
        var checking = Task.Run(assets.Validate);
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

        var problems = checking.GetAwaiter().GetResult();
        if (problems.Count > 0)
        {
            foreach (var problem in problems) error.WriteLine($"makeover: {problem}");
            error.WriteLine("makeover: the game cannot start until its assets are whole.");
            return 1;
        }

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
            error.WriteLine($"makeover: {e.Message}");
            return 1;
        }

        try
        {
            // Checked before the game starts, and so before any window opens.
            if (StartScene.Problem(BuildList.Scenes, options.Scene) is { } sceneError)
            {
                error.WriteLine($"makeover: {sceneError}");
                return 2;
            }
            // Checked before the game starts, so that with no display this is the program's only line.
            if (!options.Headless && !DisplayCheck.WindowCanOpen())
            {
                error.WriteLine(DisplayCheck.NoDisplayMessage);
                return 2;
            }
            using var renderer = new SkiaSceneRenderer { KeepsPictures = options.Headless };
            RunSession? session = null;
            RunSession Start() => session = StartGame(options, replay, dataDirectory, assets, renderer);
            int code;
            if (options.Headless)
            {
                var headless = Start();
                code = HeadlessHost.Run(headless.Engine, headless);
            }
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
