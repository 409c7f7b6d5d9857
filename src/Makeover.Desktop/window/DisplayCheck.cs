namespace Makeover.Desktop.Window;

/// <summary>Whether a desktop session is there to open a window on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "makeover: no display found; run with --headless to play without a window";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
