// Speed figures of the engine and the program (run in Release):
//   frame        headless frame cost of the stress scene (target: median at most 0.5 ms)
//   window       the stress scene in the window at 1440 x 960 under DISPLAY (target: at least 60 fps)
//   startup      program start to its first drawn frame (target: at most 1 s)
//   scene NAME   headless frame cost of one of the game's scenes, and its fps in the window under DISPLAY
//   art [DIR]    CPU time to rasterize all art (target: at most half of the art before the art pass, in DIR)
//   switch       the longest frame around each scene switch, headless and in the window under DISPLAY
//   spa [FILE]   the spa's recorded play-through: headless frame cost (target: median at most 0.5 ms)
//                and in the window at 1440 x 960 under DISPLAY (target: at least 60 fps throughout)
//   photo        a 1920 x 1080 photo's render, encode and write times; in the window the longest frame of the
//                capture (target: at most 33 ms) and as the hub opens with five photos (target: at most 50 ms)
//   wardrobe [FILE] the wardrobe's recorded play-through: headless frame cost (target: median at most 0.5 ms),
//                and in the window the frame rate while grids slide (target: at least 60 fps) and the
//                longest frame just after switching into it and out of it (target: at most 50 ms)
//   makeup [FILE] the make-up table's recorded play-through: headless frame cost (target: median at most
//                0.5 ms), and in the window the frame rate while tools are rubbed on (target: at least 60 fps)
//                and the longest frame just after switching into it and out of it (target: at most 50 ms)
//   playground [FILE] the playground's recorded play-through from the hub and back: headless frame cost in
//                the playground (target: median at most 0.5 ms), and in the window the frame rate there, while
//                the camera zooms and while a tool sprays (target: at least 60 fps) and the longest frame just
//                after switching into it and out of it (target: at most 50 ms)
//   shell [FILE] the newcomer's recorded run through the shell, per scene visit: headless frame cost, and
//                in the window the frame rate (target: at least 60 fps) and the longest frame just after
//                the switch into the scene (target: at most 50 ms)
using Makeover.Bench;
using Makeover.Game.App;

const int WarmUp = 300, Measured = 2000;
const double WindowSeconds = 10;

switch (args)
{
    case ["frame"]:
        {
            var engine = Engines.Stress(window: false);
            var stats = HeadlessFrames.Measure(engine, WarmUp, Measured);
            var contacts = engine.Lifecycle.All.OfType<ContactCounter>().Sum(c => c.Stays);
            Console.WriteLine($"stress scene headless: {stats.Summary()} ({engine.Physics.StepCount} physics steps, {contacts} contact steps)");
            return 0;
        }
    case ["window"]:
        return Window(Engines.Stress(window: true), "stress scene");
    case ["startup"]:
        return StartupBench.Run(runs: 5);
    case ["scene", var name]:
        {
            var engine = Engines.Game(window: false);
            if (engine.Scenes.IndexOf(name) < 0)
            {
                Console.Error.WriteLine($"no scene \"{name}\"; the build list has {string.Join(", ", engine.Scenes.BuildList.Select(d => d.Name))}");
                return 2;
            }
            engine.Boot(name);
            Console.WriteLine($"{name} headless: {HeadlessFrames.Measure(engine, WarmUp, Measured).Summary()} (ends in {engine.Scenes.Current?.Name})");
            if (!WindowFrames.HasDisplay) return 0;
            var inWindow = Engines.Game(window: true);
            inWindow.Boot(name);
            return Window(inWindow, name);
        }
    case ["art"]:
        return ArtBench.Run(null);
    case ["art", var otherAssets]:
        return ArtBench.Run(otherAssets);
    case ["switch"]:
        return SwitchBench.Run();
    case ["spa"]:
        return SpaBench.Run(SpaBench.DefaultRecording);
    case ["spa", var recording]:
        return SpaBench.Run(recording);
    case ["photo"]:
        return PhotoBench.Run();
    case ["wardrobe"]:
        return PlaythroughBench.Run("wardrobe", PlaythroughBench.Wardrobe, SceneNames.DressUp);
    case ["wardrobe", var recording]:
        return PlaythroughBench.Run("wardrobe", recording, SceneNames.DressUp);
    case ["makeup"]:
        return PlaythroughBench.Run("make-up", PlaythroughBench.MakeUp, SceneNames.MakeUp);
    case ["makeup", var recording]:
        return PlaythroughBench.Run("make-up", recording, SceneNames.MakeUp);
    case ["playground"]:
        return PlaygroundBench.Run(PlaygroundBench.DefaultRecording);
    case ["playground", var recording]:
        return PlaygroundBench.Run(recording);
    case ["shell"]:
        return ShellBench.Run(ShellBench.DefaultRecording);
    case ["shell", var recording]:
        return ShellBench.Run(recording);
    default:
        Console.Error.WriteLine("usage: Makeover.Bench frame | window | startup | scene NAME | art [ASSETS] | switch | spa [RECORDING] | photo | wardrobe [RECORDING] | makeup [RECORDING] | playground [RECORDING] | shell [RECORDING]");
        return 2;
}

static int Window(Makeover.Platform.Engine.SceneEngine engine, string what)
{
    if (!WindowFrames.HasDisplay)
    {
        Console.Error.WriteLine("no DISPLAY: start one (for example Xvfb :99) and set DISPLAY");
        return 2;
    }
    var probe = WindowFrames.Measure(engine, WindowSeconds);
    if (probe == null) return 1;
    Console.WriteLine($"{what} in the window: {WindowFrames.Summary(probe)}");
    return 0;
}
