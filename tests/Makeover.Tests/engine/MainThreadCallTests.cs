/*
 * Covers work handed to the engine's MainThread queue with Post and PostAfter, including posts
 * from other threads. Posted calls wait until a frame begins and run there ahead of the component
 * steps. The tests note the frame number inside each call, so the expected lists show both when a
 * call ran and in which order.
 */
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Engine;

public sealed class MainThreadCallTests
{
    private sealed class FrameNotes : Component
    {
        public List<string> Notes = new();
        protected override void OnStart() => Notes.Add($"{Engine.Time.FrameCount}:start");
        protected override void OnFrame() => Notes.Add($"{Engine.Time.FrameCount}:frame");
    }

    private static (EngineFixture Fixture, List<string> Notes) Fixture()
    {
        var notes = new List<string>();
        // The test's own list replaces the component's during the build, so component steps and
        // posted calls write to one list in the order they happen.
        var fixture = new EngineFixture(scene => scene.Create("Noter").AddComponent<FrameNotes>().Notes = notes);
        return (fixture, notes);
    }

    [Fact]
    public void ACallRunsAtTheStartOfTheNextFrameBeforeAnyComponentStep()
    {
        var (fixture, notes) = Fixture();
        fixture.Engine.MainThread.Post(() => notes.Add($"{fixture.Engine.Time.FrameCount}:call"));
        fixture.Step(2);
        Assert.Equal(new[] { "1:call", "1:start", "1:frame", "2:frame" }, notes);
    }

    [Fact]
    public void CallsRunInTheOrderOfTheirTimeAndThenOfPosting()
    {
        var (fixture, _) = Fixture();
        var ran = new List<string>();
        var calls = fixture.Engine.MainThread;
        calls.PostAfter(0.05, () => ran.Add($"{fixture.Engine.Time.FrameCount}:a"));
        calls.Post(() => ran.Add($"{fixture.Engine.Time.FrameCount}:b"));
        calls.PostAfter(0.05, () => ran.Add($"{fixture.Engine.Time.FrameCount}:c"));
        calls.PostAfter(0.02, () => ran.Add($"{fixture.Engine.Time.FrameCount}:d"));
        fixture.Step(5);
        // At 1/60 s a frame, 0.02 s has passed by frame 2 (0.033 s) and 0.05 s by frame 3. The
        // calls a and c fall due together and keep their order of posting.
        Assert.Equal(new[] { "1:b", "2:d", "3:a", "3:c" }, ran);
        Assert.Equal(0, calls.Waiting);
    }

    [Fact]
    public void ACallThatPostsItselfAgainRunsOncePerFrame()
    {
        var (fixture, _) = Fixture();
        int runs = 0;
        void Again()
        {
            runs++;
            // A call posted while the queue is being run waits for the next frame; if it ran in
            // the same one, this would never end.
            fixture.Engine.MainThread.Post(Again);
        }
        fixture.Engine.MainThread.Post(Again);
        fixture.Step(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void CallsPostedFromOtherThreadsAllRunOnTheFrameThatFollows()
    {
        var (fixture, _) = Fixture();
        int runs = 0;
        // The increment has no lock, so a count of 400 relies on the calls running one after
        // another inside Step, whichever thread posted them.
        Parallel.For(0, 400, _ => fixture.Engine.MainThread.Post(() => runs++));
        fixture.Step();
        Assert.Equal(400, runs);
    }
}
