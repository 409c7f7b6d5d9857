using System.Runtime.InteropServices;

namespace Makeover.Desktop.Window;

/// <summary>
/// The C library's heap, where Skia's bitmaps live. Memory freed there stays with the process (each
/// rasterizing thread has a heap area of its own) until it is handed back explicitly.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Gives the freed memory of every heap area back to the system (a no-op where there is no such call).</summary>
    public static void Trim()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
