/*
 * Checks which paths RegularFile.ReadAllBytes accepts and how it words a refusal. BadFile supplies
 * the things that must be refused, and the tests write the good files themselves. The limit is
 * tried from both sides, with a file of exactly that size and one a byte over it, and also on a
 * system file whose stated length cannot be relied on.
 */
using Makeover.Platform.Files;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Files;

public sealed class RegularFileTests
{
    /// <summary>
    /// The oversize case becomes a file of 1001 bytes, and its expected text spells out 1000, so
    /// that text must change together with this value.
    /// </summary>
    private const long Limit = 1000;

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("device", "is not a regular file")]
    [InlineData("pipe", "is not a regular file")]
    [InlineData("oversize", "is larger than 1000 bytes")]
    public async Task AnythingButASmallEnoughRegularFileIsRefusedWithoutReadingIt(string kind, string reason)
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string path = folder.File("f");
        BadFile.Make(kind, path, Limit);
        // A pipe that was opened would wait for a writer for ever: the read must come back at once.
        var read = Task.Run(() => RegularFile.ReadAllBytes(path, Limit));
        // WhenAny returns the task that ends first. If the delay wins after 30 seconds, the
        // assertion fails instead of waiting on a stuck read.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30))));
        var e = await Assert.ThrowsAsync<RefusedFileException>(() => read);
        Assert.StartsWith($"{path} {reason}", e.Message);
    }

    [Fact]
    public void AMissingFileIsRefusedByName()
    {
        using var folder = new TempFolder();
        var e = Assert.Throws<RefusedFileException>(() => RegularFile.ReadAllBytes(folder.File("none"), Limit));
        Assert.Equal("does not exist", e.Reason);
    }

    /// <summary>
    /// These are both ends of the accepted range: an empty file and one of exactly 1000 bytes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(Limit)]
    public void ARegularFileUpToTheLimitIsReadWholeAlsoThroughALink(int size)
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        // The cast wraps after 255, so byte 256 is 0 again and the content repeats every 256
        // bytes.
        var content = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(folder.File("f"), content);
        File.CreateSymbolicLink(folder.File("link"), folder.File("f"));
        Assert.Equal(content, RegularFile.ReadAllBytes(folder.File("f"), Limit));
        Assert.Equal(content, RegularFile.ReadAllBytes(folder.File("link"), Limit));
    }

    [Fact]
    public void AFileLongerThanItsStatedLengthIsReadToItsEndAndStillHeldToTheLimit()
    {
        // The system's status files are regular files that state a length of 0 and hold some hundred bytes.
        if (!OperatingSystem.IsLinux()) return;
        // With a stated length of 0, only the bytes really read can fill this result, and only
        // they can exceed the limit of 10 below.
        Assert.Contains("Name:", System.Text.Encoding.UTF8.GetString(RegularFile.ReadAllBytes("/proc/self/status", Limit * 100)));
        Assert.EndsWith("is larger than 10 bytes", Assert.Throws<RefusedFileException>(() => RegularFile.ReadAllBytes("/proc/self/status", 10)).Message);
    }

    /// <summary>
    /// 16 &lt;&lt; 10 is 16 × 1024 and 64L &lt;&lt; 20 is 64 × 1024 × 1024, so both divide evenly.
    /// 1500 is no multiple of 1024 and stays in bytes.
    /// </summary>
    [Theory]
    [InlineData(16 << 10, "16 KiB")]
    [InlineData(64L << 20, "64 MiB")]
    [InlineData(1500, "1500 bytes")]
    public void SizesAreSaidInTheirLargestWholeUnit(long bytes, string said) => Assert.Equal(said, RegularFile.Size(bytes));
}
