using System.Collections.Concurrent;
using System.Drawing;
using Makeover.Desktop.Rendering;

namespace Makeover.Desktop.Window;

/// <summary>
/// Rasterizes art on background threads, so that the window's frames never wait for Skia. Unpacking a
/// packed picture takes a moment and goes first; then urgent jobs (pictures a frame wants now); then
/// the rest (pictures rasterized ahead of need, or for what is only outside the view). A picture made
/// in strips is handed over strip by strip, and its worker draws the next strip only while fewer than
/// <see cref="StripsAhead"/> of them wait to be taken, so its pixels are never held twice: in strips and
/// in the texture they go to.
/// </summary>
public sealed class RasterQueue : IDisposable
{
    /// <summary>Room for this many jobs waiting in each line, made up front: asking for a picture while the game runs allocates nothing.</summary>
    private const int Room = 256;

    /// <summary>Strips drawn and not yet taken, at most.</summary>
    public const int StripsAhead = 2;

    private readonly object _gate = new();
    private readonly Queue<RasterJob> _unpack = new(Room);
    private readonly Queue<RasterJob> _urgent = new(Room);
    private readonly List<RasterJob> _later = new(Room);
    private readonly ConcurrentQueue<RasterResult> _finished = new();
    private readonly AutoResetEvent _oneFinished = new(false);
    private readonly List<Thread> _workers = new();
    private bool _stopping, _laterHeld;
    private int _busy, _busyUrgent, _stripsWaiting;

    public RasterQueue(int workers)
    {
        for (int i = 0; i < Math.Max(1, workers); i++)
        {
            var thread = new Thread(Work) { IsBackground = true, Name = $"art rasterizer {i + 1}", Priority = ThreadPriority.BelowNormal };
            _workers.Add(thread);
            thread.Start();
        }
    }

    /// <summary>True when no job is waiting, running or finished but not taken.</summary>
    public bool Idle
    {
        get { lock (_gate) return _unpack.Count + _urgent.Count + _later.Count + _busy == 0 && _finished.IsEmpty; }
    }

    /// <summary>Strips of pictures made in strips that wait to be taken (the bottom ones aside: they finish their jobs).</summary>
    internal int StripsWaiting
    {
        get { lock (_gate) return _stripsWaiting; }
    }

    /// <summary>Urgent jobs (unpacking ones included) waiting or running.</summary>
    public int UrgentOutstanding
    {
        get { lock (_gate) return _unpack.Count + _urgent.Count + _busyUrgent; }
    }

    /// <summary>Queues a job; one that unpacks a picture is always urgent.</summary>
    public void Add(RasterJob job, bool urgent)
    {
        lock (_gate)
        {
            if (job.Packed != null) _unpack.Enqueue(job);
            else if (urgent) _urgent.Enqueue(job);
            else _later.Add(job);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>
    /// While held, only urgent jobs run and the rest wait: the window's first frame has the processors
    /// to itself for the pictures it shows.
    /// </summary>
    public void HoldLater(bool held)
    {
        lock (_gate)
        {
            _laterHeld = held;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Moves a waiting job to the urgent ones; false when it is not waiting (running or done).</summary>
    public bool Promote(RasterJob job)
    {
        lock (_gate)
        {
            // Not List.Remove: the comparer it looks with is made at its first use, which allocates.
            for (int i = 0; i < _later.Count; i++)
            {
                if (_later[i] != job) continue;
                _later.RemoveAt(i);
                _urgent.Enqueue(job);
                return true;
            }
            return false;
        }
    }

    /// <summary>Takes a finished job, or a strip of a picture made in strips (the bottom one comes as the job finishing).</summary>
    public bool TryTakeFinished(out RasterResult result)
    {
        if (!_finished.TryDequeue(out result)) return false;
        if (result.Strip is { Last: false })
        {
            lock (_gate)
            {
                _stripsWaiting--;
                Monitor.PulseAll(_gate);
            }
        }
        return true;
    }

    /// <summary>Waits until a job finishes (or one finished since the last wait) or the time is up.</summary>
    public bool WaitForFinished(TimeSpan timeout) => _oneFinished.WaitOne(timeout);

    private void Work()
    {
        while (true)
        {
            RasterJob job;
            bool urgent;
            lock (_gate)
            {
                while (!_stopping && _unpack.Count == 0 && _urgent.Count == 0 && (_later.Count == 0 || _laterHeld)) Monitor.Wait(_gate);
                if (_stopping) return;
                urgent = _unpack.Count + _urgent.Count > 0;
                if (_unpack.Count > 0) job = _unpack.Dequeue();
                else if (urgent) job = _urgent.Dequeue();
                else
                {
                    job = _later[0];
                    _later.RemoveAt(0);
                }
                _busy++;
                if (urgent) _busyUrgent++;
            }
            RasterResult result;
            try
            {
                result = job.InStrips ? InStrips(job) : Done(job);
            }
            catch (Exception e)
            {
                result = new RasterResult(job, null, default, default, e);
            }
            lock (_gate)
            {
                _finished.Enqueue(result);
                _busy--;
                if (urgent) _busyUrgent--;
            }
            _oneFinished.Set();
        }
    }

    private static RasterResult Done(RasterJob job)
    {
        if (job.Packed is { } packed) return new RasterResult(job, packed.Unpack(), packed.Content, packed.Solid, null);
        var bitmap = SvgRasterizer.Rasterize(job.Path, job.Scale, job.Part, out var made, bands: job.InPlaceOfOne ? 1 : null);
        // The opaque part is found on the whole picture, before it is cut.
        var solid = OpaqueBlock.Parts(bitmap);
        var (kept, content) = PictureTrim.Trim(bitmap);
        if (job.Part != null)
            return new RasterResult(job, kept, PicturePart.InWhole(content, made), PicturePart.InWhole(solid, made), null, Part: made);
        if (!job.Pack) return new RasterResult(job, kept, content, solid, null);
        using (kept) return new RasterResult(job, null, content, solid, null, PackedPicture.Pack(kept, job.Scale, content, solid));
    }

    /// <summary>
    /// Hands over every strip of the job's picture but the bottom one as it is drawn, waiting while
    /// enough of them wait to be taken; the bottom one is the job's result.
    /// </summary>
    private RasterResult InStrips(RasterJob job)
    {
        RasterResult? last = null;
        RectangleF made = default;
        SvgRasterizer.RasterizeInStrips(job.Path, job.Scale, job.Part, out made, (strip, where) =>
        {
            var result = new RasterResult(job, strip, default, default, null, Part: job.Part != null ? made : null, Strip: where);
            if (where.Last)
            {
                last = result;
                return true;
            }
            return HandOver(result);
        });
        return last ?? new RasterResult(job, null, default, default, new OperationCanceledException("the art's queue stopped"));
    }

    private bool HandOver(RasterResult strip)
    {
        lock (_gate)
        {
            while (!_stopping && _stripsWaiting >= StripsAhead) Monitor.Wait(_gate);
            if (_stopping)
            {
                strip.Bitmap?.Dispose();
                return false;
            }
            _stripsWaiting++;
            _finished.Enqueue(strip);
        }
        _oneFinished.Set();
        return true;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        foreach (var thread in _workers) thread.Join();
        while (_finished.TryDequeue(out var left)) left.Bitmap?.Dispose();
        _oneFinished.Dispose();
    }
}
