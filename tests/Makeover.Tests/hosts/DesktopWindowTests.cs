using System.Globalization;
using System.Text.RegularExpressions;
using Makeover.Desktop.Window;
using Makeover.Game.App;
using Makeover.Platform.Audio;
using Makeover.Platform.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Makeover.Tests.Hosts;

/// <summary>
/// The window as a desktop player meets it, under X with xdotool: full screen is the player's and
/// stays, a window that loses the focus stops the game's time, and M switches the sound. Like the smoke test, each returns
/// early with a message when no display can be had.
/// </summary>
public sealed partial class DesktopWindowTests
{
    private readonly ITestOutputHelper _output;

    public DesktopWindowTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void FullScreenStaysThroughAReturnToTheTitleAndAtTheNextStart()
    {
        using var rig = WindowRig.Open(_output);
        if (rig == null) return;
        var monitor = (1600, 1200); // the size of the rig's own Xvfb screen
        // Each run is ended by the test once it has seen what it looks for (full screen is stored as it is chosen).
        using (var game = rig.Start("--scene", "Selection"))
        {
            var window = rig.Window(game);
            rig.WaitForFocus(window);
            rig.Xdotool("key", "--window", window, "F11");
            WaitForSize(rig, window, monitor);

            // The home button, through the full screen's letterbox.
            var view = Letterbox.Fit(monitor.Item1, monitor.Item2);
            int x = view.X + (int)((SelectionScene.HomeX * 100 + Screen.DesignWidth / 2f) * view.Scale);
            int y = view.Y + (int)((Screen.DesignHeight / 2f - SelectionScene.HomeY * 100) * view.Scale);
            rig.Xdotool("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
            game.WaitFor("Loaded scene \"Title\"");
            Thread.Sleep(1500);
            Assert.Equal(monitor, rig.Size(window));
        }
        Assert.Equal(1, new Preferences(rig.DataFolder, new Log()).GetInt(FullScreenSwitch.PreferenceKey));

        using (var again = rig.Start())
            WaitForSize(rig, rig.Window(again), monitor);
    }

    [Fact]
    public void AWindowWithoutTheFocusStopsGameTimeAndGoesOnWhereItWasWhenTheFocusComesBack()
    {
        using var rig = WindowRig.Open(_output);
        if (rig == null) return;
        using var game = rig.Start("--scene", "Selection");
        var window = rig.Window(game);
        rig.WaitForFocus(window);
        Thread.Sleep(700);

        // Off the window (1440 x 960, in the middle of the 1600 x 1200 screen) the pointer is over the root window, which takes the focus.
        var root = Regex.Match(rig.Xdotool("mousemove", "1590", "1190", "getmouselocation", "--shell"), @"WINDOW=(\d+)").Groups[1].Value;
        rig.Xdotool("windowfocus", "--sync", root);
        game.WaitFor("the game pauses");
        Thread.Sleep(2000);
        rig.Xdotool("windowfocus", "--sync", window);
        game.WaitFor("the game goes on");

        var errors = game.Errors;
        var paused = PausedAt().Match(errors);
        var resumed = ResumedAt().Match(errors);
        Assert.True(paused.Success && resumed.Success, errors);
        Assert.True(double.Parse(paused.Groups[1].Value, CultureInfo.InvariantCulture) > 0.5, errors);
        Assert.Equal(paused.Groups[1].Value, resumed.Groups[1].Value);
    }

    [Fact]
    public void TheMKeySwitchesAllSoundOffAndOnAndTheChoiceIsKept()
    {
        using var rig = WindowRig.Open(_output);
        if (rig == null) return;
        using var game = rig.Start("--scene", "Selection");
        var window = rig.Window(game);
        rig.WaitForFocus(window);
        foreach (int expected in new[] { 0, 1 })
        {
            rig.Xdotool("key", "--window", window, "m");
            for (int i = 0; i < 100 && Switch(rig, SoundSwitches.SoundsKey) != expected; i++) Thread.Sleep(100);
            Assert.Equal((expected, expected), (Switch(rig, SoundSwitches.MusicKey), Switch(rig, SoundSwitches.SoundsKey)));
        }
    }

    private static int Switch(WindowRig rig, string key) => new Preferences(rig.DataFolder, new Log { EchoToConsole = false }).GetInt(key, 1);

    private static void WaitForSize(WindowRig rig, string window, (int, int) size)
    {
        for (int i = 0; i < 100 && rig.Size(window) != size; i++) Thread.Sleep(100);
        Assert.Equal(size, rig.Size(window));
    }

    [GeneratedRegex(@"the game pauses at ([0-9.]+) s")]
    private static partial Regex PausedAt();

    [GeneratedRegex(@"the game goes on from ([0-9.]+) s")]
    private static partial Regex ResumedAt();
}
