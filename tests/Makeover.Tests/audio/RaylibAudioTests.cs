using Makeover.Desktop.Audio;
using Makeover.Platform.Audio;
using Xunit;

namespace Makeover.Tests.Audio;

public sealed class RaylibAudioTests
{
    // Starting this clip always leaves a line: "no audio device found" on a machine without one, else
    // that the file cannot be played. Held or stopped, it leaves none.
    private static readonly AudioClip Missing = new("missing", "no-such-sound.wav", 0.5f);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AVoicePlayedWhileTheDeviceIsHeldStartsAtTheReleaseUnlessStoppedBefore(bool stopped, bool starts)
    {
        var notes = new StringWriter();
        var audio = new RaylibAudio(notes);
        try
        {
            audio.Hold();
            int voice = audio.Play(Missing, 1, loop: false, AudioGroup.Effects);
            if (stopped) audio.Stop(voice);
            Assert.Equal("", notes.ToString());

            audio.Release();

            Assert.Equal(starts, notes.ToString().Length > 0);
        }
        finally
        {
            audio.Dispose();
        }
    }
}
