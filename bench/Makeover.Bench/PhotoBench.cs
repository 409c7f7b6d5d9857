using System.Diagnostics;
using Makeover.Desktop.Rendering;
using Makeover.Game.App;
using Makeover.Game.DressUp;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;
using Makeover.Platform.Rendering;

namespace Makeover.Bench;

/// <summary>
/// The photo shoot's capture: what a 1920 x 1080 photo costs to render, encode and write (one thread
/// each, as the workers do it), the longest window frame from the camera press until the scene is left
/// (target: at most 33 ms), and the longest frame as the hub opens with five photos (target: at most 50 ms).
/// The dressed character comes from the wardrobe's next button, as in a real make-over.
/// </summary>
public static class PhotoBench
{
    private const int Runs = 5;

    public static int Run()
    {
        using var data = new TemporaryFolder();
        var engine = Engines.Game(window: false);
        StudioWithCharacter(engine);

        var renderer = new SkiaSceneRenderer();
        var codec = new SkiaImageCodec();
        var view = ViewSnapshot.Take(engine.MainCamera!, 1920 / 1080f);
        var first = Time(() => renderer.Render(view, 1920, 1080));
        var render = new FrameStats();
        var encode = new FrameStats();
        var write = new FrameStats();
        OffscreenImage image = null!;
        byte[] png = [];
        for (int i = 0; i < Runs; i++)
        {
            render.Add(Time(() => image = renderer.Render(view, 1920, 1080)));
            encode.Add(Time(() => png = PhotoEncoding.Encode(image, Format.PNG, codec).Body));
            write.Add(Time(() => DurableFile.Write(Path.Combine(data.Path, "Image0.png"), [], png)));
        }
        Console.WriteLine($"photo 1920 x 1080: first render {first:F0} ms; warm render median {render.Median:F0} ms, " +
                          $"PNG encode median {encode.Median:F0} ms ({png.Length / 1024} KiB), durable write median {write.Median:F1} ms");
        if (!WindowFrames.HasDisplay) return 0;

        // One window for both figures: the photo shoot leads through the loading scene to the hub, whose
        // five frames then all hold photos.
        Directory.CreateDirectory(Path.Combine(data.Path, PhotoFolder.FolderName));
        foreach (var name in PhotoFolder.FrameNames)
            File.Copy(Path.Combine(data.Path, "Image0.png"), Path.Combine(data.Path, PhotoFolder.FolderName, name + ".png"), true);
        var window = Engines.Game(window: true, dataDirectory: data.Path);
        StudioWithCharacter(window);
        double capture = 0, hub = 0;
        bool pressed = false;
        var probe = WindowFrames.Measure(window, 9, p => p.OnMeasuredFrame = (probe, interval) =>
        {
            var scene = window.Scenes.Current?.Name;
            if (pressed && scene == SceneNames.DressUpPhoto) capture = Math.Max(capture, interval);
            if (scene == SceneNames.Selection) hub = Math.Max(hub, interval);
            if (!pressed && probe.Elapsed >= 3)
            {
                pressed = true;
                window.Find("Main Camera")!.GetComponent<SpaPhoto>()!.Cam_Click();
                window.Find(PhotoLayout.CameraButtonName)!.GetComponent<SpaScreenRecorder>()!.takeScreenShot();
            }
        });
        if (probe == null) return 1;
        Console.WriteLine($"photo in the window: longest frame from the camera press until the studio is left {capture:F1} ms");
        Console.WriteLine($"hub with five photos in the window: longest frame after it opens {hub:F1} ms");
        return 0;
    }

    /// <summary>Dresses the girl in the wardrobe and carries her into the studio.</summary>
    /// <summary>A photo of the studio with her in it, as the photo shoot writes it (1920 x 1080 PNG).</summary>
    internal static byte[] StudioPhoto()
    {
        var engine = Engines.Game(window: false);
        StudioWithCharacter(engine);
        using var renderer = new SkiaSceneRenderer();
        var image = renderer.Render(ViewSnapshot.Take(engine.MainCamera!, 1920 / 1080f), 1920, 1080);
        return PhotoEncoding.Encode(image, Format.PNG, new SkiaImageCodec()).Body;
    }

    private static void StudioWithCharacter(SceneEngine engine)
    {
        engine.Boot(SceneNames.DressUp);
        engine.RunFrame(1 / 60f);
        engine.Find(DressUpLayout.Controller)!.GetComponent<DressUpObj>()!.OnNextBtn();
        // The wardrobe's little finale plays before she leaves.
        for (int i = 0; i < 600 && engine.Scenes.Current?.Name != SceneNames.DressUpPhoto; i++) engine.RunFrame(1 / 60f);
        if (engine.Scenes.Current?.Name != SceneNames.DressUpPhoto) Console.WriteLine($"(the wardrobe carried nobody, the scene is {engine.Scenes.Current?.Name}: the studio is measured empty)");
        engine.Scenes.Load(SceneNames.DressUpPhoto);
        engine.RunFrame(1 / 60f);
    }

    private static double Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
