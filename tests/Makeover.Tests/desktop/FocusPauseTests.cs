/*
 * Takes a FocusPause through one update with the given window state and a second with the focus
 * back, comparing its answer with what the recording audio and the engine's log show.
 */
using Makeover.Desktop.Window;
using Makeover.Platform.Engine;
using Makeover.Tests.App;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class FocusPauseTests
{
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)] // some systems keep the focus on a minimised window
    [InlineData(false, true, true)]
    public void TheGamePausesWithoutTheFocusOrWhenMinimisedAndHoldsItsSoundsMeanwhile(bool focused, bool minimised, bool paused)
    {
        var audio = new RecordingAudio();
        var engine = new SceneEngine(new EngineOptions { EchoLog = false, Audio = audio });
        var pause = new FocusPause(engine);

        Assert.Equal(paused, pause.Update(focused, minimised));
        Assert.Equal(paused, audio.Paused);
        // One line per change of state: pausing and resuming make two, while a game that keeps
        // running logs nothing.
        Assert.Equal(paused ? 1 : 0, engine.Log.Lines.Count);

        Assert.False(pause.Update(focused: true, minimised: false));
        Assert.False(audio.Paused);
        Assert.Equal(paused ? 2 : 0, engine.Log.Lines.Count);
    }
}
