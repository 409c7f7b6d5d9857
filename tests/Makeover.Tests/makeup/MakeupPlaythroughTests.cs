/*
 * Plays the make-up scene to the wardrobe twice: once live with a simulated finger, writing a
 * recording as it goes, and once by feeding the stored fixture through the headless host. Both
 * runs finish in the same AssertFaceArrived check, so the replay must reach what the live play
 * reaches. The replay reads the fixture and not the fresh recording, so neither test depends on
 * the other having run.
 */
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Makeup;

public sealed class MakeupPlaythroughTests
{
    public const string FixturePath = "fixtures/makeup-playthrough.json";

    /// <summary>
    /// Each run of the play-through leaves its input here, in the --record format; when the make-up scene
    /// changes, copy it over the fixture.
    /// </summary>
    public static string FreshRecordingPath => Path.Combine(AppContext.BaseDirectory, "makeup-playthrough.recorded.json");

    [Fact]
    public void OneFingerPutsOnALensAndEveryToolAndTheNextButtonCarriesTheFaceToTheWardrobe()
    {
        var run = new MakeupRun(recordTo: FreshRecordingPath);
        Assert.Equal(1, run.Banner.Hides);

        MakeupPlaythrough.Play(run);
        run.FinishRecording();

        MakeupPlaythrough.AssertFaceArrived(run.Engine);
    }

    [Fact]
    public void TheRecordedPlaythroughReplaysToTheWardrobeWithTheMadeUpFace()
    {
        var replay = InputRecording.Load(Path.Combine(AppContext.BaseDirectory, FixturePath));
        Assert.Equal(SceneNames.MakeUp, replay.Scene);
        // The recording's own seed is reused so that random draws repeat as they fell when the
        // input was taken.
        var engine = MakeoverGame.Create(new EngineOptions { Seed = replay.Seed, EchoLog = false });
        engine.Boot(replay.Scene);
        engine.CreateObject(nameof(MobAdsNetwork)).AddComponent<MobAdsNetwork>();

        var session = new RunSession(engine, new RunOptions { Headless = true }, replay);
        Assert.Equal(0, HeadlessHost.Run(engine, session));

        MakeupPlaythrough.AssertFaceArrived(engine);
    }
}
