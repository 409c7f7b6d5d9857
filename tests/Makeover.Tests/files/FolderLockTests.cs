/*
 * Checks that FolderLock gives a folder to one holder at a time, within this process and against
 * another one. TryTake turns the IOException of a refused take into null, which lets the second
 * test poll until the other process holds the lock. Both tests end by taking the lock once more,
 * which fails if it was not released.
 */
using System.Diagnostics;
using Makeover.Platform.Files;
using Makeover.Tests.Hosts;
using Xunit;

namespace Makeover.Tests.Files;

public sealed class FolderLockTests
{
    [Fact]
    public void ASecondLockOnOneFolderIsRefusedUntilTheFirstIsLetGo()
    {
        using var folder = new TempFolder();
        var first = FolderLock.Take(folder.Path);
        var e = Assert.Throws<IOException>(() => FolderLock.Take(folder.Path));
        Assert.Equal($"another game is already running on the data folder {folder.Path}", e.Message);

        first.Dispose();
        FolderLock.Take(folder.Path).Dispose();
    }

    [Fact]
    public void ALockHeldByAnotherProcessIsSeenAndGoesWhenThatProcessDies()
    {
        if (OperatingSystem.IsWindows() || XvfbDisplay.FindOnPath("flock") is not { } flock) return;
        using var folder = new TempFolder();
        // flock(1) takes the same kind of lock on the same file, then becomes the waiting program.
        var start = new ProcessStartInfo(flock) { ArgumentList = { "--exclusive", "--no-fork", Path.Combine(folder.Path, FolderLock.FileName), "sleep", "60" } };
        using var holder = Process.Start(start)!;
        try
        {
            // The child needs time to start. A take that succeeds means it has no lock yet, and is
            // disposed of at once so that it does not keep the child out.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            // Wait until the other process holds it.
            while (TryTake(folder.Path) is { } early)
            {
                early.Dispose();
                Assert.True(DateTime.UtcNow < deadline, "flock never took the lock");
                Thread.Sleep(20);
            }
        }
        finally
        {
            // Kill does not wait for the end, so WaitForExit must follow before the last take can
            // expect a free lock.
            holder.Kill();
            holder.WaitForExit();
        }
        FolderLock.Take(folder.Path).Dispose();
    }

    private static FolderLock? TryTake(string folder)
    {
        try
        {
            return FolderLock.Take(folder);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
