using System.Runtime.InteropServices;

namespace Makeover.Tests.Files;

/// <summary>Puts something at a path that is not a readable regular file of its kind.</summary>
internal static class BadFile
{
    /// <summary>"folder", "device" (a link to /dev/zero, which never ends), "pipe" (a named pipe nobody writes to), "oversize" (a regular file one byte over <paramref name="limit"/>).</summary>
    public static void Make(string kind, string path, long limit)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                if (MakeFifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
                break;
            case "oversize":
                // Sparse: a large length costs no disk.
                using (var file = File.Create(path)) file.SetLength(limit + 1);
                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
