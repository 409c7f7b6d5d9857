using System.Runtime.InteropServices;

namespace Makeover.Desktop;

/// <summary>
/// How glibc's heap keeps the memory of the native libraries (Skia, Mesa, the audio mixer), set once as
/// the program starts, before the threads that draw art allocate. Elsewhere than glibc there is nothing to set.
/// </summary>
internal static partial class NativeHeap
{
    // glibc's mallopt parameters.
    private const int ArenaMaxParameter = -8;
    private const int MmapThresholdParameter = -3;

    private const int OwnPagesFrom = 256 * 1024;

    /// <summary>
    /// One heap for every thread: glibc otherwise gives each thread that allocates a heap of its own,
    /// about sixty in a run, and each keeps what it freed at its top while art is made (4 MB more at a
    /// scene's peak; the rasterizing threads measured no slower sharing one). Large blocks (pixel
    /// buffers, textures) get pages of their own, so freeing one gives it back at once; else glibc
    /// raises its threshold to the largest block freed so far and keeps them, tens of megabytes in all.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(ArenaMaxParameter, 1);
            Mallopt(MmapThresholdParameter, OwnPagesFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc: nothing to tune
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
