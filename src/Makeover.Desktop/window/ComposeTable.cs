using System.Runtime.InteropServices;

namespace Makeover.Desktop.Window;

/// <summary>
/// The game reads keys, never typed text, so it needs no table of compose sequences (the dead keys that
/// make letters like "é"). The X library parses the player's whole table twice while a window opens, about
/// 20 ms on the way to the first frame, unless XCOMPOSEFILE names another file: here an empty one. A table
/// the player chose is kept. Only the program's own environment changes, before any thread of its own runs,
/// and the programs it opens (a link's browser) are given the environment it started with.
/// </summary>
public static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    public static void LeaveOut()
    {
        if (OperatingSystem.IsLinux()) SetEnvironment(Variable, "/dev/null", overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
