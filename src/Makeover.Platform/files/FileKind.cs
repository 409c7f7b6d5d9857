using System.Runtime.InteropServices;

namespace Makeover.Platform.Files;

public enum FileKindOf { Missing, Regular, Folder, Other }

/// <summary>What a path names after following its links, found without opening it (opening a pipe would wait for a writer).</summary>
public static class FileKind
{
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    public static FileKindOf Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path)) return FileKindOf.Folder;
            if (!File.Exists(path)) return FileKindOf.Missing;
            return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKindOf.Other : FileKindOf.Regular;
        }
        // The runtime's own native shim fills one status record of the same layout on every Unix, its
        // file mode at byte 4 (libc's own stat record differs between systems and processors).
        var status = new byte[256];
        if (Stat(path, status) != 0) return FileKindOf.Missing;
        return (BitConverter.ToInt32(status, 4) & TypeMask) switch
        {
            RegularType => FileKindOf.Regular,
            FolderType => FileKindOf.Folder,
            _ => FileKindOf.Other,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
