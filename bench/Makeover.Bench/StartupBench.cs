using System.Diagnostics;

namespace Makeover.Bench;

/// <summary>
/// Time from starting the program to its first drawn frame: the program is started with --frames 1
/// (in the window under DISPLAY, else headless) and timed until it ends, which is an upper bound.
/// </summary>
public static class StartupBench
{
    public static int Run(int runs)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "makeover");
        bool window = WindowFrames.HasDisplay;
        using var data = new TemporaryFolder();
        var args = window ? new[] { "--frames", "1" } : new[] { "--headless", "--frames", "1" };
        var stats = new FrameStats();
        for (int i = 0; i <= runs; i++)
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args.Concat(new[] { "--data-dir", data.Path })) start.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                Console.Error.WriteLine($"makeover ended with code {process.ExitCode}");
                return 1;
            }
            // The first start warms the disk cache and is not counted.
            if (i > 0) stats.Add(clock.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"startup ({(window ? "window" : "headless")}, start to end of a one-frame run): {stats.Summary().Replace("frames", "runs")}");
        return 0;
    }
}
