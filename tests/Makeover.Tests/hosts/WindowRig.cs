using System.Diagnostics;
using System.Globalization;
using System.Text;
using Xunit;
using Xunit.Abstractions;

namespace Makeover.Tests.Hosts;

/// <summary>
/// What a test of the real program in a real window needs: an X display (DISPLAY, else an Xvfb of its
/// own), the program started on it with its own data folder, and xdotool to press, type and look.
/// <see cref="Open"/> gives null (and says why) only when no display can be had.
/// </summary>
internal sealed class WindowRig : IDisposable
{
    public static readonly TimeSpan ProcessTimeout = TimeSpan.FromSeconds(60);

    private readonly XvfbDisplay? _ownDisplay;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _folder = new();

    private WindowRig(string display, XvfbDisplay? ownDisplay, ITestOutputHelper output)
    {
        Display = display;
        _ownDisplay = ownDisplay;
        _output = output;
    }

    public string Display { get; }
    public string DataFolder => _folder.File("data");
    public string File(string name) => _folder.File(name);

    public static WindowRig? Open(ITestOutputHelper output)
    {
        XvfbDisplay? ownDisplay = null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (XvfbDisplay.FindProgram() is not { } xvfb)
            {
                output.WriteLine("SKIPPED: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb), so no window can open.");
                return null;
            }
            ownDisplay = XvfbDisplay.Start(xvfb, TimeSpan.FromSeconds(15));
            display = ownDisplay.Name;
        }
        Assert.True(XvfbDisplay.FindOnPath("xdotool") != null, "xdotool is needed to work the window (apt-get install xdotool)");
        return new WindowRig(display, ownDisplay, output);
    }

    /// <summary>Plays as someone who has accepted the privacy page and answered the ads question, so the menu answers at once.</summary>
    public void AcceptPrivacy()
    {
        Directory.CreateDirectory(DataFolder);
        System.IO.File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), "{\"Privacy\": 1, \"ConsentSet\": 1}");
    }

    /// <summary>Starts the program on this display with this rig's data folder.</summary>
    public GameProcess Start(params string[] args) => StartGame(Display, null, ["--data-dir", DataFolder, .. args]);

    /// <summary>The window of this run of the game, once it is there.</summary>
    public string Window(GameProcess game)
    {
        var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Makeover$").Split('\n')[0].Trim();
        Assert.False(string.IsNullOrEmpty(window), "no window named Makeover appeared");
        return window;
    }

    /// <summary>Waits until the window has the keyboard focus (keys sent before go nowhere: the game is paused without it).</summary>
    public void WaitForFocus(string window)
    {
        for (int i = 0; i < 100 && Xdotool("getwindowfocus").Trim() != window; i++) Thread.Sleep(100);
        Assert.Equal(window, Xdotool("getwindowfocus").Trim());
        // The game looks at the focus once a frame.
        Thread.Sleep(300);
    }

    /// <summary>The window's size, as the X server has it ((0, 0) while it cannot tell).</summary>
    public (int Width, int Height) Size(string window)
    {
        var line = Xdotool("getwindowgeometry", window).Split('\n').FirstOrDefault(l => l.Contains("Geometry:"));
        if (line == null) return (0, 0);
        var size = line.Split(':')[1].Trim().Split('x');
        return (int.Parse(size[0]), int.Parse(size[1]));
    }

    public static GameProcess StartGame(string? display, string? wayland, params string[] args) =>
        StartGame(AppContext.BaseDirectory, display, wayland, args);

    /// <summary>Starts the program built in the folder on this display with this rig's data folder.</summary>
    public GameProcess StartFrom(string programFolder, params string[] args) => StartGame(programFolder, Display, null, ["--data-dir", DataFolder, .. args]);

    /// <summary>
    /// A folder holding the program built next to the tests, with assets of its own to change: the
    /// program's own files are copied (the runtime takes its folder from them), the rest is linked.
    /// </summary>
    public string ProgramWithOwnAssets()
    {
        const string Copy = "program";
        var folder = _folder.File(Copy);
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(folder, name);
            if (name == "assets") _folder.CopyIn(entry, Path.Combine(Copy, name));
            else if (name.StartsWith("makeover.", StringComparison.Ordinal)) System.IO.File.Copy(entry, target);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else System.IO.File.CreateSymbolicLink(target, entry);
        }
        return folder;
    }

    private static GameProcess StartGame(string programFolder, string? display, string? wayland, string[] args)
    {
        var program = Path.Combine(programFolder, "makeover.dll");
        Assert.True(System.IO.File.Exists(program), $"the program is not built next to the tests ({program})");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) start.Environment["DISPLAY"] = display;
        if (wayland != null) start.Environment["WAYLAND_DISPLAY"] = wayland;
        return new GameProcess(Process.Start(start)!);
    }

    public string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            tool.Kill(entireProcessTree: true);
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        _output.WriteLine($"xdotool {string.Join(' ', args)}: exit {tool.ExitCode}");
        return output.Result;
    }

    public void Dispose()
    {
        _folder.Dispose();
        _ownDisplay?.Dispose();
    }

    /// <summary>The program under test; its standard error is gathered as it comes, and it is killed if still running at the end.</summary>
    public sealed class GameProcess : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _errors = new();

        public int Id => _process.Id;

        public GameProcess(Process process)
        {
            _process = process;
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.AppendLine(e.Data); };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        /// <summary>What the program has written to standard error so far.</summary>
        public string Errors
        {
            get
            {
                lock (_errors) return _errors.ToString();
            }
        }

        /// <summary>Waits (a generous while, this is no speed check) until standard error holds the text.</summary>
        public void WaitFor(string text)
        {
            var clock = Stopwatch.StartNew();
            while (!Errors.Contains(text))
            {
                Assert.False(_process.HasExited, $"the program ended before writing \"{text}\":\n{Errors}");
                Assert.True(clock.Elapsed < ProcessTimeout, $"the program did not write \"{text}\" within {ProcessTimeout.TotalSeconds} s:\n{Errors}");
                Thread.Sleep(50);
            }
        }

        public (int Code, string Errors) WaitForEnd(TimeSpan timeout)
        {
            bool ended = _process.WaitForExit(timeout);
            if (!ended) _process.Kill(entireProcessTree: true);
            // Only the wait without a time limit also waits for the last lines of the redirected output.
            if (_process.WaitForExit(5000)) _process.WaitForExit();
            Assert.True(ended, $"the program did not end within {timeout.TotalSeconds} s:\n{Errors}");
            return (_process.ExitCode, Errors);
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
            _process.Dispose();
        }
    }
}
