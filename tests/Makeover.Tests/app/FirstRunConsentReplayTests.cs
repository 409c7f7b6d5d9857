/*
 * Replays a recorded input file against a new game with an empty data folder, then checks the
 * scenes visited, the stored answers and the ad requests. The recording supplies the seed and the
 * starting scene, and one RunSession feeds its input throughout.
 */
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Ads;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// A first run recorded in the window on a fresh data folder: the privacy page and its OK, the consent
/// question and its no, then Play, the loading bar and the hub.
/// </summary>
public sealed class FirstRunConsentReplayTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "first-run-consent.json");

    [Fact]
    public void ReplayedOnAFreshFolderItStoresThePrivacyAndTheNoAndAsksForAdsThatAreNotPersonalised()
    {
        using var data = new TempFolder();
        var recording = InputRecording.Load(Fixture);
        var engine = MakeoverGame.Create(new EngineOptions { Seed = recording.Seed, DataDirectory = data.Path, EchoLog = false });
        var loaded = new List<string>();
        // Subscribed before Boot, or the title scene would be missing from the list.
        engine.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        engine.Boot(recording.Scene);
        var session = new RunSession(engine, new RunOptions { Headless = true }, recording);
        // The first frame is stepped by hand to catch the privacy page while it is up;
        // HeadlessHost then carries on with the same session.
        session.BeforeFrame();
        engine.RunFrame(session.FrameTime(HeadlessHost.DefaultFrameTime));
        session.AfterFrame();
        Assert.True(engine.Find("PrivacyCanvas")!.ActiveSelf);

        HeadlessHost.Run(engine, session);

        Assert.Equal(new[] { SceneNames.Title, SceneNames.Loading, SceneNames.Selection }, loaded);
        // A second Preferences on the same folder reads what was saved, not the engine's own copy.
        var stored = new Preferences(data.Path, new Log());
        Assert.Equal(1, stored.GetInt("Privacy"));
        Assert.True(stored.HasKey("ConsentSet"));
        Assert.Equal(0, stored.GetInt("ConsentSet"));
        var requests = ((HouseAds)engine.Ads).Requests;
        // Assert.All passes on an empty list, so this check gives it meaning.
        Assert.NotEmpty(requests);
        Assert.All(requests, r => Assert.Equal("1", r.Extras["npa"]));
        Assert.False(((HouseAds)engine.Ads).PartnerConsent);
    }
}
