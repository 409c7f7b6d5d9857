using Makeover.Desktop.Window;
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

    [Fact]
    public void TheMessageNamesTheHeadlessOption()
    {
        Assert.Contains("--headless", DisplayCheck.NoDisplayMessage);
        Assert.DoesNotContain('\n', DisplayCheck.NoDisplayMessage);
    }
}
