using System.Diagnostics;

namespace Makeover.Tests.Hosts;

/// <summary>
/// A virtual X display of our own: Xvfb picks a free display number and reports it once it is ready;
/// disposing stops it.
/// </summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process _server;

    private XvfbDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display to put in DISPLAY, like ":1".</summary>
    public string Name { get; }

    /// <summary>Where Xvfb is installed, or null.</summary>
    public static string? FindProgram() => FindOnPath("Xvfb");

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    public static XvfbDisplay Start(string program, TimeSpan timeout)
    {
        // -displayfd 1: Xvfb chooses a free number and writes it to standard output when it accepts clients.
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1600x1200x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(timeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill(entireProcessTree: true);
            server.Dispose();
            throw new TimeoutException($"Xvfb gave no display number within {timeout.TotalSeconds} s");
        }
        return new XvfbDisplay(server, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill(entireProcessTree: true);
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}
