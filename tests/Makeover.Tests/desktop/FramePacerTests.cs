using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class FramePacerTests
{
    private const double Slot = 1 / 60.0;

    /// <summary>Runs frames that each take the given work time (in slots) and returns the time each frame ended its wait.</summary>
    private static double[] Run(params double[] workInSlots)
    {
        var pacer = new FramePacer(60);
        double now = 0;
        var ends = new double[workInSlots.Length];
        for (int i = 0; i < workInSlots.Length; i++)
        {
            now += workInSlots[i] * Slot;
            now += pacer.WaitAfterFrame(now);
            ends[i] = now;
        }
        return ends;
    }

    [Fact]
    public void QuickFramesWaitForTheirSlot()
    {
        var ends = Run(0.2, 0.5, 0.1, 0.9);

        // The first frame sets the schedule; each later one ends exactly one slot after the one before.
        for (int i = 1; i < ends.Length; i++) Assert.Equal(ends[0] + i * Slot, ends[i], 9);
    }

    [Fact]
    public void ALateFrameIsMadeUpSoTheRateStaysAtSixty()
    {
        // One frame takes two slots; the two after it run without waiting until the schedule is kept again.
        var ends = Run(0.5, 2.5, 0.5, 0.5, 0.5, 0.5);

        Assert.Equal(ends[0] + 5 * Slot, ends[^1], 9);
        Assert.True(ends[2] - ends[1] < Slot);
    }

    [Fact]
    public void AfterALongStallTheScheduleStartsAfresh()
    {
        // Half a second lost (dragging the window): no burst of frames to catch up.
        var ends = Run(0.5, 30, 0.5, 0.5);

        Assert.Equal(Slot, ends[3] - ends[2], 9);
        Assert.True(ends[2] - ends[1] >= Slot * 0.99);
    }
}
