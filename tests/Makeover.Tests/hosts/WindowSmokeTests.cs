using Makeover.Desktop.Rendering;
using Makeover.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace Makeover.Tests.Hosts;

/// <summary>
/// The real program in a real window: it opens on the title scene, answers a tap on Play (a press and
/// release sent together, as a touchpad sends them) once the menu is in, and writes a screenshot of its
/// framebuffer. Without a display it starts its own Xvfb; it returns early with a message (and passes)
/// only when Xvfb is not installed. And where no X server answers, the program says to run headless instead.
/// </summary>
public sealed class WindowSmokeTests
{
    private readonly ITestOutputHelper _output;

    public WindowSmokeTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void WindowShowsTheMenuAndPlayAnswersATap_ReturnsEarlyWithAMessageWhenXvfbIsMissing()
    {
        using var rig = WindowRig.Open(_output);
        if (rig == null) return;
        var screenshot = rig.File("window.png");
        rig.AcceptPrivacy();
        // About 20 s at 60 frames a second: the splash, the taps and the loading scene they open.
        using var game = rig.Start("--frames", "1200", "--screenshot", screenshot);
        var window = rig.Window(game);

        // The splash takes about 5 s, then the menu is in. The window is 1440 x 960 and Play sits at
        // the design point (480, 475). A slow machine may take longer over the splash, so tap once a
        // second for a while: taps before the menu is in hit nothing, and the first one on Play opens
        // the loading scene. xdotool's click sends the press and the release at once, so both reach
        // the window between two frames.
        var taps = new List<string> { "sleep", "5", "mousemove", "--window", window, "720", "712" };
        for (int i = 0; i < 10; i++) taps.AddRange(new[] { "click", "1", "sleep", "1" });
        rig.Xdotool(taps.ToArray());

        var (code, errors) = game.WaitForEnd(WindowRig.ProcessTimeout);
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

    [Fact]
    public void ABrokenArtFileStopsTheWindowsStartNamingIt_AndTheGameNeverRuns()
    {
        using var rig = WindowRig.Open(_output);
        if (rig == null) return;
        var program = rig.ProgramWithOwnAssets();
        var broken = Path.Combine(program, "assets", "art", "ui", "btn-ok.svg");
        File.WriteAllText(broken, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\"");
        // The window opens hidden while the assets are checked; it must close again without a frame.
        using var game = rig.StartFrom(program, "--frames", "5");

        var (code, errors) = game.WaitForEnd(WindowRig.ProcessTimeout);
        _output.WriteLine(errors);

        Assert.Equal(1, code);
        Assert.Contains($"makeover: art file {broken}", errors);
        Assert.Contains("the game cannot start until its assets are whole", errors);
        Assert.DoesNotContain("Loaded scene", errors);
        Assert.DoesNotContain("First frame drawn", errors);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("no X server", null)]
    [InlineData(null, "wayland-0")] // the window needs X11 (XWayland); a Wayland socket alone is not enough
    public void WithoutAnXServerTheProgramSaysToRunHeadlessAndExitsWithTwo(string? display, string? wayland)
    {
        using var folder = new TempFolder();
        using var game = WindowRig.StartGame(display == null ? null : UnusedDisplay(), wayland, "--frames", "5", "--data-dir", folder.Path);

        var (code, errors) = game.WaitForEnd(WindowRig.ProcessTimeout);

        Assert.Equal(2, code);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.Contains("--headless"));
        Assert.Contains("--headless", lines[^1]);
    }

    /// <summary>A display name that no X server on this machine answers to.</summary>
    private static string UnusedDisplay()
    {
        for (int n = 900; ; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
    }
}
