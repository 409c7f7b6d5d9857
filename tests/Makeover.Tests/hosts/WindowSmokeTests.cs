using System.Diagnostics;
using System.Text;
using Makeover.Desktop.Rendering;
using Makeover.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace Makeover.Tests.Hosts;

/// <summary>
/// The real program in a real window: it opens on the title scene, takes a click on Play once the menu
/// is in and writes a screenshot of its framebuffer. Without a display it starts its own Xvfb; it returns
/// early with a message (and passes) only when Xvfb is not installed. And where no X server answers,
/// the program says to run headless instead.
/// </summary>
public sealed class WindowSmokeTests
{
    private static readonly TimeSpan ProcessTimeout = TimeSpan.FromSeconds(60);
    private readonly ITestOutputHelper _output;

    public WindowSmokeTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void WindowShowsTheMenuAndPlayTakesAClick_ReturnsEarlyWithAMessageWhenXvfbIsMissing()
    {
        XvfbDisplay? ownDisplay = null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (XvfbDisplay.FindProgram() is not { } xvfb)
            {
                _output.WriteLine("SKIPPED: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb), so no window can open.");
                return;
            }
            ownDisplay = XvfbDisplay.Start(xvfb, TimeSpan.FromSeconds(15));
            display = ownDisplay.Name;
        }
        using var _ = ownDisplay;
        Assert.True(XvfbDisplay.FindOnPath("xdotool") != null, "xdotool is needed to click in the window (apt-get install xdotool)");

        var folder = Path.Combine(Path.GetTempPath(), "makeover-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var screenshot = Path.Combine(folder, "window.png");
            // A player who has accepted the privacy page, so the menu answers at once.
            Directory.CreateDirectory(Path.Combine(folder, "data"));
            File.WriteAllText(Path.Combine(folder, "data", "preferences.json"), "{\"Privacy\": 1, \"ConsentSet\": 1}");
            // About 20 s at 60 frames a second: the splash, the presses and the loading scene they open.
            using var game = StartGame(display, null, "--frames", "1200", "--screenshot", screenshot,
                "--data-dir", Path.Combine(folder, "data"));

            var window = Xdotool(display, "search", "--sync", "--name", "^Makeover$").Split('\n')[0].Trim();
            Assert.False(string.IsNullOrEmpty(window), "no window named Makeover appeared");
            // The splash takes about 5 s, then the menu is in. The window is 1440 x 960 and Play sits at
            // the design point (480, 475). Raylib looks at the mouse buttons once per frame, so a press and
            // release within one frame would go unseen: hold it a moment.
            // A slow machine may take longer over the splash, so press once a second for a while: presses
            // before the menu is in hit nothing, and the first one on Play opens the loading scene.
            var presses = new List<string> { "sleep", "5", "mousemove", "--window", window, "720", "712" };
            for (int i = 0; i < 10; i++) presses.AddRange(new[] { "mousedown", "1", "sleep", "0.25", "mouseup", "1", "sleep", "0.75" });
            Xdotool(display, presses.ToArray());

            var (code, errors) = game.WaitForEnd(ProcessTimeout);
            _output.WriteLine(errors);
            Assert.Equal(0, code);
            Assert.Contains("Loaded scene \"LoadingScene\"", errors);

            var image = new SkiaImageCodec().Decode(File.ReadAllBytes(screenshot));
            Assert.NotNull(image);
            Assert.Equal((960, 640), (image!.Width, image.Height));
            var colours = new HashSet<int>();
            for (int i = 0; i < image.Rgba.Length; i += 4) colours.Add(BitConverter.ToInt32(image.Rgba, i));
            Assert.True(colours.Count >= 50, $"the screenshot has only {colours.Count} colours");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("no X server", null)]
    [InlineData(null, "wayland-0")] // the window needs X11 (XWayland); a Wayland socket alone is not enough
    public void WithoutAnXServerTheProgramSaysToRunHeadlessAndExitsWithTwo(string? display, string? wayland)
    {
        var folder = Path.Combine(Path.GetTempPath(), "makeover-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = StartGame(display == null ? null : UnusedDisplay(), wayland, "--frames", "5", "--data-dir", folder);

            var (code, errors) = game.WaitForEnd(ProcessTimeout);

            Assert.Equal(2, code);
            var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines, line => line.Contains("--headless"));
            Assert.Contains("--headless", lines[^1]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A display name that no X server on this machine answers to.</summary>
    private static string UnusedDisplay()
    {
        for (int n = 900; ; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
    }

    private static GameProcess StartGame(string? display, string? wayland, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "makeover.dll");
        Assert.True(File.Exists(program), $"the program is not built next to the tests ({program})");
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

    private string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            tool.Kill(entireProcessTree: true);
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        _output.WriteLine($"xdotool {string.Join(' ', args)}: exit {tool.ExitCode}");
        return output.Result;
    }

    /// <summary>The program under test; its standard error is gathered as it comes, and it is killed if still running at the end.</summary>
    private sealed class GameProcess : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _errors = new();

        public GameProcess(Process process)
        {
            _process = process;
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.AppendLine(e.Data); };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        public (int Code, string Errors) WaitForEnd(TimeSpan timeout)
        {
            bool ended = _process.WaitForExit(timeout);
            if (!ended) _process.Kill(entireProcessTree: true);
            // Only the wait without a time limit also waits for the last lines of the redirected output.
            if (_process.WaitForExit(5000)) _process.WaitForExit();
            string errors;
            lock (_errors) errors = _errors.ToString();
            Assert.True(ended, $"the program did not end within {timeout.TotalSeconds} s:\n{errors}");
            return (_process.ExitCode, errors);
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.Dispose();
        }
    }
}
