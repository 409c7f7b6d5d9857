/*
 * Holds CommandLine.Parse to its two outcomes: a good line gives options and a null error, a bad
 * line gives an error and null options. Good lines are compared with a complete RunOptions, bad
 * ones only with a telling piece of the message. Two further tests keep messages short when an
 * argument is huge, and keep the help text in step with the options.
 */
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row sets only what its line asks for, and the rest must equal a fresh RunOptions, so an
    /// option that also changed another one would fail. This relies on RunOptions comparing by
    /// value. The rows include accepted edges: 0 frames, a frame time of exactly 1 and a negative
    /// seed.
    /// </summary>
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
        // The POSIX form with an equals sign.
        { new[] { "--frames=10", "--scene=4Spa" }, new RunOptions { Frames = 10, Scene = "4Spa" } },
        { new[] { "--help" }, new RunOptions { ShowHelp = true } },
        { new[] { "-h" }, new RunOptions { ShowHelp = true } },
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

    /// <summary>
    /// The message comes first because the params array has to be last. Some rows mark the edges: 2
    /// seconds is too long for --dt where 1 is accepted, a decimal comma is refused, and 3000000000
    /// lies beyond the largest int, 2147483647. An option name after --scene or --replay does not
    /// count as its value.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Unrecognized command or argument 'Title'", "Title")]
    [InlineData("Required argument missing for option: '--frames'", "--frames")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--replay needs a value", "--replay", "--dump", "d.json")]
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
    [InlineData("'--seed' expects a single argument but 2 were provided", "--seed", "1", "--seed", "2")]
    // A response file would be read from any path: "@FILE" is an argument like any other.
    [InlineData("Unrecognized command or argument '@/etc/passwd'", "@/etc/passwd")]
    public void BadLinesSayWhatIsWrong(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Contains(message, result.Error);
    }

    /// <summary>
    /// The huge text is appended to these arguments: in the first row it is the value of --frames,
    /// in the second it comes after "--bogus".
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--scene", "--bogus")]
    public void AHugeValueIsShownShortenedInItsMessage(params string[] before)
    {
        var huge = new string('9', 100_000);
        var result = CommandLine.Parse(before.Append(huge).ToArray());
        // The expected piece is built with MessageValue.Short, so this test follows a change in
        // how values are shortened. The bound of 300 below covers the message as a whole.
        Assert.Contains(MessageValue.Short(huge), result.Error);
        Assert.True(result.Error!.Length < 300, result.Error);
    }

    [Fact]
    public void TheHelpNamesEveryOption()
    {
        string help = CommandLine.Help();
        // The list is written out by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--headless", "--scene", "--frames", "--dt", "--seed", "--data-dir", "--record", "--replay", "--dump", "--screenshot", "--help" })
            Assert.Contains(option, help);
        Assert.DoesNotContain("--version", help);
    }
}
