/*
 * Shows when a sequence started on a component advances and what ends it. StartSequence runs the
 * enumerator to its first wait at once; after that the engine resumes it during a frame once the
 * wait is over. StepRecorder.Ticks, with waits of 0 and 0.1 s, is the sequence used throughout,
 * and its tick entries carry the frame numbers that the tests compare.
 */
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class SequenceTests
{
    public SequenceTests() => StepRecorder.Journal = new();

    private static (EngineFixture Fixture, StepRecorder Recorder) Started()
    {
        var fixture = new EngineFixture(s => s.Create("Holder").AddComponent<StepRecorder>());
        fixture.Step();
        StepRecorder.Journal.Clear();
        return (fixture, fixture.Find("Holder").GetComponent<StepRecorder>()!);
    }

    /// <summary>
    /// Drops the frame, disable and destroy entries, so that only the sequence's own progress is
    /// compared.
    /// </summary>
    private static string[] Ticks() => StepRecorder.Journal.Where(j => j.Contains("tick")).ToArray();

    [Fact]
    public void ASequenceRunsAtOnceToItsFirstWaitAndAWaitOfZeroLastsOneFrame()
    {
        var (fixture, recorder) = Started();
        recorder.StartSequence(recorder.Ticks());
        Assert.Equal(new[] { "1:r.tick0" }, Ticks());
        fixture.Step();
        Assert.Equal(new[] { "1:r.tick0", "2:r.tick1" }, Ticks());
        fixture.Step(5); // 5/60 s < 0.1 s
        Assert.Equal(2, Ticks().Length);
        fixture.Step();
        // tick1 ran in frame 2 and 0.1 s is six frames of 1/60 s, so tick2 comes in frame 8; after
        // frame 7 only 5/60 = 0.083 s had passed.
        Assert.Equal("8:r.tick2", Ticks()[^1]);
    }

    [Theory]
    [InlineData("remove")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ASequenceEndsWithItsComponentOrObject(string how)
    {
        var (fixture, recorder) = Started();
        recorder.StartSequence(recorder.Ticks());
        var holder = fixture.Find("Holder");
        switch (how)
        {
            case "remove": holder.RemoveComponent(recorder); break;
            case "deactivate": holder.SetActive(false); break;
            case "destroy": holder.Destroy(); break;
        }
        // Switching the object back on must not revive the sequence, so it is off for a frame and
        // then on again.
        if (how == "deactivate") { fixture.Step(); holder.SetActive(true); }
        // Twenty frames are 0.33 s, long enough for both waits to end if the sequence were still
        // alive.
        fixture.Step(20);
        Assert.Equal(new[] { "1:r.tick0" }, Ticks());
        Assert.Equal(0, fixture.Engine.Sequences.Count);
    }

    [Fact]
    public void DisablingTheComponentDoesNotEndItsSequence()
    {
        var (fixture, recorder) = Started();
        recorder.StartSequence(recorder.Ticks());
        recorder.Enabled = false;
        // By frame 11 both waits are over, so all three ticks appear although the component stays
        // disabled.
        fixture.Step(10);
        Assert.Equal(3, Ticks().Length);
    }

    [Fact]
    public void WaitsCountGameTimeInWholeFrames()
    {
        var (fixture, recorder) = Started();
        recorder.StartSequence(recorder.Ticks());
        fixture.Step(1, 0.1f); // tick1 waits 0.1 s from here
        // The wait counts from frame 2, where tick1 ran: that frame's own 0.1 s does not shorten
        // it, and one more frame of 0.1 s completes it.
        fixture.Step(1, 0.1f);
        Assert.Equal(new[] { "1:r.tick0", "2:r.tick1", "3:r.tick2" }, Ticks());
    }
}
