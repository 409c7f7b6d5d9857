/*
 * Checks the player's switches for music and sounds: what they mute, what they store and when they
 * answer with a blip. Each test builds SoundSwitches over a RecordingAudio and reads its Muted set
 * and Played list. Where a choice has to reach a second run, two instances share one temporary
 * preferences folder; elsewhere the folder is null.
 */
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Makeover.Tests.App;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Audio;

public sealed class SoundSwitchesTests
{
    private static readonly AudioClip On = new("switch-on", "on.wav", 0.3f), Off = new("switch-off", "off.wav", 0.3f);

    /// <summary>
    /// Both blips are set here, so a test that hears none has found a rule of the switches and not
    /// a missing clip.
    /// </summary>
    private static SoundSwitches Switches(string? folder, RecordingAudio audio) =>
        new(new Preferences(folder, new Log { EchoToConsole = false }), audio) { OnBlip = On, OffBlip = Off };

    /// <summary>
    /// One sound still on is enough for ToggleAll to turn both off. Only when both are off does it
    /// turn both on, so mixed states always end in silence.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void ToggleAllSilencesEverythingWhileAnySoundIsOnElseBringsAllBack(bool music, bool sounds, bool expected)
    {
        var audio = new RecordingAudio();
        var switches = Switches(null, audio);
        switches.MusicOn = music;
        switches.SoundsOn = sounds;

        switches.ToggleAll();

        Assert.Equal((expected, expected), (switches.MusicOn, switches.SoundsOn));
        Assert.Equal(expected ? new HashSet<AudioGroup>() : new HashSet<AudioGroup> { AudioGroup.Music, AudioGroup.Effects }, audio.Muted);
    }

    [Fact]
    public void TheChoiceIsKeptInThePreferencesAndMutesTheNextRunFromItsStart()
    {
        using var folder = new TempFolder();
        var first = Switches(folder.Path, new RecordingAudio());
        Assert.True(first.MusicOn && first.SoundsOn);
        first.Toggle(AudioGroup.Music);

        // Nothing is toggled on the second instance: building it must already mute the music.
        var audio = new RecordingAudio();
        var next = Switches(folder.Path, audio);
        Assert.False(next.MusicOn);
        Assert.True(next.SoundsOn);
        Assert.Equal(new HashSet<AudioGroup> { AudioGroup.Music }, audio.Muted);
        // The fallback of 1 differs from the expected 0, so the 0 can only come from what was
        // stored.
        Assert.Equal(0, new Preferences(folder.Path, new Log()).GetInt(SoundSwitches.MusicKey, 1));
    }

    [Theory]
    [InlineData(AudioGroup.Music, true, "switch-off")]
    [InlineData(AudioGroup.Music, false, "switch-on")]
    [InlineData(AudioGroup.Effects, true, null)] // the sounds are off: nothing can be heard
    [InlineData(AudioGroup.Effects, false, "switch-on")]
    public void ASwitchAnswersWithABlipWhereTheSoundsCanBeHeard(AudioGroup group, bool wasOn, string? blip)
    {
        var audio = new RecordingAudio();
        var switches = Switches(null, audio);
        if (!wasOn) switches.Toggle(group);
        // Switching the group off for the setup may have played a blip itself, so the record is
        // emptied before the toggle under test.
        audio.Played.Clear();

        switches.Toggle(group);

        Assert.Equal(!wasOn, switches.IsOn(group));
        Assert.Equal(blip == null ? Array.Empty<string>() : new[] { blip }, audio.Played.Select(p => p.Clip));
        // The blip plays in the effects group even when it answers the music switch, which is why
        // it stays silent once the effects are off.
        Assert.All(audio.Played, p => Assert.Equal(AudioGroup.Effects, p.Group));
    }

    /// <summary>
    /// Both switches start on, so setting them to true must neither play a blip nor touch the
    /// muting.
    /// </summary>
    [Fact]
    public void SettingASwitchToWhatItIsChangesNothing()
    {
        var audio = new RecordingAudio();
        var switches = Switches(null, audio);
        switches.MusicOn = true;
        switches.SoundsOn = true;
        Assert.Empty(audio.Played);
        Assert.Empty(audio.Muted);
    }
}
