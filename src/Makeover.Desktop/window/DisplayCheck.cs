using System.Runtime.InteropServices;
using Makeover.Platform.Engine;

namespace Makeover.Desktop.Window;

/// <summary>
/// Whether a window can open. Raylib's window layer on Linux speaks X11 only (Wayland desktops run
/// XWayland for it), and it crashes rather than fails when no X server answers, so the host asks the
/// X server itself first. Windows and macOS always have their own window system, so nothing is asked there.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "makeover: no display found; run with --headless to play without a window";

    /// <summary>True when a window can open on this computer.</summary>
    public static bool WindowCanOpen() => WindowCanOpen(HostSystems.Current, Environment.GetEnvironmentVariable, XServerAnswers);

    public static bool WindowCanOpen(HostSystem system, Func<string, string?> environment, Func<bool> xServerAnswers) =>
        system != HostSystem.Linux || (HasDisplay(environment) && xServerAnswers());

    /// <summary>True when the environment names a desktop session at all.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    // The check's connection, kept for the pointer listener: an X server left with no client resets
    // itself, and the next connection waits for that (40 to 50 ms under Xvfb).
    private static IntPtr s_kept;

    /// <summary>True when the X server named by DISPLAY accepts a connection (or one is kept open from an earlier check).</summary>
    public static unsafe bool XServerAnswers()
    {
        if (s_kept != IntPtr.Zero) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)) return false;
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        s_kept = display;
        return true;
    }

    /// <summary>Hands over the connection the last check opened, once; zero when there is none.</summary>
    internal static IntPtr TakeConnection() => Interlocked.Exchange(ref s_kept, IntPtr.Zero);
}
