using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Xunit;
using static Makeover.Game.DressUp.DressUpLayout;

namespace Makeover.Tests.DressUp;

public sealed class WardrobePlaythroughTests
{
    public const string FixturePath = "fixtures/wardrobe-playthrough.json";

    /// <summary>Each run of the play-through from the make-up table leaves its input here, in the --record format; when the make-up or the wardrobe changes, copy it over the fixture.</summary>
    public static string FreshRecordingPath => Path.Combine(AppContext.BaseDirectory, "wardrobe-playthrough.recorded.json");

    /// <summary>What she wears at the end of the play-through.</summary>
    private static readonly string[] Outfit = { "TeeHearts", "TutuStars", "Boots", "HairBob" };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneFingerDressesHerAndTheNextButtonCarriesHerToThePhotoShoot(bool withMadeUpFace)
    {
        var run = new WardrobeRun(withMadeUpFace, recordTo: withMadeUpFace ? FreshRecordingPath : null);
        // The wardrobe hides the banner; a run that comes from the make-up table had it hidden there too.
        Assert.Equal(withMadeUpFace ? 2 : 1, run.Banner.Hides);

        WardrobePlaythrough.Play(run);
        run.FinishRecording();

        AssertDressedGirlArrived(run.Engine, withMadeUpFace);
    }

    [Fact]
    public void TheRecordedPlaythroughReplaysFromTheMakeUpTableToThePhotoShoot()
    {
        var replay = InputRecording.Load(Path.Combine(AppContext.BaseDirectory, FixturePath));
        Assert.Equal(SceneNames.MakeUp, replay.Scene);
        var engine = MakeoverGame.Create(new EngineOptions { Seed = replay.Seed, EchoLog = false });
        engine.Boot(replay.Scene);

        var session = new RunSession(engine, new RunOptions { Headless = true }, replay);
        Assert.Equal(0, HeadlessHost.Run(engine, session));

        AssertDressedGirlArrived(engine, withMadeUpFace: true);
    }

    private static void AssertDressedGirlArrived(SceneEngine engine, bool withMadeUpFace)
    {
        Assert.Equal(SceneNames.DressUpPhoto, engine.Scenes.Current!.Name);
        var girl = engine.Find(Characters)!;
        Assert.Contains(girl, engine.Scenes.Survivors);
        Assert.False(engine.Find(Bags)!.ActiveSelf);
        var worn = new[] { Tops, Bottoms, Dresses, Shoes, Hairs }
            .SelectMany(c => engine.Find(c)!.Children.Where(i => i.ActiveSelf).Select(i => i.Name));
        Assert.Equal(Outfit, worn);
        // Exactly one face: the made-up one when it came along, else her own.
        Assert.Equal(withMadeUpFace, engine.Find(Carried.MakeFace)?.Parent == girl);
        Assert.Equal(!withMadeUpFace, engine.Find(PlainFace)!.ActiveSelf);
    }
}
