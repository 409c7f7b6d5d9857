using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Cleaning;

public sealed class PlaygroundPlaythroughTests
{
    public const string FixturePath = "fixtures/playground-playthrough.json";

    /// <summary>Each run of the play-through leaves its input here, in the --record format; when the playground changes, copy it over the fixture.</summary>
    public static string FreshRecordingPath => Path.Combine(AppContext.BaseDirectory, "playground-playthrough.recorded.json");

    [Fact]
    public void OneFingerCleansThePlaygroundFromTheHubAndTheNextButtonLeadsBack()
    {
        var run = new PlaygroundRun(recordTo: FreshRecordingPath);
        PlaygroundPlaythrough.Play(run);
        run.FinishRecording();
    }

    [Fact]
    public void TheRecordedPlaythroughReplaysFromTheHubThroughThePlaygroundBackToTheHub()
    {
        var replay = InputRecording.Load(Path.Combine(AppContext.BaseDirectory, FixturePath));
        Assert.Equal(SceneNames.Selection, replay.Scene);
        var engine = MakeoverGame.Create(new EngineOptions { Seed = replay.Seed, EchoLog = false });
        var loaded = new List<string>();
        engine.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        engine.Boot(replay.Scene);
        engine.CreateObject(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();

        var session = new RunSession(engine, new RunOptions { Headless = true }, replay);
        Assert.Equal(0, HeadlessHost.Run(engine, session));

        // The next button is off screen until the finale, so getting back to the hub means the playground was cleaned.
        Assert.Equal(new[] { SceneNames.Selection, SceneNames.Cleaning, SceneNames.Selection }, loaded);
    }
}
