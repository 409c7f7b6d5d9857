namespace Makeover.Platform.Engine;

/// <summary>The kinds of desktop the game runs on, as far as its folders, links and window differ between them.</summary>
public enum HostSystem
{
    /// <summary>Linux and the other Unix desktops: XDG folders, xdg-open, an X server (or XWayland) for the window.</summary>
    Linux,
    Windows,
    MacOS,
}

public static class HostSystems
{
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}
