using System.Runtime.InteropServices;

namespace Makeover.Desktop.Audio;

/// <summary>
/// Sends the process's standard error to /dev/null for a moment. Opening the audio device makes the
/// sound libraries below Raylib (ALSA, JACK) print pages of notes while they look for a device; the
/// game says in one line of its own whether it found one.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private readonly int _saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        Console.Error.Flush();
        int nowhere = Open("/dev/null", 1);
        if (nowhere < 0) return;
        _saved = Dup(StandardError);
        if (_saved >= 0) Dup2(nowhere, StandardError);
        Close(nowhere);
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, StandardError);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
