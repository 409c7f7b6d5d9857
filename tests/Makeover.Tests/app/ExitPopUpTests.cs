/*
 * Tests ExitPopUp on a bare SceneEngine with a hand-built menu scene instead of the whole game.
 * The constructor resets run-wide state, registers the scene and boots it; BuildMenu wires the
 * pop-up's public fields to its sprites and sound. Tests set the static mainmenu.isOkExit, which
 * decides whether the back key may open the pop-up, then hold the key or call the button handlers
 * directly. Results are read from which objects are active, the log lines, the recorded clicks and
 * the quit flag.
 */
using System.Numerics;
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.App;

public sealed class ExitPopUpTests
{
    private readonly RecordingAudio _audio = new();
    private readonly SceneEngine _engine;

    public ExitPopUpTests()
    {
        // The gate flag is static and outlives a test, so the reset comes before the engine is
        // made. The first test relies on finding the gate closed without setting it.
        RunWide.ResetAll();
        _engine = new SceneEngine(new EngineOptions { EchoLog = false, Audio = _audio });
        _engine.Scenes.Register(new SceneDefinition("Menu", BuildMenu));
        _engine.Boot("Menu");
    }

    /// <summary>A menu with the pop-up, its backdrop and the two menu buttons it hides.</summary>
    private static void BuildMenu(Scene scene)
    {
        var b = new SceneBuilder(scene);
        b.Camera();
        var popUp = b.Empty("PopUpHolder").AddComponent<ExitPopUp>();
        popUp.ExitPopBg = b.Sprite("ExitPopBg", "shell/exit-panel", at: Vector2.Zero, order: 90);
        popUp.blackTexture = b.Sprite("Black", "shell/backdrop", at: Vector2.Zero, order: 89);
        popUp.playOfMainPage = b.Sprite("Play", "shell/btn-play", at: new(0, -1.5f), order: 30);
        popUp.rateOfMainPage = b.Sprite("RateUs", "shell/btn-rate", at: new(-3.9f, -2.4f), order: 30);
        popUp.buttonAudioSource = b.Cue("ClickSource", "click-pressed");
        popUp.buttonClickSound = b.Engine.Assets.Clip("click-pressed");
    }

    private ExitPopUp PopUp => _engine.Find("PopUpHolder")!.GetComponent<ExitPopUp>()!;
    private bool Shown(string name) => _engine.Find(name)!.ActiveSelf;

    /// <summary>
    /// Runs frames + 1 frames: the key is down for the given number and released in the last.
    /// Without the release, a second call would not be a fresh press.
    /// </summary>
    private void HoldBack(int frames)
    {
        _engine.Input.Queue(new Platform.Input.InputEvent(Platform.Input.InputKind.BackDown));
        for (int i = 0; i < frames; i++) _engine.RunFrame(1 / 60f);
        _engine.Input.Queue(new Platform.Input.InputEvent(Platform.Input.InputKind.BackUp));
        _engine.RunFrame(1 / 60f);
    }

    /// <summary>
    /// The log keeps its lines for the engine's life, so this is a running total of openings, not
    /// whether the pop-up shows now.
    /// </summary>
    private int ExitLines => _engine.Log.Lines.Count(l => l.Text == "Exit Button Pressed");

    [Fact]
    public void ThePopUpStartsHiddenAndStaysShutWhileTheGateIsClosed()
    {
        _engine.RunFrame(1 / 60f);
        Assert.False(Shown("ExitPopBg"));
        Assert.False(Shown("Black"));
        HoldBack(10);
        Assert.False(Shown("ExitPopBg"));
        Assert.Equal(0, ExitLines);
    }

    [Fact]
    public void WithTheGateOpenTheBackKeyShowsItOnceAndHidesTheMenuButtons()
    {
        mainmenu.isOkExit = true;
        _engine.RunFrame(1 / 60f);
        // Ten held frames must give one log line: it opens once per press, not once per frame.
        HoldBack(10);
        Assert.True(Shown("ExitPopBg"));
        Assert.True(Shown("Black"));
        Assert.False(Shown("Play"));
        Assert.False(Shown("RateUs"));
        Assert.Equal(1, ExitLines);
    }

    [Fact]
    public void NoClicksHidesThePopUpOpensTheGateAndBringsTheButtonsBack()
    {
        mainmenu.isOkExit = true;
        _engine.RunFrame(1 / 60f);
        HoldBack(2);
        // Closed by hand so that the open gate asserted below can only come from NoButton.
        mainmenu.isOkExit = false;
        PopUp.NoButton();
        Assert.False(Shown("ExitPopBg"));
        Assert.False(Shown("Black"));
        Assert.True(Shown("Play"));
        Assert.True(Shown("RateUs"));
        Assert.True(mainmenu.isOkExit);
        Assert.Equal(1, _audio.PlayCount("click-pressed"));
        Assert.False(_engine.QuitRequested);
        HoldBack(2);
        // One line from the first opening and one from this press, so the pop-up really opened
        // again.
        Assert.Equal(2, ExitLines);
    }

    [Fact]
    public void YesClicksAndQuits()
    {
        _engine.RunFrame(1 / 60f);
        PopUp.YesButton();
        Assert.Equal(1, _audio.PlayCount("click-pressed"));
        Assert.True(_engine.QuitRequested);
    }

    [Fact]
    public void WithoutMenuButtonsThePopUpStillOpensAndCloses()
    {
        // Only the pop-up's references are cleared; the sprites stay in the scene, which is why
        // Play can still be looked up and found showing at the end.
        PopUp.playOfMainPage = null;
        PopUp.rateOfMainPage = null;
        mainmenu.isOkExit = true;
        _engine.RunFrame(1 / 60f);
        HoldBack(2);
        Assert.True(Shown("ExitPopBg"));
        PopUp.NoButton();
        Assert.False(Shown("ExitPopBg"));
        Assert.True(Shown("Play"));
    }
}
