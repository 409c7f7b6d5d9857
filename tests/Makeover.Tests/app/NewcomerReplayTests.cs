using Makeover.Game;
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.App;

/// <summary>
/// A newcomer's run recorded in the window: the splash and the menu, Play, the loading bar, the hub, the
/// make-up card, the back key and yes to the hub (the yes was added to the recording when the back key
/// began to ask in the activities), home to the title, then on the menu the back key, no, the back
/// key again and yes. It was recorded before the privacy page came, so it is replayed as a player who
/// has accepted the page and answered the consent question; the tap on the hub's home button moved with
/// the button when the banner came.
/// </summary>
public sealed class NewcomerReplayTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "newcomer.json");

    [Fact]
    public void ReplayingTheNewcomersRunVisitsTheShellInOrderAndQuitsAtTheEnd()
    {
        var recording = InputRecording.Load(Fixture);
        var engine = MakeoverGame.Create(new EngineOptions { Seed = recording.Seed, EchoLog = false });
        var loaded = new List<string>();
        engine.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        var session = new RunSession(engine, new RunOptions { Headless = true }, recording);
        engine.Boot(recording.Scene);
        engine.Preferences.SetInt("Privacy", 1);
        engine.Preferences.SetInt("ConsentSet", 1);

        Assert.Equal(0, HeadlessHost.Run(engine, session));

        Assert.Equal(new[]
        {
            SceneNames.Title, SceneNames.Loading, SceneNames.Selection, SceneNames.MakeUp, SceneNames.Selection, SceneNames.Title,
        }, loaded);
        Assert.True(engine.QuitRequested);
        Assert.Equal(recording.LastFrame, engine.Time.FrameCount);
    }
}
