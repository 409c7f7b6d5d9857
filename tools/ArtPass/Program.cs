// Rewrites SVG art in place so it rasterizes faster while drawing the same pixels.
// Usage: dotnet run --project tools/ArtPass -- FILE_OR_DIR...   (for all the game's art: assets/art)
using Makeover.ArtPass;

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: ArtPass FILE_OR_DIR...");
    return 2;
}
int changed = 0;
foreach (var input in args)
{
    var files = Directory.Exists(input)
        ? Directory.GetFiles(input, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : (IEnumerable<string>)new[] { input };
    foreach (var file in files)
    {
        var before = File.ReadAllText(file);
        var after = OpacityPass.Rewrite(before);
        if (after == before) continue;
        File.WriteAllText(file, after);
        Console.WriteLine($"rewrote {file}");
        changed++;
    }
}
Console.WriteLine($"{changed} file(s) rewritten");
return 0;
