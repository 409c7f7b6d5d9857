using Makeover.Desktop.Window;
using SkiaSharp;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class RasterQueueTests
{
    public enum Line { Urgent, Later, Promoted, Unpack }

    /// <summary>
    /// Asking for pictures allocates nothing on the game's thread, in every line of the queue, and
    /// many at once too: a scene that asks for more pictures than any before it makes no garbage. One
    /// queue is asked first, so what .NET makes at a first use is made before the other is measured.
    /// </summary>
    [Theory]
    [InlineData(Line.Urgent)]
    [InlineData(Line.Later)]
    [InlineData(Line.Promoted)]
    [InlineData(Line.Unpack)]
    public void AskingForManyPicturesAtOnceAllocatesNothing(Line line)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        var packed = line == Line.Unpack ? PackedPicture.Pack(bitmap, 1, default, default) : null;
        // The workers' own work (a missing file here) is theirs: only the asking is measured.
        var jobs = Enumerable.Range(0, 100).Select(i => new RasterJob($"art{i}", "/missing/art.svg", 1, Packed: packed)).ToArray();
        using (var first = new RasterQueue(1)) Ask(first, jobs, line);
        using var queue = new RasterQueue(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Ask(queue, jobs, line);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// While the rest is held (the window's first frame), a worker takes only urgent jobs, however many
    /// come after a job that is not urgent; released, it takes that one too.
    /// </summary>
    [Fact]
    public void HeldJobsWaitWhileUrgentOnesRunAndRunOnceReleased()
    {
        using var queue = new RasterQueue(1);
        queue.HoldLater(true);
        queue.Add(new RasterJob("later", "/missing/art.svg", 1), urgent: false);
        for (int i = 0; i < 3; i++)
        {
            queue.Add(new RasterJob($"urgent {i}", "/missing/art.svg", 1), urgent: true);
            Assert.Equal($"urgent {i}", NextFinished(queue).Job.Key);
        }
        Assert.False(queue.Idle);

        queue.HoldLater(false);

        Assert.Equal("later", NextFinished(queue).Job.Key);
    }

    /// <summary>
    /// A picture made in strips is handed over top down, and its worker draws on only while fewer than
    /// a few strips wait to be taken, however long they are left: the picture is never held whole
    /// beside its texture. The bottom strip finishes the job.
    /// </summary>
    [Fact]
    public void AWorkerDrawsTheNextStripOnlyOnceTheWaitingOnesAreTaken()
    {
        using var art = new ArtFolder();
        var path = art.AddBlock("backdrop", 960, 640, "#8c8");
        using var queue = new RasterQueue(1);
        queue.Add(new RasterJob("backdrop", path, 3, InStrips: true), urgent: true);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (queue.StripsWaiting < RasterQueue.StripsAhead && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(5);
        Thread.Sleep(100);
        Assert.Equal(RasterQueue.StripsAhead, queue.StripsWaiting);

        int row = 0;
        while (true)
        {
            var result = NextFinished(queue);
            using var strip = result.Bitmap!;
            Assert.Equal(row, result.Strip!.Value.Top);
            Assert.InRange(queue.StripsWaiting, 0, RasterQueue.StripsAhead);
            row += strip.Height;
            if (result.Strip.Value.Last) break;
        }
        Assert.Equal(1920, row);
        Assert.True(queue.Idle);
    }

    private static RasterResult NextFinished(RasterQueue queue)
    {
        RasterResult result;
        while (!queue.TryTakeFinished(out result)) Assert.True(queue.WaitForFinished(TimeSpan.FromSeconds(30)), "no job finished");
        return result;
    }

    private static void Ask(RasterQueue queue, RasterJob[] jobs, Line line)
    {
        foreach (var job in jobs) queue.Add(job, urgent: line == Line.Urgent);
        if (line == Line.Promoted)
            foreach (var job in jobs) queue.Promote(job);
    }
}
