/*
 * Checks the decision whether a window can open, with the environment lookup and the X server
 * probe handed in as delegates, so the results do not hang on the machine running the tests. One
 * theory varies the two display variables alone, another the system together with the probe's
 * answer, and the last test reads the message text.
 */
using Makeover.Desktop.Window;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":99", "wayland-1", true)]
    public void ADisplayIsThereWhenEitherVariableIsSet(string? display, string? wayland, bool expected)
    {
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayCheck.HasDisplay(name => variables.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(HostSystem.Linux, ":0", true, true)]
    [InlineData(HostSystem.Linux, ":0", false, false)]
    [InlineData(HostSystem.Linux, null, true, false)]
    [InlineData(HostSystem.Windows, null, false, true)]
    [InlineData(HostSystem.MacOS, null, false, true)]
    public void OnlyLinuxAsksForAnXServer(HostSystem system, string? display, bool answers, bool expected)
    {
        bool asked = false;
        bool result = DisplayCheck.WindowCanOpen(system, name => name == "DISPLAY" ? display : null, () =>
        {
            asked = true;
            return answers;
        });
        Assert.Equal(expected, result);
        // The probe has a cost only Linux with DISPLAY set should pay: with ":0" its answer
        // becomes the result, with null it must not run at all.
        Assert.Equal(system == HostSystem.Linux && display != null, asked);
    }

    [Fact]
    public void TheMessageNamesTheHeadlessOption()
    {
        Assert.Contains("--headless", DisplayCheck.NoDisplayMessage);
        Assert.DoesNotContain('\n', DisplayCheck.NoDisplayMessage);
    }
}
