/*
 * Feeds MemoryRelease runs of settled and unsettled frames and counts how often it starts the
 * release delegate it was given. The delegate's result matters: true says the release has started,
 * false that it must be asked for again. Each test stops one frame short of SettledFrames or goes
 * past it, to pin down the exact frame.
 */
using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class MemoryReleaseTests
{
    private static (MemoryRelease Release, Func<int> Count) Counted()
    {
        int count = 0;
        // The count comes back as a function because a plain int in the tuple would stay at 0.
        return (new MemoryRelease(() => ++count > 0), () => count);
    }

    private static void Frames(MemoryRelease release, int frames, bool settled)
    {
        for (int i = 0; i < frames; i++) release.AfterFrame(settled);
    }

    [Fact]
    public void MemoryGoesBackOnceTheArtHasStayedSettledAndThenNotAgain()
    {
        var (release, count) = Counted();
        Frames(release, MemoryRelease.SettledFrames - 1, settled: true);
        Assert.Equal(0, count());
        Frames(release, 1, settled: true);
        Assert.Equal(1, count());
        // A scene that stands still allocates nothing: giving back again each frame would only cost time.
        Frames(release, 10 * MemoryRelease.SettledFrames, settled: true);
        Assert.Equal(1, count());
    }

    [Fact]
    public void ArtStillBeingMadeHoldsTheReleaseBackUntilItIsOver()
    {
        var (release, count) = Counted();
        Frames(release, MemoryRelease.SettledFrames - 1, settled: true);
        // A single unsettled frame throws away the whole run before it, so the next release needs
        // SettledFrames settled frames in a row again.
        Frames(release, 1, settled: false);
        Frames(release, MemoryRelease.SettledFrames - 1, settled: true);
        Assert.Equal(0, count());
        Frames(release, 1, settled: true);
        Assert.Equal(1, count());
    }

    [Fact]
    public void AReleaseThatCannotStartYetIsAskedForAgainNextFrame()
    {
        bool busy = true;
        int started = 0;
        // While busy, && stops before the increment, so only releases that really start are
        // counted.
        var release = new MemoryRelease(() => !busy && ++started > 0);
        Frames(release, MemoryRelease.SettledFrames + 3, settled: true);
        Assert.Equal(0, started);
        busy = false;
        Frames(release, 1, settled: true);
        Frames(release, 10, settled: true);
        Assert.Equal(1, started);
        Assert.Equal(1, release.Releases);
    }

    [Theory]
    [InlineData(true)] // a switch into a scene whose art is all made already
    [InlineData(false)] // a switch that makes new art
    public void EachSceneSwitchGivesBackOnceMore(bool artAlreadyMade)
    {
        var (release, count) = Counted();
        Frames(release, MemoryRelease.SettledFrames, settled: true);
        // With the art already made no unsettled frame follows, so this call alone allows a second
        // release.
        release.WorkStarted();
        if (!artAlreadyMade) Frames(release, 5, settled: false);
        Frames(release, MemoryRelease.SettledFrames, settled: true);
        Assert.Equal(2, count());
    }
}
