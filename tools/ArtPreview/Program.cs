// Renders SVG art to one PNG contact sheet so artists can look at what the game's rasterizer makes of it.
// Usage: dotnet run --project tools/ArtPreview -- OUT.png [--scale S] [--bg RRGGBB] FILE_OR_DIR...
using SkiaSharp;
using Svg.Skia;

var inputs = new List<string>();
string? output = null;
float scale = 1f;
var background = new SKColor(0xEE, 0xEE, 0xEE);
for (int i = 0; i < args.Length; i++)
{
    // An option consumes the argument after it and may stand anywhere; the first remaining
    // argument is the output, the others are inputs. The invariant culture makes "1.5" parse alike
    // on every machine.
    if (args[i] == "--scale") scale = float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--bg") background = SKColor.Parse(args[++i]);
    else if (output == null) output = args[i];
    else inputs.Add(args[i]);
}
if (output == null || inputs.Count == 0)
{
    Console.Error.WriteLine("usage: ArtPreview OUT.png [--scale S] [--bg RRGGBB] FILE_OR_DIR...");
    return 2;
}

// Folders are searched recursively and sorted ordinally, which keeps the sheet's order stable
// between runs. Other paths pass through as given, in argument order.
var files = inputs.SelectMany<string, string>(p => Directory.Exists(p)
        ? Directory.GetFiles(p, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal)
        : new[] { p }).ToList();
var pictures = new List<(string Name, SKBitmap Bitmap)>();
foreach (var file in files)
{
    using var svg = new SKSvg();
    if (svg.Load(file) is not { } picture)
    {
        Console.Error.WriteLine($"cannot read {file}");
        // One unreadable file ends the run before any sheet is written.
        return 1;
    }
    var bounds = picture.CullRect;
    // Rounds up so that a fractional edge is not cut off, and keeps at least one pixel, as in
    // 100.2 * 1.5 = 150.3, giving 151.
    int w = Math.Max(1, (int)Math.Ceiling(bounds.Width * scale));
    int h = Math.Max(1, (int)Math.Ceiling(bounds.Height * scale));
    var bitmap = new SKBitmap(w, h);
    using var canvas = new SKCanvas(bitmap);
    canvas.Clear(SKColors.Transparent);
    canvas.Scale(scale);
    canvas.DrawPicture(picture);
    pictures.Add((Path.GetFileName(file), bitmap));
    Console.WriteLine($"{file}: {bounds.Width}x{bounds.Height}");
}

const int pad = 12, label = 22;
// Three pictures 100 px wide need 3 * 112 + 12 = 348, which is raised to 400.
int sheetWidth = Math.Max(400, Math.Min(2400, pictures.Sum(p => p.Bitmap.Width + pad) + pad));
int x = pad, y = pad, rowHeight = 0;
var placements = new List<(int X, int Y)>();
foreach (var (_, bmp) in pictures)
{
    // The x > pad test keeps a picture too wide for the sheet from leaving an empty row before it.
    if (x + bmp.Width + pad > sheetWidth && x > pad) { x = pad; y += rowHeight + label + pad; rowHeight = 0; }
    placements.Add((x, y));
    x += bmp.Width + pad;
    rowHeight = Math.Max(rowHeight, bmp.Height);
}
// The loop adds a row's height only on wrapping, so the last row is added here.
int sheetHeight = y + rowHeight + label + pad;
using var sheet = new SKBitmap(sheetWidth, sheetHeight);
using (var canvas = new SKCanvas(sheet))
{
    canvas.Clear(background);
    using var font = new SKFont(SKTypeface.Default, 14);
    using var ink = new SKPaint { Color = new SKColor(0x5B, 0x3A, 0x5E), IsAntialias = true };
    for (int i = 0; i < pictures.Count; i++)
    {
        var (px, py) = placements[i];
        using var picture = SKImage.FromBitmap(pictures[i].Bitmap);
        canvas.DrawImage(picture, px, py, SKSamplingOptions.Default);
        // The y given is the text's baseline, 16 px down in the 22 px label band.
        canvas.DrawText(pictures[i].Name, px, py + pictures[i].Bitmap.Height + 16, SKTextAlign.Left, font, ink);
    }
}
using (var stream = File.Create(output))
    sheet.Encode(stream, SKEncodedImageFormat.Png, 90);
Console.WriteLine($"wrote {output} ({sheetWidth}x{sheetHeight})");
return 0;
