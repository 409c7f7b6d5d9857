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

    /// <summary>Creates the folder if needed, readable and writable by its owner only.</summary>
    public static string Prepare(string path)
    {
        var full = Path.GetFullPath(path);
        if (!Directory.Exists(full))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(full);
            else Directory.CreateDirectory(full, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return full;
    }
}
