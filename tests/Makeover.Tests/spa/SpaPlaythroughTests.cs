using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Spa;

public sealed class SpaPlaythroughTests
{
    public const string FixturePath = "fixtures/spa-playthrough.json";

    /// <summary>
    /// Each run of the play-through leaves its input here, in the --record format; when the spa changes,
    /// copy it over the fixture.
    /// </summary>
    public static string FreshRecordingPath => Path.Combine(AppContext.BaseDirectory, "spa-playthrough.recorded.json");

    [Fact]
    public void OneFingerGivesTheWholeTreatmentAndTheNextButtonLeadsToTheMakeUp()
    {
        var spa = new SpaRun(recordTo: FreshRecordingPath);
        Assert.Equal(1, spa.Banner.Hides);

        SpaPlaythrough.Play(spa);
        spa.FinishRecording();

        Assert.Equal(SceneNames.MakeUp, spa.Run.Scene);
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
        Assert.Equal(1, spa.Interstitial.Shows);
    }

    [Fact]
    public void TheRecordedPlaythroughReplaysToTheMakeUp()
    {
        var replay = InputRecording.Load(Path.Combine(AppContext.BaseDirectory, FixturePath));
        Assert.Equal(SceneNames.Spa, replay.Scene);
        var engine = MakeoverGame.Create(new EngineOptions { Seed = replay.Seed, EchoLog = false });
        engine.Boot(replay.Scene);
        engine.CreateObject(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();

        var session = new RunSession(engine, new RunOptions { Headless = true }, replay);
        Assert.Equal(0, HeadlessHost.Run(engine, session));

        Assert.Equal(SceneNames.MakeUp, engine.Scenes.Current!.Name);
        Assert.Equal(1, MobAdsNetwork.InterstitialRequests);
        // Every button pressed and every tween started on the way named a handler that its target offers.
        var warnings = engine.Log.Lines.Where(l => l.Text.Contains(" has a public handler ")).Select(l => l.Text).ToList();
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }
}
