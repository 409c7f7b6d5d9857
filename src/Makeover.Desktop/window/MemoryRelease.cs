using System.Runtime;
using System.Runtime.InteropServices;

namespace Makeover.Desktop.Window;

/// <summary>
/// Gives back to the system the memory that making a scene's art used, once that work is over: the
/// managed heap keeps a large allocation budget committed after the bursts of parsing, and the C heap
/// keeps freed pixel buffers of the rasterizing threads, and Skia's cache keeps the mipmaps it made to
/// shrink photos long after the photos are gone. A scene that stands still allocates nothing,
/// so what is given back stays given back until the next switch. It is given back on a thread of the
/// pool, started as a frame ends, so that the main thread mostly sleeps out the collection in its
/// wait for the next frame (a thread in native code does not wait for the collector).
/// </summary>
internal sealed partial class MemoryRelease : IThreadPoolWorkItem
{
    /// <summary>Frames the art must stay settled before memory is given back (so a switch's last pictures are in).</summary>
    public const int SettledFrames = 30;

    private readonly Func<bool> _release;
    private bool _pending = true;
    private int _settledFor;
    private int _running;

    /// <summary>
    /// Tests give the release (false when it cannot start yet: it is asked for again next frame); else
    /// memory is given back on a thread of the pool.
    /// </summary>
    public MemoryRelease(Func<bool>? release = null) => _release = release ?? StartGivingBack;

    /// <summary>Times memory was given back.</summary>
    public int Releases { get; private set; }

    /// <summary>New work is under way (a scene switch, art being made): memory goes back once it is over.</summary>
    public void WorkStarted()
    {
        _pending = true;
        _settledFor = 0;
    }

    /// <summary>Once per frame, after drawing: whether the art is settled (nothing left to rasterize or upload).</summary>
    public void AfterFrame(bool artSettled)
    {
        if (!artSettled)
        {
            WorkStarted();
            return;
        }
        if (!_pending || ++_settledFor < SettledFrames || !_release()) return;
        _pending = false;
        Releases++;
    }

    /// <summary>Starts giving memory back unless that is still under way from the last time.</summary>
    private bool StartGivingBack()
    {
        if (Interlocked.Exchange(ref _running, 1) != 0) return false;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        return true;
    }

    void IThreadPoolWorkItem.Execute()
    {
        try { GiveBack(); }
        finally { Volatile.Write(ref _running, 0); }
    }

    private static void GiveBack()
    {
        SkiaSharp.SKGraphics.PurgeResourceCache();
        // Aggressive: the heap is compacted and the committed budget it no longer needs is decommitted.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
