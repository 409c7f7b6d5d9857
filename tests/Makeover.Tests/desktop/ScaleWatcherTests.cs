using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class ScaleWatcherTests
{
    private const float Frame = 1 / 60f;

    /// <summary>Feeds one scale for a number of frames; returns the frame (from 1) at which the art scale changed, or 0.</summary>
    private static int Feed(ScaleWatcher watcher, float scale, int frames)
    {
        for (int i = 1; i <= frames; i++)
            if (watcher.Update(scale, Frame)) return i;
        return 0;
    }

    [Theory]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(1.5f, 1.6f, false)]   // within a tenth: the old art is good enough
    [InlineData(1.5f, 1.66f, true)]
    [InlineData(1.5f, 1.3f, true)]
    [InlineData(1.5f, 3.375f, true)]  // full screen on a large monitor
    public void ArtFollowsOnlyChangesOfMoreThanATenth(float start, float now, bool changes)
    {
        var watcher = new ScaleWatcher(start);

        bool changed = Feed(watcher, now, 60) > 0;

        Assert.Equal(changes, changed);
        Assert.Equal(changes ? now : start, watcher.ArtScale);
    }

    [Fact]
    public void WaitsUntilTheWindowHasStoppedChanging()
    {
        var watcher = new ScaleWatcher(1.5f);
        // Dragging the edge: a new size every frame for a second never rasterizes.
        for (int i = 0; i < 60; i++) Assert.False(watcher.Update(1.0f + i * 0.02f, Frame));

        int frame = Feed(watcher, 2.2f, 60);

        Assert.InRange(frame * Frame, ScaleWatcher.SettleSeconds, ScaleWatcher.SettleSeconds + 3 * Frame);
        Assert.Equal(2.2f, watcher.ArtScale);
    }
}
