using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class CommandLineTests
{
    public static TheoryData<string[], RunOptions> GoodLines => new()
    {
        { new string[0], new RunOptions() },
        { new[] { "--headless" }, new RunOptions { Headless = true } },
        { new[] { "--scene", "4Spa", "--frames", "120" }, new RunOptions { Scene = "4Spa", Frames = 120 } },
        { new[] { "--scene", "3" }, new RunOptions { Scene = "3" } },
        { new[] { "--frames", "0" }, new RunOptions { Frames = 0 } },
        { new[] { "--dt", "0.02" }, new RunOptions { FrameTime = 0.02f } },
        { new[] { "--dt", "1" }, new RunOptions { FrameTime = 1f } },
        { new[] { "--seed", "-42" }, new RunOptions { Seed = -42 } },
        {
            new[] { "--data-dir", "/tmp/d", "--record", "r.json", "--replay", "p.json", "--dump", "d.json", "--screenshot", "s.png" },
            new RunOptions { DataDirectory = "/tmp/d", RecordPath = "r.json", ReplayPath = "p.json", DumpPath = "d.json", ScreenshotPath = "s.png" }
        },
        { new[] { "--help" }, new RunOptions { ShowHelp = true } },
        // Help wins over everything else on the line, a bad option included.
        { new[] { "--bogus", "--help" }, new RunOptions { ShowHelp = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodLinesGiveTheirOptions(string[] args, RunOptions expected)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unknown option -h", "-h")]
    [InlineData("unexpected argument", "Title")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--dump needs a value", "--dump", "")]
    [InlineData("whole number of frames", "--frames", "ten")]
    [InlineData("whole number of frames", "--frames", "-1")]
    [InlineData("whole number of frames", "--frames", "1.5")]
    [InlineData("seconds above 0", "--dt", "0")]
    [InlineData("seconds above 0", "--dt", "-0.1")]
    [InlineData("seconds above 0", "--dt", "2")]
    [InlineData("seconds above 0", "--dt", "NaN")]
    [InlineData("seconds above 0", "--dt", "0,5")]
    [InlineData("--seed needs a whole number", "--seed", "3000000000")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("--headless is given twice", "--headless", "--headless")]
    public void BadLinesSayWhatIsWrong(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void TheUsageNamesEveryOption()
    {
        foreach (var option in new[] { "--headless", "--scene", "--frames", "--dt", "--seed", "--data-dir", "--record", "--replay", "--dump", "--screenshot", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }
}
