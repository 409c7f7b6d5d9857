// Speed figures of the engine and the program (run in Release). Window figures are taken unpaced at
// 1440 x 960 under DISPLAY and set against the floor: a bare Raylib loop drawing the same quads.
//   frame        headless frame cost of the stress scene with its draw list (target: median at most 0.5 ms, p99 1 ms)
//   window       the stress scene in the window
//   startup [DIR] process start to the first drawn frame, for dotnet run, the built program and a published
//                build in DIR, against a bare Raylib window's (target: the published build at most 1.5 times)
//   scene NAME   one scene of the build list, headless (with its draw list) and in the window, for as long as
//                it lasts: frame rate against the floor's (target: at most 1.05 times its frame time),
//                screens of pixels drawn a frame (target: at most 1.6), bytes allocated a frame (target: 0)
//   scenes       every scene of the build list so, and the art's texture memory at most
//   memory [DIR] the resident memory of the game's own process in the window at its peak per scene, of the
//                built program or a published build in DIR, started in each scene, in the hub with five photos
//                and through whole plays (the committed play-throughs), against a bare Raylib window's (target:
//                at most 200 MB)
//   art [DIR]    CPU time to rasterize all art; with an older commit's assets in DIR, that art as it was
//                against the same art after the art pass (target: at most half)
//   switch       the longest frame around each scene switch, headless and in the window under DISPLAY
//   spa [FILE]   the spa's recorded play-through: headless frame cost (target: median at most 0.5 ms)
//                and in the window against the floor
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
            HeadlessFrames.WarmUpCode(() => Engines.Stress(window: false), seconds: 1);
            var engine = Engines.Stress(window: false);
            var stats = HeadlessFrames.Measure(engine, WarmUp, Measured);
            var contacts = engine.Lifecycle.All.OfType<ContactCounter>().Sum(c => c.Stays);
            Console.WriteLine($"stress scene headless: {stats.Summary()} ({engine.Physics.StepCount} physics steps, {contacts} contact steps)");
            return 0;
        }
    case ["window"]:
        {
            var measure = new WindowMeasure { WarmUpSeconds = 2, MeasureSeconds = WindowSeconds };
            if (!WindowFrames.HasDisplay || !WindowMeasure.Run(Engines.Stress(window: true), measure)) return NoWindow();
            Console.WriteLine($"stress scene in the window: {measure.Summary()}");
            return 0;
        }
    case ["startup"]:
        return StartupBench.Run(null);
    case ["startup", var published]:
        return StartupBench.Run(published);
    case ["bare-window"]:
        return StartupBench.BareWindow();
    case ["bare-window", var seconds]:
        return StartupBench.BareWindow(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
    case ["memory"]:
        return MemoryBench.Run(null);
    case ["memory", var published]:
        return MemoryBench.Run(published);
    case ["scene", var name]:
        return SceneBench.Run(new[] { name });
    case ["scenes"]:
        return SceneBench.Run(BuildList.Scenes.Select(s => s.Name).ToArray());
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
        Console.Error.WriteLine("usage: Makeover.Bench frame | window | startup [PUBLISHED] | scene NAME | scenes | memory [PUBLISHED] | art [ASSETS] | switch | spa [RECORDING] | photo | wardrobe [RECORDING] | makeup [RECORDING] | playground [RECORDING] | shell [RECORDING]");
        return 2;
}

static int NoWindow()
{
    Console.Error.WriteLine("no window: start a display (for example Xvfb :99) and set DISPLAY");
    return 2;
}
