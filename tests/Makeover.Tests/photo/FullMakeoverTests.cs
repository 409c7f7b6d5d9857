/*
 * Plays the whole scripted make-over through the engine in two ways: live through MakeoverRun,
 * which also saves its input beside the test binaries, and from a stored recording fed to the
 * headless host. Both ways end in AssertPhotoInFrameOne, which checks the scene, the PNG on disk
 * and the picture shown in the hub. Each test keeps its photos in a temporary data folder, and the
 * static game state is reset once the test is over.
 */
using Makeover.Desktop.Rendering;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Game.Photo;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Platform.Rendering;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Photo;

public sealed class FullMakeoverTests : IDisposable
{
    public const string FixturePath = "fixtures/full-makeover.json";

    /// <summary>Each run of the play-through leaves its input here, in the --record format; when a scene changes, copy it over the fixture.</summary>
    public static string FreshRecordingPath => Path.Combine(AppContext.BaseDirectory, "full-makeover.recorded.json");

    private readonly TempFolder _data = new();

    public void Dispose()
    {
        GameManager.Reset();
        _data.Dispose();
    }

    [Fact]
    public void AMakeoverFromTheSecondFrameEndsWithItsPhotoInThatFrame()
    {
        var run = new MakeoverRun(_data.Path, recordTo: FreshRecordingPath);
        FullMakeoverPlaythrough.Play(run);
        run.FinishRecording();
        AssertPhotoInFrameOne(run.Engine);
    }

    [Fact]
    public void TheRecordedMakeoverReplaysToThePhotoInTheSecondFrame()
    {
        var replay = InputRecording.Load(Path.Combine(AppContext.BaseDirectory, FixturePath));
        Assert.Equal(SceneNames.Selection, replay.Scene);
        // The seed has to come from the recording, because recorded taps fit only a run whose
        // random choices fall the same way.
        var engine = MakeoverGame.Create(MakeoverRun.Options(_data.Path) with { Seed = replay.Seed, EchoLog = false });
        engine.Boot(replay.Scene);
        engine.CreateObject(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();

        Assert.Equal(0, HeadlessHost.Run(engine, new RunSession(engine, new RunOptions { Headless = true }, replay)));
        AssertPhotoInFrameOne(engine);
    }

    private void AssertPhotoInFrameOne(SceneEngine engine)
    {
        Assert.Equal(SceneNames.Selection, engine.Scenes.Current!.Name);
        Assert.Null(engine.Find(PhotoLayout.Carried.CharactersName));
        var file = Path.Combine(_data.Path, PhotoFolder.FolderName, FullMakeoverPlaythrough.Frame + ".png");
        var photo = new SkiaImageCodec().Decode(File.ReadAllBytes(file));
        Assert.NotNull(photo);
        Assert.Equal((1920, 1080), (photo.Width, photo.Height));
        // A single file shows that the shoot wrote one photo and left nothing else beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!));

        var shown = engine.Find(FullMakeoverPlaythrough.Frame)!.FindChild(PhotoLayout.Album.Made.PhotoName);
        Assert.NotNull(shown);
        // A file on disk is not enough: the hub must also have loaded it into the frame's sprite.
        Assert.NotNull(shown.GetComponent<SpriteRenderer>()!.Sprite!.Image);
        foreach (var card in new[] { "SpaBtnDone", "MakeUpBtnDone", "DressUpBtnDone" })
            Assert.NotNull(engine.Find(card));
    }
}
