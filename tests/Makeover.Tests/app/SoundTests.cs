/*
 * Checks how named cues, the sound controller and the background music keeper turn calls into
 * plays and stops. The constructor boots a scene with one short cue and one looping cue on an
 * engine whose audio is a RecordingAudio, and the tests read that recorder's lists. An empty
 * second scene, Quiet, is there to be loaded by the tests that ask what outlives a scene change.
 */
using Makeover.Game;
using Makeover.Game.App;
using Makeover.Game.Common;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.App;

public sealed class SoundTests
{
    private readonly RecordingAudio _audio = new();
    private readonly SceneEngine _engine;

    public SoundTests()
    {
        // The reset comes before the engine is made, so that run-wide state from an earlier test
        // does not reach this one.
        RunWide.ResetAll();
        _engine = new SceneEngine(new EngineOptions { EchoLog = false, Audio = _audio });
        _engine.Scenes.Register(new SceneDefinition("Cues", scene =>
        {
            var b = new SceneBuilder(scene);
            b.Cue("ParSound", "sparkle");
            b.Cue("SteamSound", "steam-loop", loop: true);
        }));
        _engine.Scenes.Register(new SceneDefinition("Quiet", _ => { }));
        _engine.Boot("Cues");
        // One frame runs before any test body, so the cues are past their first frame when they
        // are played.
        _engine.RunFrame(1 / 60f);
    }

    [Fact]
    public void PlayRestartsACuePlayIfIdleLetsItRunAndStopEndsIt()
    {
        Cues.Play(_engine, "ParSound");
        Cues.Play(_engine, "ParSound");
        Assert.Equal(2, _audio.PlayCount("sparkle"));
        // The second Play ends the voice of the first before it starts its own: two plays, one
        // stop.
        Assert.Single(_audio.Stopped);

        Cues.PlayIfIdle(_engine, "SteamSound");
        // The loop must still count as playing after a frame has passed, or the next PlayIfIdle
        // would start it again.
        _engine.RunFrame(1 / 60f);
        Cues.PlayIfIdle(_engine, "SteamSound");
        Assert.Equal(1, _audio.PlayCount("steam-loop"));
        Assert.True(Cues.IsPlaying(_engine, "SteamSound"));

        Cues.Stop(_engine, "SteamSound");
        Assert.False(Cues.IsPlaying(_engine, "SteamSound"));
    }

    [Fact]
    public void AMissingCueIsLoggedAndTheGameGoesOn()
    {
        Cues.Play(_engine, "NoSuchSound");
        Cues.Stop(_engine, "NoSuchSound");
        // One error line comes from Play and one from Stop. Neither call throws, and nothing
        // reaches the audio.
        Assert.Equal(2, _engine.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("\"NoSuchSound\"")));
        Assert.Empty(_audio.Played);
    }

    [Fact]
    public void TheSoundControllerStopsOnlyAPlayingCueAndStartsOnlyAnIdleOne()
    {
        var sounds = SoundController.Inst(_engine);
        // Stopping an idle cue must not reach the audio at all, hence the empty list.
        sounds.SoundStop("SteamSound");
        Assert.Empty(_audio.Stopped);

        sounds.SoundPlaying("SteamSound");
        sounds.SoundPlaying("SteamSound");
        Assert.Equal(1, _audio.PlayCount("steam-loop"));
        sounds.SoundStop("SteamSound");
        Assert.Single(_audio.Stopped);
    }

    [Fact]
    public void TheSoundControllerIsOneObjectForTheWholeRun()
    {
        var sounds = SoundController.Inst(_engine);
        _engine.Scenes.Load("Quiet");
        _engine.RunFrame(1 / 60f);
        Assert.Same(sounds, SoundController.Inst(_engine));
        Assert.False(sounds.Owner.IsDestroyed);
    }

    [Fact]
    public void ASecondMusicKeeperRemovesItsOwnObjectAndTheFirstKeepsPlaying()
    {
        // The first keeper is already playing when the second appears. The scene change that
        // follows must neither destroy the first nor interrupt its voice, so no stop may be
        // recorded.
        var first = MusicKeeper("FirstMusic");
        first.GetComponent<Platform.Audio.AudioSource>()!.Play();
        var second = MusicKeeper("SecondMusic");
        _engine.Scenes.Load("Quiet");
        _engine.RunFrame(1 / 60f);

        Assert.Same(first.GetComponent<BgSoundController>(), BgSoundController.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.True(first.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
        Assert.Empty(_audio.Stopped);
    }

    /// <summary>
    /// Adds the keeper to the scene that is current at the time of the call, so call it before
    /// loading another scene.
    /// </summary>
    private SceneObject MusicKeeper(string name)
    {
        var source = new SceneBuilder(_engine.Scenes.Current!).Cue(name, "music-loop", loop: true);
        source.Owner.AddComponent<BgSoundController>();
        return source.Owner;
    }
}
