using System.Diagnostics;
using Raylib_cs;

namespace Makeover.Bench;

/// <summary>
/// Time from starting a program to its first drawn frame, which the window announces on standard
/// error ("First frame drawn"): for dotnet run, the built program and a published build, against a
/// bare Raylib window started the same way (this benchmark's own "bare-window" run), each the median
/// of some runs after one that warms the disk cache. The runs take turns, a bare window's first in
/// each round, so a change in the machine's load falls on all of them alike.
/// </summary>
public static class StartupBench
{
    public const string FirstFrame = "First frame drawn";
    private const int Runs = 9;

    public static int Run(string? published)
    {
        if (!WindowFrames.HasDisplay)
        {
            Console.Error.WriteLine("startup needs a display (for example Xvfb :99, and DISPLAY set)");
            return 2;
        }
        using var data = new TemporaryFolder();
        string[] game = { "--frames", "1", "--data-dir", data.Path };
        var runs = new List<(string What, string Program, string[] Args)>
        {
            ("a bare Raylib window", Environment.ProcessPath!, new[] { "bare-window" }),
            ("dotnet run", "dotnet", new[] { "run", "--no-build", "-c", "Release", "--project", Path.Combine(RepositoryRoot(), "src", "Makeover.Desktop"), "--" }.Concat(game).ToArray()),
            ("the built program", Path.Combine(AppContext.BaseDirectory, "makeover"), game),
        };
        if (published != null) runs.Add(("the published build", Path.Combine(published, "makeover"), game));
        var times = runs.Select(_ => new FrameStats()).ToList();
        for (int round = 0; round <= Runs; round++)
        {
            for (int r = 0; r < runs.Count; r++)
            {
                var ms = UntilFirstFrame(runs[r].Program, runs[r].Args);
                if (ms == null) return 1;
                if (round > 0) times[r].Add(ms.Value);
            }
        }
        double bare = times[0].Median;
        Console.WriteLine($"{runs[0].What}: {bare:F0} ms to its first frame");
        for (int r = 1; r < runs.Count; r++)
            Console.WriteLine($"{runs[r].What}: {times[r].Median:F0} ms to its first frame, {times[r].Median / bare:F2} times the bare window's");
        return 0;
    }

    /// <summary>
    /// The bare window: opened, one frame cleared and shown, announced; then, for the given seconds,
    /// frames that clear and draw one rectangle; closed.
    /// </summary>
    public static int BareWindow(double seconds = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1440, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Error.WriteLine(FirstFrame);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawRectangle(10, 10, 100, 100, Color.Red);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }

    private static double? UntilFirstFrame(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        double? seen = null;
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string? line;
        while ((line = process.StandardError.ReadLine()) != null)
            if (seen == null && line.Contains(FirstFrame, StringComparison.Ordinal)) seen = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        if (seen == null || process.ExitCode != 0) Console.Error.WriteLine($"{program} ended with code {process.ExitCode} before drawing a frame");
        return seen;
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Makeover.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository around the benchmark");
    }
}
