using System.Drawing;
using Makeover.Desktop.Window;
using Makeover.Platform.Engine;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly Rectangle[] TwoMonitors = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 80, 1200, 800, true)]
    [InlineData(2000, 40, 1000, 700, true)] // on the second monitor
    [InlineData(3300, 40, 1000, 700, false)] // where a monitor used to be
    [InlineData(100, -30, 1200, 800, false)] // title bar above every monitor
    [InlineData(1900, 40, 1000, 700, false)] // its top edge across two monitors
    [InlineData(100, 80, 200, 100, false)] // smaller than a quarter of the design screen
    [InlineData(0, 0, 2000, 1000, false)] // larger than its monitor
    public void AKeptPlaceIsGivenBackOnlyWhereItStillFits(int x, int y, int width, int height, bool given)
    {
        using var folder = new TempFolder();
        var first = new WindowPlacement(new Preferences(folder.Path, new Log { EchoToConsole = false }));
        first.Track(new Rectangle(x, y, width, height));
        first.Save();

        var next = new WindowPlacement(new Preferences(folder.Path, new Log { EchoToConsole = false }));
        Assert.Equal(given ? new Rectangle(x, y, width, height) : null, next.Stored(TwoMonitors));
    }

    [Fact]
    public void NothingIsGivenBackBeforeAPlaceWasKeptAndNothingIsKeptBeforeOneWasSeen()
    {
        var preferences = new Preferences(null, new Log { EchoToConsole = false });
        var placement = new WindowPlacement(preferences);
        placement.Save();
        Assert.False(preferences.HasKey(WindowPlacement.Width));
        Assert.Null(placement.Stored(TwoMonitors));
    }
}
