/*
 * Round-trips an input recording through its JSON file and checks that Load refuses damaged or
 * missing files. Each test works in its own TempFolder, so no test sees another's files. A refusal
 * has to be an InvalidDataException whose message names the file; for damaged content it must also
 * give the reason, since that message is all a player gets to go on.
 */
using Makeover.Game.Common;
using Makeover.Platform.Hosts;
using Makeover.Platform.Input;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class InputRecordingTests
{
    [Fact]
    public void ARecordingRoundTripsThroughItsFileExactly()
    {
        using var folder = new TempFolder();
        // The first frame leaves out the real time and the events, the second gives both. Values
        // such as 0.1f / 3 have no short decimal form, so a writer that rounded them would fail
        // the exact comparisons below.
        var recording = new InputRecording
        {
            Seed = -5,
            Scene = "4Spa",
            Frames = new[]
            {
                new RecordedFrame(1, 0.016666668f),
                new RecordedFrame(2, 0.0213f, 0.1f / 3, new[] { new InputEvent(InputKind.PointerDown, 480.125f, 1f / 3), new InputEvent(InputKind.TouchBegin, 1, 2, Finger: 3) }),
            },
        };
        recording.Save(folder.File("r.json"));
        var loaded = InputRecording.Load(folder.File("r.json"));
        Assert.Equal((recording.Seed, recording.Scene), (loaded.Seed, loaded.Scene));
        Assert.Equal(recording.Frames[0], loaded.Frames[0]);
        Assert.Equal((2L, 0.0213f, 0.1f / 3), (loaded.Frames[1].Frame, loaded.Frames[1].Dt, loaded.Frames[1].RealDt!.Value));
        // Both sides are lists, which xunit compares item by item, so the order of events within a
        // frame counts too.
        Assert.Equal(recording.Frames[1].Events, loaded.Frames[1].Events);
    }

    /// <summary>
    /// The frame cases pin the numbering: the first frame must be 1 and each later one the previous
    /// plus 1. So 1, 1 is out of order and 1, 3 leaves a gap. The largest long as a first frame
    /// must be refused as a gap as well.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "could not be read")]
    [InlineData("[]", "could not be read")]
    [InlineData("null", "holds no recording")]
    [InlineData("""{"version":2,"seed":1,"scene":"Title","frames":[]}""", "version 2")]
    [InlineData("""{"version":1,"seed":1,"frames":[]}""", "no start scene")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":0.1},{"frame":1,"dt":0.1}]}""", "frame 1 is out of order")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":0.1},{"frame":3,"dt":0.1}]}""", "frame 3 follows frame 1, so it claims more frames than it holds")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":9223372036854775807,"dt":0.1}]}""", "frame 9223372036854775807 follows frame 0")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":0,"dt":0.1}]}""", "frame 0 is out of order")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":-1}]}""", "frame time -1")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":"NaN"}]}""", "frame time NaN")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":1.5}]}""", "frame time 1.5, longer than 1 s")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1}]}""", "could not be read")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":0.1,"events":[{"kind":"Jump"}]}]}""", "could not be read")]
    [InlineData("""{"version":1,"seed":1,"scene":"Title","frames":[{"frame":1,"dt":0.1,"events":[{"kind":"PointerDown","x":"Infinity"}]}]}""", "broken event")]
    public void ABrokenRecordingIsRefusedWithTheFileNamed(string content, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("bad.json"), content);
        // Assert.Throws takes the exact type only, so a JSON exception let through unwrapped would
        // fail here.
        var e = Assert.Throws<InvalidDataException>(() => InputRecording.Load(folder.File("bad.json")));
        Assert.Contains(folder.File("bad.json"), e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void AMissingRecordingIsRefusedWithTheFileNamed()
    {
        // The folder exists and only the file is absent.
        using var folder = new TempFolder();
        var e = Assert.Throws<InvalidDataException>(() => InputRecording.Load(folder.File("none.json")));
        Assert.Contains(folder.File("none.json"), e.Message);
    }
}
