using System.Diagnostics;
using Makeover.Game.App;
using Makeover.Game.Photo;

namespace Makeover.Bench;

/// <summary>
/// The resident memory of the game's own process in the window, the real program (built, or published
/// in a folder) started by the benchmark with its /proc/PID/status sampled every few milliseconds: its
/// peak per scene, first with the game started in each scene for some seconds, then through whole plays
/// (the committed play-throughs replayed in the window), the scene told by the "Loaded scene" lines the
/// game writes, and the hub with five photos in its album. Next to it, a bare Raylib window (this
/// benchmark's own "bare-window" run) measured the same way in the same run. Sampling can miss a peak
/// that lasts less than a sample's time (a picture's pixels held in a bitmap and in its texture for the
/// moment of an upload), so each scene also gets the process's high-water mark as it stood when that
/// scene raised it (none for a scene that did not: it stayed below the mark of a scene before it).
/// </summary>
public static class MemoryBench
{
    public const double TargetMegabytes = 200;
    private const int SecondsPerScene = 6;
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(20);

    private static readonly string[] Plays =
    {
        "tests/Makeover.Tests/fixtures/newcomer.json",
        "tests/Makeover.Tests/fixtures/full-makeover.json",
        "tests/Makeover.Tests/fixtures/playground-playthrough.json",
    };

    /// <summary>Resident memory at one moment, in bytes, and the most the process has held so far.</summary>
    private readonly record struct Resident(long Total, long Anonymous, long File, long Shared, long HighWater)
    {
        public static Resident Of(int pid)
        {
            long total = 0, anonymous = 0, file = 0, shared = 0, highWater = 0;
            foreach (var line in System.IO.File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) highWater = Kilobytes(line);
                else if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) total = Kilobytes(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) file = Kilobytes(line);
                else if (line.StartsWith("RssShmem:", StringComparison.Ordinal)) shared = Kilobytes(line);
            }
            return new Resident(total, anonymous, file, shared, highWater);
        }

        private static long Kilobytes(string line) => 1024 * long.Parse(line.Split(':')[1].Trim().Split(' ')[0]);

        public string Summary() => $"{Total >> 20,4} MB (anonymous {Anonymous >> 20}, files {File >> 20}, shared {Shared >> 20})" +
            (HighWater > 0 ? $", high-water mark {HighWater >> 20} MB" : "");
    }

    public static int Run(string? published)
    {
        if (!WindowFrames.HasDisplay || !OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("memory needs Linux and a display (for example Xvfb :99, and DISPLAY set)");
            return 2;
        }
        string program = Path.Combine(published ?? AppContext.BaseDirectory, "makeover");
        Console.WriteLine($"resident memory at its peak, sampled every {SampleEvery.TotalMilliseconds:F0} ms, of {program} in a 1440 x 960 window:");

        var bare = Peaks(Environment.ProcessPath!, new[] { "bare-window", SecondsPerScene.ToString() }).Values.Single();
        Console.WriteLine($"  a bare Raylib window                  {bare.Summary()}");

        var peaks = new Dictionary<string, Resident>();
        foreach (var scene in BuildList.Scenes.Select(s => s.Name).Where(n => n != SceneNames.AdsTest))
        {
            using var data = PlayerFolder();
            var run = Peaks(program, new[] { "--scene", scene, "--frames", (SecondsPerScene * 60).ToString(), "--data-dir", data.Path });
            foreach (var (name, peak) in run) Console.WriteLine($"  started in {scene,-14} {name,-14} {peak.Summary()}");
            Keep(peaks, run);
        }
        {
            using var data = PlayerFolder();
            var photos = Directory.CreateDirectory(Path.Combine(data.Path, PhotoFolder.FolderName)).FullName;
            var photo = PhotoBench.StudioPhoto();
            foreach (var name in PhotoFolder.FrameNames) File.WriteAllBytes(Path.Combine(photos, name + ".png"), photo);
            var run = Peaks(program, new[] { "--scene", SceneNames.Selection, "--frames", (SecondsPerScene * 60).ToString(), "--data-dir", data.Path });
            foreach (var (name, peak) in run) Console.WriteLine($"  five photos, in {SceneNames.Selection,-10} {name,-14} {peak.Summary()}");
            Keep(peaks, run);
        }
        foreach (var play in Plays)
        {
            using var data = PlayerFolder();
            var run = Peaks(program, new[] { "--replay", Path.Combine(StartupBench.RepositoryRoot(), play), "--data-dir", data.Path });
            foreach (var (name, peak) in run) Console.WriteLine($"  {Path.GetFileName(play),-25} {name,-14} {peak.Summary()}");
            Keep(peaks, run);
        }

        Console.WriteLine($"peak per scene (target: at most {TargetMegabytes:F0} MB), against the bare window's {bare.Total >> 20} MB:");
        foreach (var (name, peak) in peaks) Console.WriteLine($"  {name,-14} {peak.Summary()}, {(double)peak.Total / bare.Total:F2} times the bare window's");
        long worst = peaks.Values.Max(p => p.Total) >> 20, mark = peaks.Values.Max(p => p.HighWater) >> 20;
        Console.WriteLine($"the game's window at most {worst} MB resident as sampled, {(worst <= TargetMegabytes ? "within" : "above")} the target; " +
            $"its high-water mark at most {mark} MB, {(mark <= TargetMegabytes ? "within" : "above")} it");
        return 0;
    }

    private static void Keep(Dictionary<string, Resident> peaks, Dictionary<string, Resident> run)
    {
        foreach (var (name, peak) in run)
        {
            var kept = peaks.GetValueOrDefault(name);
            peaks[name] = (peak.Total > kept.Total ? peak : kept) with { HighWater = Math.Max(peak.HighWater, kept.HighWater) };
        }
    }

    /// <summary>A data folder of a player who has accepted the privacy page and answered the ads question.</summary>
    private static TemporaryFolder PlayerFolder()
    {
        var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), "{\"Privacy\": 1, \"ConsentSet\": 1}");
        return folder;
    }

    /// <summary>Runs the program to its end; its peak resident memory per scene (before the first, or without scenes, as "starting").</summary>
    private static Dictionary<string, Resident> Peaks(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string scene = "starting";
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            const string Loaded = "Loaded scene \"";
            int at = line.Data?.IndexOf(Loaded, StringComparison.Ordinal) ?? -1;
            if (at >= 0) Volatile.Write(ref scene, line.Data![(at + Loaded.Length)..].TrimEnd('"'));
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var peaks = new Dictionary<string, Resident>();
        long highWater = 0;
        while (!process.HasExited)
        {
            Resident now;
            try { now = Resident.Of(process.Id); }
            catch (IOException) { break; } // it has just ended
            var name = Volatile.Read(ref scene);
            var peak = peaks.GetValueOrDefault(name);
            // The mark goes to the scene it was raised in.
            long raised = now.HighWater > highWater ? now.HighWater : peak.HighWater;
            highWater = Math.Max(highWater, now.HighWater);
            peaks[name] = (now.Total > peak.Total ? now : peak) with { HighWater = raised };
            Thread.Sleep(SampleEvery);
        }
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} ended with code {process.ExitCode}");
        return peaks;
    }
}
