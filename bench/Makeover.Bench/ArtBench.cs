using System.Diagnostics;
using Makeover.ArtPass;
using Makeover.Desktop.Rendering;
using Makeover.Platform.Assets;

namespace Makeover.Bench;

/// <summary>
/// CPU time to rasterize every art file at the 1440 x 960 window's scale, one file at a time on one
/// thread (best of three passes per file). Given the assets folder of an older commit (git archive
/// COMMIT assets | tar -x -C DIR), its art is rasterized as it was and as the art pass makes it now,
/// so the ratio shows what the pipeline gained on the same drawings.
/// </summary>
public static class ArtBench
{
    private const float Scale = 1.5f;
    private const int Passes = 3;

    public static int Run(string? otherAssets)
    {
        var shipped = Times(Path.Combine(AssetLibrary.NextToProgram().Root, "art"));
        Print("shipped art", shipped);
        if (otherAssets == null) return 0;
        var older = Path.Combine(otherAssets, "art");
        var then = Times(older);
        Print($"{otherAssets} as it was", then);
        using var passed = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(older, "*.svg", SearchOption.AllDirectories))
        {
            var target = Path.Combine(passed.Path, Path.GetRelativePath(older, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, OpacityPass.Rewrite(File.ReadAllText(file)));
        }
        var now = Times(passed.Path);
        Print($"{otherAssets} after the art pass", now);
        Console.WriteLine($"the same drawings now take {now.Values.Sum() / then.Values.Sum():F2} of their CPU time then");
        return 0;
    }

    private static void Print(string what, Dictionary<string, double> times)
    {
        Console.WriteLine($"{what}: {times.Count} files in {times.Values.Sum() / 1000:F3} CPU-s; slowest: " +
                          string.Join(", ", times.OrderByDescending(t => t.Value).Take(5).Select(t => $"{t.Key} {t.Value:F0} ms")));
    }

    /// <summary>CPU milliseconds per file, by path below the art folder.</summary>
    private static Dictionary<string, double> Times(string artFolder)
    {
        var times = new Dictionary<string, double>(StringComparer.Ordinal);
        var files = Directory.GetFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        using var process = Process.GetCurrentProcess();
        foreach (var file in files) SvgRasterizer.Rasterize(file, Scale).Dispose(); // warm-up: code compiled, files cached
        foreach (var file in files)
        {
            double best = double.MaxValue;
            for (int pass = 0; pass < Passes; pass++)
            {
                process.Refresh();
                var before = process.TotalProcessorTime;
                SvgRasterizer.Rasterize(file, Scale).Dispose();
                process.Refresh();
                best = Math.Min(best, (process.TotalProcessorTime - before).TotalMilliseconds);
            }
            times[Path.GetRelativePath(artFolder, file).Replace('\\', '/')] = best;
        }
        return times;
    }
}
