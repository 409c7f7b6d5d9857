namespace Makeover.Platform.Files;

/// <summary>Files and folders the game makes, open to their owner only (0600 and 0700) whatever the umask.</summary>
public static class OwnerOnlyFile
{
    public const UnixFileMode FilePermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderPermissions = FilePermissions | UnixFileMode.UserExecute;

    /// <summary>
    /// Opens an output file for writing: one it makes gets mode 0600; one that is there keeps its mode, so a
    /// path such as /dev/stdout is written without being changed.
    /// </summary>
    public static FileStream Create(string path) => Open(path, FileMode.Create);

    /// <summary>Writes an output file whole, through <see cref="Create"/>.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Create(path);
        stream.Write(bytes);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Makes a new file for writing with mode 0600, whatever the umask; one that is there is refused.</summary>
    public static FileStream CreateNew(string path)
    {
        var stream = Open(path, FileMode.CreateNew);
        // The umask can only take bits away, but even then the file is the owner's to read and write.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, FilePermissions);
        return stream;
    }

    private static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FilePermissions;
        return new FileStream(path, options);
    }

    /// <summary>Makes the folder and each missing folder above it with mode 0700; a file in the way is refused by name.</summary>
    public static void CreateFolder(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return;
        if (File.Exists(full)) throw new RefusedFileException(full, "is a file");
        if (Path.GetDirectoryName(full) is { } parent) CreateFolder(parent);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(full);
            return;
        }
        Directory.CreateDirectory(full, FolderPermissions);
        File.SetUnixFileMode(full, FolderPermissions);
    }
}
