// Turns a word set in the game's font into SVG path data, or into a finished bubbly word-art sprite.
// Usage:
//   WordArt path WORD [--size PX] [--track PX] [--wobble DEG]
//       prints the outline of WORD as SVG path data, centred on (0, 0), and its bounds
//   WordArt logo OUT.svg WORD --top RRGGBB --bottom RRGGBB --rim RRGGBB [--outline RRGGBB]
//                [--size PX] [--track PX] [--wobble DEG] [--pad PX]
//       writes a sprite: soft drop shadow, thick outline, light rim, glossy two-tone gradient fill
using SkiaSharp;

var options = WordOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: WordArt path WORD [--size PX] [--track PX] [--wobble DEG]");
    Console.Error.WriteLine("       WordArt logo OUT.svg WORD --top RRGGBB --bottom RRGGBB --rim RRGGBB [--outline RRGGBB] [--size PX] [--track PX] [--wobble DEG] [--pad PX]");
    return 2;
}

string fontFile = Path.Combine(RepoRoot(), "assets", "fonts", "Quicksand-Bold.ttf");
using var typeface = SKTypeface.FromFile(fontFile);
if (typeface == null)
{
    Console.Error.WriteLine($"cannot read {fontFile}");
    return 1;
}
using var font = new SKFont(typeface, options.Size) { Subpixel = true };
using var word = WordPath.Build(font, options.Word, options.Track, options.Wobble, BubblySvg.GlintRadius);

if (options.Mode == "path")
{
    var b = word.Outline.TightBounds;
    Console.WriteLine(SvgNumbers.Round(word.Outline.ToSvgPathData()));
    Console.Error.WriteLine(FormattableString.Invariant($"bounds x {b.Left:0.#}..{b.Right:0.#} y {b.Top:0.#}..{b.Bottom:0.#}"));
    return 0;
}

File.WriteAllText(options.Output!, BubblySvg.Write(word, options));
Console.WriteLine($"wrote {options.Output}");
return 0;

static string RepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts")))
        dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
