using Makeover.Platform.Files;

namespace Makeover.Platform.Engine;

/// <summary>
/// The game's private data folder, in the per-user place each system keeps for applications:
/// $XDG_DATA_HOME/makeover (else ~/.local/share/makeover) on Linux, %APPDATA%\Makeover on Windows,
/// ~/Library/Application Support/Makeover on macOS.
/// </summary>
public static class DataFolder
{
    public static string Default() => Default(HostSystems.Current, Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The folder for a system, given its environment, the home folder and (on Windows) the roaming application data folder.</summary>
    public static string Default(HostSystem system, Func<string, string?> environment, string home, string applicationData)
    {
        switch (system)
        {
            case HostSystem.Windows:
                return Path.Join(applicationData, "Makeover");
            case HostSystem.MacOS:
                return Path.Join(home, "Library", "Application Support", "Makeover");
            default:
                // The XDG rules ignore a relative path.
                string? xdg = environment("XDG_DATA_HOME");
                string root = !string.IsNullOrEmpty(xdg) && xdg.StartsWith('/') ? xdg : Path.Join(home, ".local", "share");
                return Path.Join(root, "makeover");
        }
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
