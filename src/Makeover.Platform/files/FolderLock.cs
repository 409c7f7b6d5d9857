namespace Makeover.Platform.Files;

/// <summary>
/// Keeps a second game off a data folder for as long as this one runs: the lock file "game.lock" is held
/// open for exclusive use, and the system lets it go when the process ends, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _held;

    private FolderLock(FileStream held) => _held = held;

    /// <summary>The lock, or an <see cref="IOException"/> saying that another game holds it.</summary>
    public static FolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile.FilePermissions;
            return new FolderLock(new FileStream(path, options));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new IOException($"another game is already running on the data folder {folder}", e);
        }
    }

    public void Dispose() => _held.Dispose();

    // The runtime reports a lock held elsewhere as "would block" on Unix (EAGAIN: 11 on Linux, 35 on
    // macOS) and as a sharing or lock violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
