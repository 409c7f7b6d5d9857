using Makeover.Platform.Files;

namespace Makeover.Platform.Engine;

/// <summary>The game's private data folder: $XDG_DATA_HOME/makeover, else ~/.local/share/makeover.</summary>
public static class DataFolder
{
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        return Path.Combine(root, "makeover");
    }

    /// <summary>
    /// Makes the folder and any missing folder above it, or narrows the folder that is there, for its owner
    /// only (0700). One that cannot be narrowed is used after one warning; one that cannot be made gives an
    /// <see cref="IOException"/> that says why.
    /// </summary>
    public static string Prepare(string path, Action<string> warn)
    {
        var full = Path.GetFullPath(path);
        try
        {
            OwnerOnlyFile.CreateFolder(full);
        }
        catch (RefusedFileException e) when (e.Path == full)
        {
            throw new IOException($"data folder {full} is a file", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"data folder {full} cannot be made: {e.Message}", e);
        }
        if (OperatingSystem.IsWindows() || File.GetUnixFileMode(full) == OwnerOnlyFile.FolderPermissions) return full;
        try
        {
            File.SetUnixFileMode(full, OwnerOnlyFile.FolderPermissions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"the data folder {full} stays open to others: it could not be made private ({e.Message})");
        }
        return full;
    }
}
